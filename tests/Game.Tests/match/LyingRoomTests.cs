/*
 * Checks which way a character lies down when furniture blocks the floor ahead. Facing gets a
 * position and a direction and returns the direction to use, keeping the given one if the floor is
 * clear and otherwise turning in 45-degree steps.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.match;

public sealed class LyingRoomTests : GameTestFixture
{
    private static void Chair(Vector3 at)
    {
        var go = new GameObject("Chair");
        // At height 0.45 a chair 0.9 tall stands exactly on the floor.
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.9f, 0.5f);
    }

    [Theory]
    [InlineData(false, false, 0f, 1f)]     // open floor: lies the way it faced
    [InlineData(true, false, 0.707f, 0.707f)] // a chair ahead: turns 45 degrees
    [InlineData(true, true, -0.707f, 0.707f)] // chairs ahead and ahead-right: turns the other way
    public void Facing_TurnsToTheNearestClearFloor(bool chairAhead, bool chairRight, float x, float z)
    {
        if (chairAhead) Chair(new Vector3(0f, 0.45f, 0.8f));
        if (chairRight) Chair(new Vector3(0.6f, 0.45f, 0.6f));
        // The chairs are created first and a Tick runs before the query, so that the physics world
        // knows them.
        Tick();

        var facing = LyingRoom.Facing(Vector3.zero, Vector3.forward);

        Assert.Equal(x, facing.x, 2);
        Assert.Equal(z, facing.z, 2);
    }
}
