using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.autoplay;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.autoplay;

public class PathSteeringTests : GameTestFixture
{
    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 1f)]     // goal ahead, view north: push forward
    [InlineData(0f, 10f, 0f, 1f, 0f)]     // goal east, view north: push right
    [InlineData(90f, 10f, 0f, 0f, 1f)]    // goal east, view east: push forward
    [InlineData(90f, 0f, 10f, -1f, 0f)]   // goal north, view east: push left
    [InlineData(180f, 0f, 10f, 0f, -1f)]  // goal north, view south: pull back
    public void Step_WithoutGrid_PushesTowardTheGoalRelativeToTheView(float viewYaw, float gx, float gz, float sx, float sy)
    {
        var steering = new PathSteering();
        steering.SetGoal(new Vector3(gx, 0f, gz));
        var stick = steering.Step(Vector3.zero, viewYaw, 1f / 60f);
        Assert.Equal(sx, stick.x, 3);
        Assert.Equal(sy, stick.y, 3);
    }

    /// <summary>A floor, a wall across it north of the origin, and beyond the wall a closed pen no walk gets into.</summary>
    private void WalledOffPen()
    {
        Engine.MakeCurrent();
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f));
        Box(new Vector3(0f, 1.5f, 4f), new Vector3(12f, 3f, 0.5f));
        foreach (var (centre, size) in new[]
        {
            (new Vector3(0f, 1.5f, 8.5f), new Vector3(3.5f, 3f, 0.5f)), (new Vector3(0f, 1.5f, 11.5f), new Vector3(3.5f, 3f, 0.5f)),
            (new Vector3(-1.5f, 1.5f, 10f), new Vector3(0.5f, 3f, 3.5f)), (new Vector3(1.5f, 1.5f, 10f), new Vector3(0.5f, 3f, 3.5f)),
        })
            Box(centre, size);
        NavMeshBuilder.Bake(new Bounds(new Vector3(0f, 1f, 0f), new Vector3(30f, 3f, 30f)), 0.4f, cellSize: 0.5f);
    }

    private static void Box(Vector3 centre, Vector3 size)
    {
        var box = new GameObject("Box");
        box.transform.position = centre;
        box.AddComponent<BoxCollider>().size = size;
    }

    [Fact]
    public void Step_GoalNoWalkReaches_HeadsAroundTheWallForItsNearestReachablePointAtEveryPlan()
    {
        WalledOffPen();
        var steering = new PathSteering();
        steering.SetGoal(new Vector3(0f, 0f, 10f));
        // Every step comes a second after the last, so each one plans again, from where the character stands now.
        foreach (var standing in new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 2f), new Vector3(-2f, 0f, 1.5f) })
        {
            var stick = steering.Step(standing, 0f, 1f);
            Assert.True(MathF.Abs(stick.x) > 0.5f, $"from {standing} the stick {stick} pushes into the wall");
        }
    }

    [Fact]
    public void Step_AtTheGoal_LetsGoOfTheStick()
    {
        var steering = new PathSteering { Arrival = 0.5f };
        steering.SetGoal(new Vector3(0.3f, 0f, 0f));
        Assert.Equal(Vector2.zero, steering.Step(Vector3.zero, 0f, 1f / 60f));
    }

    [Fact]
    public void Step_PushingWithoutHeadway_ReportsStuckAfterAWhile()
    {
        var steering = new PathSteering();
        steering.SetGoal(new Vector3(0f, 0f, 20f));
        bool stuck = false;
        for (int frame = 0; frame < 60 && !stuck; frame++) { steering.Step(Vector3.zero, 0f, 1f / 60f); stuck = steering.Stuck; }
        Assert.False(stuck);
        for (int frame = 0; frame < 60 && !stuck; frame++) { steering.Step(Vector3.zero, 0f, 1f / 60f); stuck = steering.Stuck; }
        Assert.True(stuck);
    }
}
