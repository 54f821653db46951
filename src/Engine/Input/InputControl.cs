/*
 * Turns a binding path into a small immutable value that can read that one control from the device
 * state. Parse splits the text into device and control, hands the control name to the lookup for
 * that device and keeps only a source and an index. Read then switches on the source, so text is
 * handled only at parse time. Device and control names match without regard to case.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Input;

/// <summary>
/// One control resolved from a binding path such as "&lt;Keyboard&gt;/w", "&lt;Gamepad&gt;/leftStick" or "&lt;Pointer&gt;/delta".
/// Reads as a vector; one-dimensional controls use x.
/// </summary>
internal readonly struct InputControl
{
    /// <summary>
    /// IsGamepad compares by order, so the gamepad sources must stay together from PadButton to the
    /// end; a mouse source placed after it would read zero without a pad.
    /// </summary>
    private enum Source : byte { Key, MouseButton, MousePosition, MouseDelta, MouseScroll, PadButton, PadLeftStick, PadRightStick, PadLeftTrigger, PadRightTrigger, PadDpad }

    private readonly Source _source;
    /// <summary>
    /// Key, mouse button or gamepad button number for the three button sources; the others leave it
    /// 0 and Read ignores it.
    /// </summary>
    private readonly int _index;

    private InputControl(Source source, int index = 0)
    {
        _source = source;
        _index = index;
    }

    public bool IsVector => _source is Source.MousePosition or Source.MouseDelta or Source.MouseScroll
        or Source.PadLeftStick or Source.PadRightStick or Source.PadDpad;

    public bool IsGamepad => _source >= Source.PadButton;

    public Vector2 Read(InputDevices devices)
    {
        var pad = devices.gamepad;
        // A disconnected pad reads as zero whatever values its state still holds.
        if (IsGamepad && !pad.connected) return Vector2.zero;
        return _source switch
        {
            Source.Key => Flag(devices.keyboard.Keys.IsDown(_index)),
            Source.MouseButton => Flag(devices.mouse.Buttons.IsDown(_index)),
            Source.MousePosition => devices.mouse.position,
            Source.MouseDelta => devices.mouse.delta,
            Source.MouseScroll => devices.mouse.scroll,
            Source.PadButton => Flag(pad.Buttons.IsDown(_index)),
            Source.PadLeftStick => pad.leftStick,
            Source.PadRightStick => pad.rightStick,
            Source.PadLeftTrigger => new Vector2(pad.leftTrigger, 0f),
            Source.PadRightTrigger => new Vector2(pad.rightTrigger, 0f),
            _ => pad.dpad,
        };
    }

    private static Vector2 Flag(bool down) => new(down ? 1f : 0f, 0f);

    /// <summary>Resolves a binding path; throws a FormatException naming the path when the device or control is unknown.</summary>
    public static InputControl Parse(string path)
    {
        if (!TrySplit(path, out var device, out var control))
            throw new FormatException("Input binding path '" + path + "' is not of the form <Device>/control.");
        InputControl? result = device.ToLowerInvariant() switch
        {
            "keyboard" => KeyControl(control),
            "mouse" => PointerControl(control, true),
            "pointer" => PointerControl(control, false),
            "gamepad" or "xinputcontroller" or "dualshockgamepad" => PadControl(control),
            _ => throw new FormatException("Input binding path '" + path + "' names an unknown device '" + device + "'."),
        };
        // The lookups return null for a name they do not know, so the error is raised here, where
        // the whole path is at hand.
        return result ?? throw new FormatException("Input binding path '" + path + "' names an unknown control '" + control + "' of " + device + ".");
    }

    /// <summary>Splits "&lt;Device&gt;/control" (or "&lt;Device&gt;" alone, control empty).</summary>
    internal static bool TrySplit(string path, out string device, out string control)
    {
        // Both outputs count only when the result is true: on failure control is null, but device
        // may already be set.
        device = control = null;
        if (string.IsNullOrEmpty(path) || path[0] != '<') return false;
        int close = path.IndexOf('>');
        // Refuses a missing '>' (-1) and an empty device name, where '>' sits at 1.
        if (close < 2) return false;
        device = path[1..close];
        // A device alone succeeds with an empty control, the only form InputControlScheme accepts.
        if (close == path.Length - 1) { control = ""; return true; }
        if (path[close + 1] != '/' || close + 2 >= path.Length) return false;
        // Later slashes stay in the control: "<Gamepad>/dpad/up" has '>' at 8 and yields "Gamepad"
        // and "dpad/up".
        control = path[(close + 2)..];
        return true;
    }

    private static InputControl? KeyControl(string control)
    {
        var key = KeyNames.Find(control);
        return key == Key.None ? null : new InputControl(Source.Key, (int)key);
    }

    /// <summary>
    /// With mouseOnly false just position, delta and press resolve, so "&lt;Pointer&gt;/scroll" is
    /// refused while "&lt;Mouse&gt;/scroll" works.
    /// </summary>
    private static InputControl? PointerControl(string control, bool mouseOnly) => control.ToLowerInvariant() switch
    {
        "position" => new InputControl(Source.MousePosition),
        "delta" => new InputControl(Source.MouseDelta),
        "press" => new InputControl(Source.MouseButton, (int)MouseButton.Left),
        "leftbutton" when mouseOnly => new InputControl(Source.MouseButton, (int)MouseButton.Left),
        "rightbutton" when mouseOnly => new InputControl(Source.MouseButton, (int)MouseButton.Right),
        "middlebutton" when mouseOnly => new InputControl(Source.MouseButton, (int)MouseButton.Middle),
        "scroll" when mouseOnly => new InputControl(Source.MouseScroll),
        _ => null,
    };

    /// <summary>
    /// The bare "dpad" reads as a vector, while "dpad/up" and its siblings read one button each as
    /// 0 or 1.
    /// </summary>
    private static InputControl? PadControl(string control) => control.ToLowerInvariant() switch
    {
        "leftstick" => new InputControl(Source.PadLeftStick),
        "rightstick" => new InputControl(Source.PadRightStick),
        "lefttrigger" => new InputControl(Source.PadLeftTrigger),
        "righttrigger" => new InputControl(Source.PadRightTrigger),
        "dpad" => new InputControl(Source.PadDpad),
        "buttonsouth" => Pad(GamepadButton.South),
        "buttoneast" => Pad(GamepadButton.East),
        "buttonwest" => Pad(GamepadButton.West),
        "buttonnorth" => Pad(GamepadButton.North),
        "leftshoulder" => Pad(GamepadButton.LeftShoulder),
        "rightshoulder" => Pad(GamepadButton.RightShoulder),
        "start" => Pad(GamepadButton.Start),
        "select" => Pad(GamepadButton.Select),
        "dpad/up" => Pad(GamepadButton.DpadUp),
        "dpad/down" => Pad(GamepadButton.DpadDown),
        "dpad/left" => Pad(GamepadButton.DpadLeft),
        "dpad/right" => Pad(GamepadButton.DpadRight),
        "leftstickpress" => Pad(GamepadButton.LeftStickPress),
        "rightstickpress" => Pad(GamepadButton.RightStickPress),
        _ => null,
    };

    private static InputControl Pad(GamepadButton button) => new(Source.PadButton, (int)button);
}
