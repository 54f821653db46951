/*
 * Drives CharacterController.Move through small scenes and checks where the character ends up,
 * whether it counts as grounded and what velocity it reports. The helpers Floor, Box, Character
 * and Tick come from the PhysicsScene base, and a test sets up its obstacles before the first move
 * they should affect. Most walking goes through Walk, which mixes a small drop into each step so
 * the character keeps pressing on the floor. Move acts at once, so positions are read straight
 * after it without running a frame; only the velocity test calls Tick first.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using Xunit;

namespace SchoolEscape.Engine.Tests.Physics;

public class CharacterControllerTests : PhysicsScene
{
    private static void Walk(CharacterController cc, Vector3 perFrame, int frames)
    {
        // The extra 0.05 m downward per step stands in for gravity, because Move applies just the
        // motion it is given.
        for (int i = 0; i < frames; i++) cc.Move(perFrame + new Vector3(0f, -0.05f, 0f));
    }

    [Fact]
    public void Move_OnFloor_StaysOnTopAndIsGrounded()
    {
        Floor();
        var cc = Character(new Vector3(0f, 0.2f, 0f));

        // Ten steps drop up to 0.5 m in all, more than the 0.2 m gap, so the character must land
        // and be held at height 0.
        Walk(cc, Vector3.zero, 10);

        Assert.True(cc.isGrounded);
        Assert.Equal(0f, cc.transform.position.y, 2);
    }

    [Fact]
    public void Move_InTheAir_IsNotGrounded()
    {
        var cc = Character(new Vector3(0f, 5f, 0f));

        cc.Move(new Vector3(0f, -0.1f, 0f));

        Assert.False(cc.isGrounded);
        Assert.Equal(4.9f, cc.transform.position.y, 3);
    }

    [Fact]
    public void Move_DiagonallyIntoWall_SlidesAlongIt()
    {
        Floor();
        // The wall is 1 m deep around z 2, so its near face is at z 1.5.
        Box("wall", new Vector3(0f, 1.5f, 2f), new Vector3(20f, 3f, 1f));
        var cc = Character(Vector3.zero);

        Walk(cc, new Vector3(0.1f, 0f, 0.1f), 40);

        var p = cc.transform.position;
        // Motion into the wall ends about a capsule radius short of the face, while x keeps nearly
        // all of its 40 * 0.1 = 4 m; a controller that stopped dead on contact would fail the x
        // range.
        Assert.InRange(p.z, 0.9f, 1.05f);
        Assert.InRange(p.x, 3.5f, 4.1f);
    }

    [Theory]
    [InlineData(1.3f)]
    [InlineData(1.9f)]
    [InlineData(2.0f)]
    [InlineData(2.45f)]
    [InlineData(3.1f)]
    public void Move_IntoCornerAcrossColumnEdges_StaysOutOfBothWalls(float startX)
    {
        // Broad-phase columns are 2 m wide: the starts put the capsule's sweeps on either side of an edge or across it.
        Floor();
        // Half the 0.3 m thickness puts the near faces at startX + 1.05 and z 1.25, the limits
        // used in the loop below.
        Box("east", new Vector3(startX + 1.2f, 1.5f, 0f), new Vector3(0.3f, 3f, 8f));
        Box("north", new Vector3(startX, 1.5f, 1.4f), new Vector3(8f, 3f, 0.3f));
        var cc = Character(new Vector3(startX, 0f, 0f));

        var p = Vector3.zero;
        for (int frame = 0; frame < 40; frame++)
        {
            // Unblocked, 40 such steps would cover 4.8 m by 3.6 m, so the character reaches both
            // walls and keeps pushing into the corner.
            cc.Move(new Vector3(0.12f, -0.05f, 0.09f));
            p = cc.transform.position;
            // Every single move stops at the faces; one that missed a wall would end inside it by up to its step.
            Assert.InRange(p.x, startX, startX + 1.05f - cc.radius + 0.01f);
            Assert.InRange(p.z, 0f, 1.25f - cc.radius + 0.01f);
        }
        // Without this a character that never moved would pass the range checks above.
        Assert.True(p.x > startX + 0.4f && p.z > 0.4f, $"the character should slide into the corner, stands at {p}");
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    [InlineData(1.5f, false)]
    public void Move_TowardLedge_ClimbsOnlyLowOnes(float ledgeHeight, bool climbs)
    {
        Floor();
        // Centred at half its height, the ledge rests on the floor with its top at ledgeHeight,
        // and its front face is at z 2.
        Box("ledge", new Vector3(0f, ledgeHeight * 0.5f, 4f), new Vector3(6f, ledgeHeight, 4f));
        var cc = Character(Vector3.zero);
        Walk(cc, Vector3.zero, 3);

        // The walk covers 4 m, enough to stand well on the ledge when it can be climbed; otherwise
        // the capsule stops a radius before z 2.
        Walk(cc, new Vector3(0f, 0f, 0.1f), 40);

        var p = cc.transform.position;
        if (climbs)
        {
            Assert.True(p.z > 3f, "climbed onto the ledge");
            Assert.Equal(ledgeHeight, p.y, 2);
            Assert.True(cc.isGrounded);
        }
        else
        {
            Assert.InRange(p.z, 1f, 1.51f);
            Assert.Equal(0f, p.y, 2);
        }
    }

    [Fact]
    public void Velocity_BlockedMove_IsNearZeroWhileAFreeMoveIsFull()
    {
        Floor();
        Box("wall", new Vector3(0f, 1.5f, 1.5f), new Vector3(4f, 3f, 1f));
        var cc = Character(Vector3.zero);
        Tick();
        float dt = 1f / 60f;

        cc.Move(new Vector3(0.05f, -0.01f, 0f));
        // Velocity is read right after a single Move, as it describes the latest one: 0.05 m in
        // 1/60 s is 3 m/s sideways.
        var free = cc.velocity;
        // Two metres of walking toward a face at z 1 leaves the capsule pressed against it, so the
        // next Move measures a fully blocked step.
        Walk(cc, new Vector3(0f, 0f, 0.1f), 20);
        cc.Move(new Vector3(0f, 0f, 0.1f));
        var blocked = cc.velocity;

        Assert.Equal(0.05f / dt, new Vector3(free.x, 0f, free.z).magnitude, 1);
        Assert.True(new Vector3(blocked.x, 0f, blocked.z).magnitude < 0.1f, "blocked " + blocked);
    }

    [Fact]
    public void Move_CollidersInOwnHierarchy_DoNotPushTheCharacter()
    {
        Floor();
        var cc = Character(Vector3.zero);
        var copy = Box("disguise", new Vector3(0f, 0.5f, 0.3f), new Vector3(1.5f, 1f, 1.5f), "Player");
        // The box surrounds the character, so if it counted as an obstacle it would block the walk
        // or push the body aside. Being a child of the character must exempt it.
        copy.transform.SetParent(cc.transform);

        Walk(cc, new Vector3(0.1f, 0f, 0f), 10);

        Assert.Equal(1f, cc.transform.position.x, 2);
        Assert.Equal(0f, cc.transform.position.z, 2);
    }

    [Fact]
    public void Move_AfterTeleport_StartsFromTheNewPlace()
    {
        Floor();
        var cc = Character(Vector3.zero);
        Walk(cc, new Vector3(0.1f, 0f, 0f), 5);

        // The position is written directly, past Move. A controller sweeping from a remembered
        // place would end near x 0.6 instead of 10.1.
        cc.transform.position = new Vector3(10f, 0f, 10f);
        Walk(cc, new Vector3(0.1f, 0f, 0f), 1);

        Assert.Equal(10.1f, cc.transform.position.x, 2);
        Assert.Equal(10f, cc.transform.position.z, 2);
    }

    [Fact]
    public void Size_RadiusAndHeight_ShowInBounds()
    {
        var cc = Character(Vector3.zero);

        cc.radius = 0.3f;
        cc.height = 1.2f;

        Assert.True(Vector3.Distance(new Vector3(0.6f, 1.2f, 0.6f), cc.bounds.size) < 1e-4f);
        // The centre stays at height 1 although the height is now 1.2, so changing the size does
        // not keep the feet in place.
        Assert.True(Vector3.Distance(new Vector3(0f, 1f, 0f), cc.bounds.center) < 1e-4f);
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(60f, false)]
    public void Move_UpRamp_WalksOnlySlopesWithinTheLimit(float degrees, bool climbs)
    {
        Floor();
        var ramp = Box("ramp", new Vector3(0f, 0f, 4f), new Vector3(4f, 0.2f, 6f));
        // A negative pitch lifts the far end, so walking toward +Z goes uphill from where the ramp
        // leaves the floor.
        ramp.transform.rotation = Quaternion.Euler(-degrees, 0f, 0f);
        var cc = Character(new Vector3(0f, 0f, -1f));
        Walk(cc, Vector3.zero, 3);

        // 140 steps of 0.05 m lead from z -1 to z 6 if nothing stops them, where the 25 degree
        // ramp is about 1 m high.
        Walk(cc, new Vector3(0f, 0f, 0.05f), 140);

        if (climbs) Assert.True(cc.transform.position.y > 0.6f, "height " + cc.transform.position.y);
        else Assert.True(cc.transform.position.y < 0.35f, "height " + cc.transform.position.y);
    }

    [Fact]
    public void Move_NotANumberOrHidden_LeavesThePlaceAlone()
    {
        Floor();
        var cc = Character(new Vector3(1f, 0f, 1f));

        // One NaN component voids the whole move, so the valid 0.1 on z must not be applied
        // either.
        cc.Move(new Vector3(float.NaN, 0f, 0.1f));
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 1f), cc.transform.position) < 1e-5f);
        cc.gameObject.SetActive(false);
        cc.Move(new Vector3(0.1f, 0f, 0f));

        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 1f), cc.transform.position) < 1e-5f);
        Assert.Equal(Vector3.zero, cc.velocity);
    }
}
