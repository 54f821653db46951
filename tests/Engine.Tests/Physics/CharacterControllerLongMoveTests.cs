/*
 * Gives the character controller single moves far longer than a frame's step and checks that they
 * end where short ones would. The characters are first pressed lightly onto the floor where a test
 * needs them at rest. Position, grounded state and collision flags are then read after the one
 * long move.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using Xunit;

namespace SchoolEscape.Engine.Tests.Physics;

/// <summary>Moves of hundreds of metres in one call: a downed character's fall speed grows for as long as it lies there.</summary>
public class CharacterControllerLongMoveTests : PhysicsScene
{
    [Theory]
    [InlineData(0.05f)]
    [InlineData(3f)]
    [InlineData(800f)]
    public void Move_PressedIntoTheFloor_RestsWhereAShortPressRests(float depth)
    {
        Floor();
        // The reference gets the short press alone and stands far from the other character, so
        // neither can touch the other.
        var reference = Character(new Vector3(5f, 0f, 5f), "reference");
        reference.Move(new Vector3(0f, -0.05f, 0f));
        var cc = Character(new Vector3(-5f, 0f, -5f));
        cc.Move(new Vector3(0f, -0.05f, 0f));

        var flags = cc.Move(new Vector3(0f, -depth, 0f));

        Assert.True(cc.isGrounded);
        Assert.Equal(CollisionFlags.Below, flags & CollisionFlags.Below);
        Assert.Equal(reference.transform.position.y, cc.transform.position.y, 4);
    }

    [Fact]
    public void Move_LongFallOverNothing_CoversTheWholeDistance()
    {
        var cc = Character(new Vector3(0f, 500f, 0f));

        cc.Move(new Vector3(0f, -400f, 0f));

        Assert.False(cc.isGrounded);
        Assert.Equal(100f, cc.transform.position.y, 2);
    }

    [Fact]
    public void Move_LongPushHeadOnIntoWall_StopsAtTheWall()
    {
        Floor();
        Box("wall", new Vector3(0f, 1.5f, 3f), new Vector3(20f, 3f, 1f));
        var cc = Character(Vector3.zero);

        cc.Move(new Vector3(0f, -0.05f, 0f));
        var flags = cc.Move(new Vector3(0f, 0f, 300f));

        // The wall's near face is at z 2.5, and the character stops about its own radius before
        // it.
        Assert.InRange(cc.transform.position.z, 1.9f, 2.05f);
        Assert.Equal(0f, cc.transform.position.x, 3);
        Assert.Equal(CollisionFlags.Sides, flags & CollisionFlags.Sides);
    }

    [Fact]
    public void Move_LongPressIntoTheFloor_AllocatesNothing()
    {
        Floor();
        var cc = Character(Vector3.zero);
        cc.Move(new Vector3(0f, -0.05f, 0f));

        // The delegate is created once, before measuring, so it does not count as an allocation of
        // the move.
        long bytes = AllocationMeter.SteadyBytes(() => cc.Move(new Vector3(0f, -200f, 0f)), 50);

        Assert.Equal(0, bytes);
    }
}
