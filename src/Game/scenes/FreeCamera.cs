using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// A fly camera for looking around the world: W/S/A/D move, Q/E or Shift/Space go down and up, the arrow keys or
/// a right-mouse drag look around, and the mouse wheel changes the speed. Without input it stays where it was put,
/// so a scripted or headless run keeps its framing.
/// </summary>
public sealed class FreeCamera : MonoBehaviour
{
    public float speed = 8f;
    public float minSpeed = 1f;
    public float maxSpeed = 40f;
    public float lookDegreesPerPixel = 0.2f;
    public float keyLookDegreesPerSecond = 70f;

    private float _yaw;
    private float _pitch;

    /// <summary>Places the camera and points it by yaw and pitch in degrees (pitch down is positive).</summary>
    public void Place(Vector3 position, float yaw, float pitch)
    {
        transform.position = position;
        _yaw = yaw;
        _pitch = Mathf.Clamp(pitch, -89f, 89f);
        transform.rotation = Quaternion.Euler(_pitch, _yaw, 0f);
    }

    protected override void Awake()
    {
        var e = transform.eulerAngles;
        _yaw = e.y;
        _pitch = e.x > 180f ? e.x - 360f : e.x;
    }

    protected override void Update()
    {
        var devices = InputDevices.Current;
        var keys = devices.keyboard;
        var mouse = devices.mouse;
        float dt = Time.unscaledDeltaTime;

        float look = keyLookDegreesPerSecond * dt;
        float yaw = Axis(keys, Key.RightArrow, Key.LeftArrow) * look;
        float pitch = Axis(keys, Key.DownArrow, Key.UpArrow) * look;
        if (mouse.IsDown(MouseButton.Right))
        {
            yaw += mouse.delta.x * lookDegreesPerPixel;
            pitch += mouse.delta.y * lookDegreesPerPixel;
        }
        if (mouse.scroll.y != 0f) speed = Mathf.Clamp(speed * MathF.Pow(1.2f, mouse.scroll.y), minSpeed, maxSpeed);
        if (yaw != 0f || pitch != 0f)
        {
            _yaw = (_yaw + yaw) % 360f;
            _pitch = Mathf.Clamp(_pitch + pitch, -89f, 89f);
            transform.rotation = Quaternion.Euler(_pitch, _yaw, 0f);
        }

        var move = transform.forward * Axis(keys, Key.W, Key.S) + transform.right * Axis(keys, Key.D, Key.A);
        float rise = Axis(keys, Key.E, Key.Q) + Axis(keys, Key.Space, Key.LeftShift);
        move += Vector3.up * rise;
        if (move.sqrMagnitude > 0f) transform.position += move.normalized * (speed * dt);
    }

    private static float Axis(Keyboard keys, Key positive, Key negative) =>
        (keys.IsDown(positive) ? 1f : 0f) - (keys.IsDown(negative) ? 1f : 0f);
}
