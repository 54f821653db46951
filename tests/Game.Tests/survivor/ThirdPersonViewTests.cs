/*
 * Checks how look input becomes the follow target's yaw and pitch, from direct calls to
 * CameraRotationDrag up to mouse, gamepad and on-screen drags. At the sensitivity of 100 one look
 * unit turns the view by 0.02 degrees per call, and the expected numbers build on that.
 * CameraRotationDrag changes the Mover's angles, and tests that also read the target's rotation
 * run a Tick after it.
 */
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.settings;
using SchoolEscape.Game.survivor;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public sealed class ThirdPersonViewTests : ControllerFixture
{
    /// <summary>Stands in for the on-screen look area: each frame it feeds a drag and runs the look step, as the scene binds it.</summary>
    private sealed class LookAreaDrag : MonoBehaviour
    {
        public UICanvasControllerInput controls;
        public ThirdPersonController mover;
        public Vector2 drag;

        protected override void Update()
        {
            // The drag is stored before the look step, so the step uses this frame's value.
            controls.VirtualLookInput(drag);
            mover.CameraRotationDrag();
        }
    }

    [Theory]
    [InlineData(500f, 70f)]
    [InlineData(-500f, -30f)]
    public void CameraRotation_PitchBeyondTheClamps_StopsAtTheLimit(float lookY, float limit)
    {
        Inputs.look = new Vector2(0f, lookY);
        // Each call adds 500 * 0.02 = 10 degrees, so 70 is reached after 7 calls and -30 after 3.
        // The remaining calls push against the limit and must not pass it.
        for (int i = 0; i < 30; i++)
        {
            Mover.CameraRotationDrag();
            Tick();
        }
        Assert.Equal(limit, Mover.FollowTargetPitch);
        Assert.True(Quaternion.Angle(Quaternion.Euler(limit, 0f, 0f), FollowTarget.transform.rotation) < 0.01f);
    }

    [Fact]
    public void CameraRotation_Yaw_IsNotClampedAndAngleOverrideTiltsTheTarget()
    {
        Mover.CameraAngleOverride = 5f;
        Inputs.look = new Vector2(1000f, 0f);
        // Ten calls of 1000 * 0.02 = 20 degrees give 200, beyond 180, so the yaw is neither
        // clamped nor wrapped there. The override adds 5 degrees to the target's pitch only in its
        // rotation.
        for (int i = 0; i < 10; i++) Mover.CameraRotationDrag();
        Tick();
        Assert.Equal(200f, Mover.FollowTargetYaw, 3);
        Assert.True(Quaternion.Angle(Quaternion.Euler(5f, 200f, 0f), FollowTarget.transform.rotation) < 0.01f);
    }

    /// <summary>
    /// The threshold lies between the two rows: 0.05 is dropped entirely, while 0.2 turns the view
    /// by 0.004 degrees.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.2f, true)]
    public void CameraRotationDrag_LookBelowThreshold_IsIgnored(float lookX, bool turns)
    {
        Inputs.look = new Vector2(lookX, 0f);
        Mover.CameraRotationDrag();
        Assert.Equal(turns ? lookX * 0.02f : 0f, Mover.FollowTargetYaw, 5);
    }

    /// <summary>
    /// Sensitivity works as a percentage: 100 * 0.02 is 2 degrees, 250 makes it 5 and 50 makes it
    /// 1. InvertY flips the sign of the pitch and leaves the yaw alone.
    /// </summary>
    [Theory]
    [InlineData(100, false, 2f, 2f)]
    [InlineData(250, false, 5f, 5f)]
    [InlineData(50, true, 1f, -1f)]
    public void CameraRotationDrag_FollowsTheSensitivityAndInvertYSettings(int sensitivity, bool invertY, float yaw, float pitch)
    {
        var settings = GameSettings.Of(Engine);
        settings.MouseSensitivity = sensitivity;
        settings.InvertY = invertY;
        Inputs.look = new Vector2(100f, 100f);

        Mover.CameraRotationDrag();

        Assert.Equal((yaw, pitch), (Mover.FollowTargetYaw, Mover.FollowTargetPitch));
    }

    [Fact]
    public void CameraRotationDrag_LockedCamera_KeepsTheView()
    {
        Mover.LockCameraPosition = true;
        Inputs.look = new Vector2(100f, 100f);
        Mover.CameraRotationDrag();
        Assert.Equal((0f, 0f), (Mover.FollowTargetYaw, Mover.FollowTargetPitch));
    }

    /// <summary>
    /// The last value is the yaw for one frame. A mouse delta of 10 with the right button held
    /// gives 10 * 15 * 0.02 = 3 degrees, and a full stick gives 300 * 0.02 = 6.
    /// </summary>
    public static TheoryData<string, Vector2, bool, Vector2, float> DeviceLooks => new()
    {
        { "free mouse only points", new Vector2(10f, 0f), false, Vector2.zero, 0f },
        { "right-dragged mouse turns", new Vector2(10f, 0f), true, Vector2.zero, 10f * 15f * 0.02f },
        { "right stick turns", Vector2.zero, false, new Vector2(1f, 0f), 300f * 0.02f },
        { "right stick in its dead zone", Vector2.zero, false, new Vector2(0.1f, 0f), 0f },
    };

    [Theory]
    [MemberData(nameof(DeviceLooks))]
    public void Look_FromDevices_TurnsOnlyWhenSteering(string because, Vector2 mouseDelta, bool rightButton, Vector2 stick, float yawPerFrame)
    {
        AttachPlayerInput();
        Devices.gamepad.connected = true;
        Tick();
        for (int frame = 0; frame < 3; frame++)
        {
            // Device state is written again before each Tick, so three frames carry the same input
            // and the total is three times the yaw per frame.
            Devices.mouse.delta = mouseDelta;
            Devices.mouse[MouseButton.Right] = rightButton;
            Devices.gamepad.rightStick = stick;
            Tick();
        }
        Assert.True(MathF.Abs(3f * yawPerFrame - Mover.FollowTargetYaw) < 1e-3f, because + ": yaw " + Mover.FollowTargetYaw);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Look_AreaDragged_TurnsOncePerFrameEvenWithTheRightButtonHeld(bool rightButton)
    {
        var controls = Player.AddComponent<UICanvasControllerInput>();
        controls.moverKitInputs = Inputs;
        var area = Player.AddComponent<LookAreaDrag>();
        area.controls = controls;
        area.mover = Mover;
        area.drag = new Vector2(50f, 0f);
        Devices.mouse[MouseButton.Right] = rightButton;
        Tick(4);
        // One step of 50 * 0.02 is 1 degree, so four frames give 4. If the held right button ran a
        // second look step, the total would be higher.
        Assert.Equal(4f * 50f * 0.02f, Mover.FollowTargetYaw, 3);
    }
}
