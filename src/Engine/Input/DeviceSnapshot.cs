using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Input;

/// <summary>The device readings the actions were last evaluated from, to tell whether anything moved since.</summary>
internal sealed class DeviceSnapshot
{
    private readonly bool[] _keys = new bool[Keyboard.KeyCount];
    private readonly bool[] _mouseButtons = new bool[3];
    private readonly bool[] _padButtons = new bool[Gamepad.ButtonCount];
    private Vector2 _position, _delta, _scroll, _leftStick, _rightStick;
    private float _leftTrigger, _rightTrigger;
    private bool _connected;
    private bool _taken;

    /// <summary>Records the devices' readings; true when they differ from the last ones recorded (or none were).</summary>
    public bool Take(InputDevices devices)
    {
        bool changed = !_taken;
        _taken = true;
        changed |= devices.keyboard.Keys.CopyIfChanged(_keys);
        changed |= devices.mouse.Buttons.CopyIfChanged(_mouseButtons);
        changed |= devices.gamepad.Buttons.CopyIfChanged(_padButtons);
        var mouse = devices.mouse;
        changed |= Swap(ref _position, mouse.position) | Swap(ref _delta, mouse.delta) | Swap(ref _scroll, mouse.scroll);
        var pad = devices.gamepad;
        changed |= Swap(ref _leftStick, pad.leftStick) | Swap(ref _rightStick, pad.rightStick);
        changed |= Swap(ref _leftTrigger, pad.leftTrigger) | Swap(ref _rightTrigger, pad.rightTrigger);
        if (_connected != pad.connected)
        {
            _connected = pad.connected;
            changed = true;
        }
        return changed;
    }

    // Bitwise equality, so a NaN reading still counts as unchanged when it stays, and -0 against 0 as a change.
    private static bool Swap(ref Vector2 kept, Vector2 now)
    {
        if (BitEquals(kept.x, now.x) && BitEquals(kept.y, now.y)) return false;
        kept = now;
        return true;
    }

    private static bool Swap(ref float kept, float now)
    {
        if (BitEquals(kept, now)) return false;
        kept = now;
        return true;
    }

    private static bool BitEquals(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
