using SchoolEscape.Engine.Mathematics;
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
