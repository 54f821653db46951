/*
 * Runs the ThirdPersonFollow camera rig against a bare target transform and checks where one or
 * more frames leave it. Target and Rig create the pair, the test adds walls or changes settings,
 * and Tick lets the rig place itself, so results are read only after a Tick. Together the tests
 * fix the free position 4 m behind the target, the damping of height changes, and the way
 * obstacles shorten the distance at once while it grows back gradually. Walls come from the
 * PhysicsScene base, since the rig looks for colliders.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Tests.Physics;
using Xunit;

namespace SchoolEscape.Engine.Tests.Rendering;

public class ThirdPersonFollowTests : PhysicsScene
{
    private static readonly Vector3 Head = new(0f, 1.375f, 0f);

    private static Transform Target(Vector3 position, float pitch = 0f, float yaw = 0f)
    {
        var t = new GameObject("FollowCameraTarget").transform;
        t.position = position;
        t.rotation = Quaternion.Euler(pitch, yaw, 0f);
        return t;
    }

    private static ThirdPersonFollow Rig(Transform target)
    {
        var rig = new GameObject("CameraRig").AddComponent<ThirdPersonFollow>();
        rig.target = target;
        return rig;
    }

    /// <summary>
    /// Compares by distance between the points, so the tolerance covers all three axes together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Turns the target in LateUpdate, as the movement controller does.</summary>
    private sealed class Turner : MonoBehaviour
    {
        public Transform target;
        public float yaw;

        protected override void LateUpdate() => target.rotation = Quaternion.Euler(0f, yaw, 0f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 90f)]
    [InlineData(30f, 45f)]
    [InlineData(-30f, 180f)]
    [InlineData(70f, -120f)]
    [InlineData(85f, 10f)] // beyond the controller's clamp: the rig follows whatever it is given
    public void Place_TargetRotation_SitsBehindAlongItAndLooksTheSameWay(float pitch, float yaw)
    {
        var target = Target(new Vector3(3f, 1.375f, -2f), pitch, yaw);
        var rig = Rig(target);

        Tick();

        // At yaw 90, for example, forward is +X and the rig belongs at x 3 - 4 = -1 with y and z
        // unchanged.
        Near(target.position - target.forward * 4f, rig.transform.position);
        Near(target.forward, rig.transform.forward);
    }

    [Fact]
    public void Place_TargetTurnedInALaterLateUpdate_FollowsInTheSameFrame()
    {
        var target = Target(Head);
        var rig = Rig(target);
        // The turner is created after the rig. If the rig placed itself during its own LateUpdate,
        // it could still use the old rotation and stand behind on z instead of on x.
        var turner = new GameObject("controller").AddComponent<Turner>();
        turner.target = target;
        Tick();

        turner.yaw = 90f;
        Tick();

        Near(Head + new Vector3(-4f, 0f, 0f), rig.transform.position);
    }

    [Fact]
    public void Place_ShoulderAndAdditiveOffset_MoveTheCameraAlongTheTargetAxes()
    {
        var target = Target(Head, yaw: 90f);
        var rig = Rig(target);
        rig.shoulderOffset = new Vector3(0.5f, 0.2f, 0f);
        rig.additiveOffset = new Vector3(0f, 0f, 0.1f);

        Tick();

        // Facing +X, the target's right is -Z.
        Near(Head + new Vector3(-4f, 0.2f, -0.5f + 0.1f), rig.transform.position);
    }

    [Fact]
    public void Place_PivotLowered_ViewDropsSmoothlyToTheNewHeight()
    {
        var body = new GameObject("PlayerArmature").transform;
        var pivot = new GameObject("cameraPivot").transform;
        pivot.SetParent(body, false);
        pivot.localPosition = Head;
        var rig = Rig(pivot);
        Tick();

        // The pivot moves down within its parent while the target stays the same, so the drop is
        // damped and not treated as a new target.
        pivot.localPosition = new Vector3(0f, 0.6f, 0f);
        Tick();
        float firstFrame = rig.followPoint.y;
        Tick(120);

        // After one frame the height has left 1.375 but is still well above 0.6, which rules out
        // both a jump and a standstill.
        Assert.InRange(firstFrame, 0.7f, 1.37f);
        Assert.Equal(0.6f, rig.followPoint.y, 2);
        // The target has no pitch, so the camera settles at the height of the follow point.
        Assert.Equal(0.6f, rig.transform.position.y, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Place_DampingChangedWhileFollowing_NextFrameUsesTheNewValue(float vertical)
    {
        var pivot = Target(Head);
        var rig = Rig(pivot);
        Tick(3);

        // Changed after three frames of following, so a damping factor worked out once at the
        // start would fail.
        rig.verticalDamping = vertical;
        pivot.position = new Vector3(0f, 0.4f, 0f);
        Tick();

        // No damping jumps the whole gap; two seconds close 1 - e^(-1/120) of it in one frame.
        float share = vertical <= 0f ? 1f : 1f - MathF.Exp(-(1f / 60f) / vertical);
        // With 2 s of damping the 0.975 m gap closes by about 0.008 m, giving roughly 1.3669; with
        // none the height is 0.4 at once.
        Assert.Equal(Head.y + (0.4f - Head.y) * share, rig.followPoint.y, 4);
    }

    [Fact]
    public void Place_NewTarget_JumpsToItWithoutDamping()
    {
        var rig = Rig(Target(Head));
        Tick();

        // The new target is also lower, so damping carried over from the old one would show up as
        // a height above 0.6.
        var other = Target(new Vector3(20f, 0.6f, 5f), yaw: 180f);
        rig.target = other;
        Tick();

        Near(other.position + new Vector3(0f, 0f, 4f), rig.transform.position);
    }

    [Fact]
    public void Place_WallBehindTheTarget_PullsInBeforeItThenEasesBackOut()
    {
        var target = Target(Head);
        var rig = Rig(target);
        var wall = Box("Wall", new Vector3(0f, 1f, -2f), new Vector3(6f, 4f, 0.2f));

        Tick();
        float wallFace = -1.9f;
        // The rig stops with its centre one camera radius in front of the wall, so its sphere
        // touches the face without entering it.
        Assert.InRange(rig.transform.position.z, wallFace + rig.cameraRadius - 0.01f, wallFace + rig.cameraRadius + 0.01f);

        wall.SetActive(false);
        Tick();
        // Taken one frame after the wall is gone: the distance has begun to grow but must not have
        // snapped back to 4.
        float easing = rig.currentDistance;
        Tick(240);

        Assert.InRange(easing, 1.61f, 3.9f);
        Assert.Equal(4f, rig.currentDistance, 2);
        Near(Head + new Vector3(0f, 0f, -4f), rig.transform.position, 0.01f);
    }

    [Theory]
    [InlineData(0.12f, true)]  // the sweep starts touching it and lets it through; the near sphere does not
    [InlineData(0.25f, false)] // inside the sweep's radius all along, yet clear of the near sphere: the camera stays out
    public void Place_WallAlongsideTheWholeLineOfView_PullsInOnlyWhileItTouchesTheNearSphere(float aside, bool pulledIn)
    {
        var target = Target(Head);
        var rig = Rig(target);
        // The near face lies at x = aside and the fence runs from z -6 to 1, past both the target
        // and the free camera position.
        Box("Fence", new Vector3(aside + 0.05f, 1f, -2.5f), new Vector3(0.1f, 4f, 7f));

        Tick();

        Assert.Equal(pulledIn, rig.currentDistance < 4f - 0.01f);
        // Staying out is right only if the small sphere around the camera really touches nothing
        // there.
        if (!pulledIn)
            Assert.False(SchoolEscape.Engine.Physics.Physics.CheckSphere(rig.transform.position, rig.cameraRadius * ThirdPersonFollow.NearSphereShare));
    }

    [Fact]
    public void Place_WallAppearsWhileOut_PullsInAtOnce()
    {
        var target = Target(Head);
        var rig = Rig(target);
        Tick(5);

        Box("Door", new Vector3(0f, 1f, -3f), new Vector3(6f, 4f, 0.2f));
        Tick();

        // The door's near face is 2.9 m behind the target. One frame must be enough to pull in, as
        // easing would leave the camera inside or behind the door meanwhile.
        Assert.Equal(2.9f - rig.cameraRadius, rig.currentDistance, 2);
    }

    [Theory]
    [InlineData("Default", true)]
    [InlineData("Player", false)]
    [InlineData("Ignore Raycast", false)]
    public void Place_TriggerOrCharacterLayerInTheWay_IsIgnored(string layer, bool trigger)
    {
        var target = Target(Head);
        var rig = Rig(target);
        // As a game leaves its characters out of the camera's way.
        rig.collisionMask = ThirdPersonFollow.DefaultCollisionMask & ~(1 << TestLayers.Player);
        Box("InTheWay", new Vector3(0f, 1f, -2f), new Vector3(6f, 4f, 0.2f), layer, trigger);

        Tick();

        Assert.Equal(4f, rig.currentDistance, 3);
    }

    [Fact]
    public void Place_CharacterAgainstAWallBeside_TheWallDoesNotPullTheCameraIn()
    {
        var target = Target(Head);
        var rig = Rig(target);
        // The wall's face is 0.3 m to the side and runs along the whole view line, close to the
        // target as well as to the camera.
        Box("SideWall", new Vector3(0.4f, 1f, 0f), new Vector3(0.2f, 4f, 20f));

        Tick();

        Assert.Equal(4f, rig.currentDistance, 3);
    }

    [Fact]
    public void Place_CharacterBackedAgainstAWall_CameraStaysInFront()
    {
        var target = Target(Head);
        var rig = Rig(target);
        Box("BackWall", new Vector3(0f, 1f, -0.3f), new Vector3(6f, 4f, 0.2f));

        Tick();

        // The wall's face is only 0.2 m behind the target, so the camera must come in almost to
        // the target; no minimum distance may push it through.
        Assert.True(rig.transform.position.z >= -0.2f - 1e-3f, "camera behind the wall at z " + rig.transform.position.z);
    }
}
