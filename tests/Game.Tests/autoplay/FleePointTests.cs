using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.autoplay;
using SchoolEscape.Game.match;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.autoplay;

public class FleePointTests : GameTestFixture
{
    private GameSys RulesWith(params Vector3[] points)
    {
        Engine.MakeCurrent();
        var holder = new GameObject("Holder");
        holder.SetActive(false);
        var rules = holder.AddComponent<GameSys>();
        foreach (var p in points)
        {
            var point = new GameObject("Point");
            point.transform.position = p;
            rules.pathList.Add(point.transform);
        }
        return rules;
    }

    public static TheoryData<Vector3, Vector3[], Vector3> Cases => new()
    {
        // The far point lies straight past the hunter: the pilot turns back instead.
        { new Vector3(0f, 0f, 5f), new[] { new Vector3(0f, 0f, 20f), new Vector3(0f, 0f, -12f) }, new Vector3(0f, 0f, -12f) },
        // Of two clear ways, the one that ends farther from the hunter.
        { new Vector3(0f, 0f, 5f), new[] { new Vector3(10f, 0f, -2f), new Vector3(-3f, 0f, -15f) }, new Vector3(-3f, 0f, -15f) },
        // A point a step away is no escape, however far from the hunter it is.
        { new Vector3(0f, 0f, 5f), new[] { new Vector3(0f, 0f, -2f), new Vector3(12f, 0f, 0f) }, new Vector3(12f, 0f, 0f) },
        // Cornered, every way passes the hunter: the one that passes it widest.
        { new Vector3(0f, 0f, -3f), new[] { new Vector3(1f, 0f, -20f), new Vector3(9f, 0f, -20f) }, new Vector3(9f, 0f, -20f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FleePoint_ChoosesAWayClearOfTheHunter(Vector3 hunter, Vector3[] points, Vector3 expected)
    {
        var rules = RulesWith(points);
        Assert.Equal(expected, SurvivorPilot.FleePoint(rules, Vector3.zero, hunter));
    }
}
