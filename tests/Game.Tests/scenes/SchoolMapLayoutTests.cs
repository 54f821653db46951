/*
 * Checks the campus layout tables as plain data, with no engine or built world. InsideSolid is the
 * shared geometric test: a theory applies it to the named spots gathered by StandingSpots, and the
 * gate test applies it to sample points across the opening. The remaining facts compare table
 * sizes, index pairing and prop kinds.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.scenes.map;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public class SchoolMapLayoutTests
{
    private const float BodyRadius = 0.35f;

    /// <summary>
    /// Works in plan view: y is ignored, and each box is widened by BodyRadius on its four sides. A
    /// box centred on x = 0 with size 2 therefore blocks x between -1.35 and 1.35. The comparisons
    /// are strict, so a point exactly on the widened edge counts as clear. The name is null when
    /// nothing is hit.
    /// </summary>
    private static bool InsideSolid(Vector3 p, out string name)
    {
        foreach (var b in SchoolMapLayout.Solids)
        {
            var min = b.Center - b.Size / 2f;
            var max = b.Center + b.Size / 2f;
            if (p.x > min.x - BodyRadius && p.x < max.x + BodyRadius && p.z > min.z - BodyRadius && p.z < max.z + BodyRadius)
            {
                name = b.Name;
                return true;
            }
        }
        name = null;
        return false;
    }

    public static TheoryData<string, Vector3> StandingSpots()
    {
        var data = new TheoryData<string, Vector3>();
        foreach (var s in SchoolMapLayout.ApproachPoints) data.Add(s.Name, s.Position);
        foreach (var s in SchoolMapLayout.PatrolRoute) data.Add(s.Name, s.Position);
        foreach (var s in SchoolMapLayout.ComputerSurvivorStarts) data.Add(s.Name, s.Position);
        foreach (var s in SchoolMapLayout.DisguiseProps) data.Add(s.Name, s.Position);
        foreach (var s in SchoolMapLayout.CopyableObjects) data.Add(s.Name, s.Position);
        foreach (var s in SchoolMapLayout.Trees) data.Add(s.Name, s.Position);
        data.Add(SchoolMapLayout.SurvivorStart.Name, SchoolMapLayout.SurvivorStart.Position);
        data.Add(SchoolMapLayout.HunterStart.Name, SchoolMapLayout.HunterStart.Position);
        data.Add(SchoolMapLayout.ComputerHunterStart.Name, SchoolMapLayout.ComputerHunterStart.Position);
        return data;
    }

    [Theory]
    [MemberData(nameof(StandingSpots))]
    public void StandingSpot_IsInsideTheCampus_AndClearOfEverySolid(string spot, Vector3 p)
    {
        Assert.InRange(p.x, -SchoolMapLayout.HalfWidth + 0.5f, SchoolMapLayout.HalfWidth - 0.5f);
        Assert.InRange(p.z, -SchoolMapLayout.HalfDepth + 0.5f, SchoolMapLayout.HalfDepth - 0.5f);
        // Arguments are evaluated left to right, so block is already set when the message is
        // built.
        Assert.False(InsideSolid(p, out var block), spot + " stands inside " + block);
    }

    [Fact]
    public void Machines_HaveOneApproachPointEach_WithinDecodingReach()
    {
        Assert.True(SchoolMapLayout.Machines.Length >= 5);
        Assert.Equal(SchoolMapLayout.Machines.Length, SchoolMapLayout.ApproachPoints.Length);
        // Machines and approach points are paired by index, so reordering one table alone breaks
        // this check.
        for (int i = 0; i < SchoolMapLayout.Machines.Length; i++)
            Assert.InRange(Vector3.Distance(SchoolMapLayout.Machines[i].Position, SchoolMapLayout.ApproachPoints[i].Position), 0.8f, 1.5f);
    }

    [Fact]
    public void Route_AndProps_CoverWhatTheMatchNeeds()
    {
        Assert.True(SchoolMapLayout.PatrolRoute.Length >= 8);
        var kinds = new HashSet<int>();
        foreach (var p in SchoolMapLayout.DisguiseProps) kinds.Add(p.Kind);
        // Twelve distinct kinds, each within 0 to 11, mean that no kind is missing.
        Assert.Equal(12, kinds.Count);
        Assert.All(kinds, k => Assert.InRange(k, 0, 11));
        Assert.NotEmpty(SchoolMapLayout.CopyableObjects);
    }

    [Fact]
    public void GateOpening_LeadsStraightToTheExit()
    {
        var gate = SchoolMapLayout.Gate;
        var exit = SchoolMapLayout.EndPoint;
        Assert.False(exit.Solid);
        Assert.Equal(gate.Center.x, exit.Center.x);
        // Steps of 0.5 are exact in a float, so both ends are sampled.
        for (float x = -2.5f; x <= 2.5f; x += 0.5f)
            Assert.False(InsideSolid(new Vector3(x, 0f, -SchoolMapLayout.HalfDepth), out var b), "the opening is blocked by " + b);
    }
}
