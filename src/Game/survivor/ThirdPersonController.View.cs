using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Game.survivor;

public partial class ThirdPersonController
{
    private const float LookThreshold = 0.01f;
    private const float LookScale = 0.02f;

    private int _lookFrame = -1;
    private GameSettings _settings;

    /// <summary>
    /// The look step: turns the view by the look input, at the player's sensitivity and with the vertical axis
    /// inverted if the player asked for it. The on-screen look area calls it on every drag.
    /// </summary>
    public void CameraRotationDrag()
    {
        _lookFrame = Time.frameCount;
        var look = _input != null ? _input.look : Vector2.zero;
        if (look.sqrMagnitude < LookThreshold || LockCameraPosition) return;
        _settings ??= GameSettings.Of(GameEngine.Current);
        float scale = LookScale * rotSpeed * _settings.MouseSensitivity / 100f;
        _followTargetYaw += look.x * scale;
        _followTargetPitch += (_settings.InvertY ? -look.y : look.y) * scale;
    }

    /// <summary>Turns the view to a heading at once, as when a match starts the user somewhere chosen.</summary>
    public void TurnView(float yaw) => _followTargetYaw = yaw;

    /// <summary>
    /// A gamepad stick or a right-dragged mouse has no look area to call the look step, so it runs here, once a frame;
    /// a frame whose look already came through the look area is not turned twice.
    /// </summary>
    private void ApplyDeviceLook()
    {
        if (_input == null || _lookFrame == Time.frameCount || !_input.DeviceLookHeld) return;
        CameraRotationDrag();
    }

    private void CameraRotation()
    {
        _followTargetYaw = ClampAngle(_followTargetYaw, float.MinValue, float.MaxValue);
        _followTargetPitch = ClampAngle(_followTargetPitch, BottomClamp, TopClamp);
        if (FollowCameraTarget != null)
            FollowCameraTarget.transform.rotation = Quaternion.Euler(_followTargetPitch + CameraAngleOverride, _followTargetYaw, 0f);
    }

    private static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Mathf.Clamp(angle, min, max);
    }
}
