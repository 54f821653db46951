/*
 * Copies the state of Raylib's devices into the engine's keyboard, mouse and gamepad objects, one
 * full snapshot per call of Poll. Two tables, built once when the type is first used, turn the
 * numeric value of an engine key or button into Raylib's code, so polling is a plain walk over
 * each table. Everything is static, and two things carry over between frames: whether the pointer
 * is captured, and which triggers have been seen at rest.
 */
using Raylib_cs;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Input;
using EngineKey = SchoolEscape.Engine.Input.Key;
using EngineMouseButton = SchoolEscape.Engine.Input.MouseButton;
using EngineGamepadButton = SchoolEscape.Engine.Input.GamepadButton;
using Vector2 = SchoolEscape.Engine.Mathematics.Vector2;

namespace SchoolEscape.Desktop.Input;

/// <summary>
/// Fills the engine's input devices from Raylib's keyboard, mouse and gamepad 0. The pointer is captured only while
/// the game asks for mouse look (<see cref="InputDevices.mouseCaptured"/>), whatever <see cref="Cursor.lockState"/>
/// asks: the menus and the match controls are clicked, as they are touched on a phone.
/// </summary>
public static class RaylibInputBackend
{
    private const int Pad = 0;
    /// <summary>
    /// Indexed by the numeric value of the engine key; an engine key without a line in
    /// BuildKeyTable keeps Raylib's zero code.
    /// </summary>
    private static readonly KeyboardKey[] _keys = BuildKeyTable();
    private static readonly Raylib_cs.GamepadButton[] _padButtons = BuildPadTable();
    /// <summary>
    /// Slot 0 is the left trigger and slot 1 the right.
    /// </summary>
    private static readonly bool[] _triggerSeenAtRest = new bool[2];
    /// <summary>
    /// The capture state last passed to Raylib; it starts false, which takes the pointer to be free
    /// when polling begins.
    /// </summary>
    private static bool _captured;

    /// <summary>Reads the devices into the engine; call once per frame after the window polled its events and before Tick.</summary>
    public static void Poll(GameEngine engine)
    {
        var devices = InputDevices.Of(engine);
        PollKeyboard(devices.keyboard);
        // Comes before PollMouse, so position and movement are read after any switch of the cursor
        // mode.
        Capture(devices.mouseCaptured);
        PollMouse(devices.mouse);
        PollGamepad(devices.gamepad);
    }

    private static void PollKeyboard(Keyboard keyboard)
    {
        // Starts at 1, so the key with value 0 is never written here.
        for (int i = 1; i < _keys.Length; i++) keyboard.Keys.Set(i, Raylib.IsKeyDown(_keys[i]));
    }

    private static void Capture(bool wanted)
    {
        // Raylib is called only when the wish changes, not on every frame.
        if (wanted == _captured) return;
        _captured = wanted;
        if (wanted) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    private static void PollMouse(Mouse mouse)
    {
        // Raylib counts y down from the top; the engine counts it up from the bottom.
        var p = Raylib.GetMousePosition();
        var d = Raylib.GetMouseDelta();
        var wheel = Raylib.GetMouseWheelMoveV();
        // In a window 720 high, a pointer at Raylib's y 100 becomes 620. The movement below only
        // changes sign, since a difference has no origin to shift.
        mouse.position = new Vector2(p.X, Raylib.GetScreenHeight() - p.Y);
        mouse.delta = new Vector2(d.X, -d.Y);
        mouse.scroll = new Vector2(wheel.X, wheel.Y);
        mouse[EngineMouseButton.Left] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        mouse[EngineMouseButton.Right] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        mouse[EngineMouseButton.Middle] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
    }

    private static void PollGamepad(Gamepad pad)
    {
        bool connected = Raylib.IsGamepadAvailable(Pad);
        if (!connected)
        {
            // Reset runs once, on the first poll after a connected pad has gone; later polls find
            // connected already false.
            if (pad.connected) pad.Reset();
            pad.connected = false;
            // A pad plugged in later must show its triggers at rest again before a reading of 0
            // counts as half pulled.
            Array.Clear(_triggerSeenAtRest);
            return;
        }
        pad.connected = true;
        // Raylib gives a stick pushed up as negative y, so y is negated to make up positive, as it
        // is for the mouse.
        pad.leftStick = new Vector2(Axis(GamepadAxis.LeftX), -Axis(GamepadAxis.LeftY));
        pad.rightStick = new Vector2(Axis(GamepadAxis.RightX), -Axis(GamepadAxis.RightY));
        pad.leftTrigger = Trigger(GamepadAxis.LeftTrigger);
        pad.rightTrigger = Trigger(GamepadAxis.RightTrigger);
        for (int i = 0; i < _padButtons.Length; i++) pad.Buttons.Set(i, Raylib.IsGamepadButtonDown(Pad, _padButtons[i]));
    }

    private static float Axis(GamepadAxis axis) => Math.Clamp(Raylib.GetGamepadAxisMovement(Pad, axis), -1f, 1f);

    // Raylib reports a trigger from -1 (released) to 1 (fully pulled), but some pads read 0 until the trigger
    // is first touched; until a trigger has been seen at rest, a 0 counts as released rather than half pulled.
    private static float Trigger(GamepadAxis axis)
    {
        float raw = Raylib.GetGamepadAxisMovement(Pad, axis);
        int slot = axis == GamepadAxis.LeftTrigger ? 0 : 1;
        if (raw < -0.5f) _triggerSeenAtRest[slot] = true;
        // Only an exact 0 is held back; any other reading passes even before the trigger was seen
        // at rest.
        if (raw == 0f && !_triggerSeenAtRest[slot]) return 0f;
        // Maps -1..1 to 0..1: -1 gives 0, 0 gives 0.5 and 1 gives 1.
        return Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
    }

    private static KeyboardKey[] BuildKeyTable()
    {
        // Sized by the number of engine keys and indexed by their values, so those must run from 0
        // without gaps; a larger value would throw while the type initialises.
        var table = new KeyboardKey[Enum.GetValues<EngineKey>().Length];
        // The three ranges rely on both enums listing these keys consecutively in the same order:
        // C is A + 2 on either side.
        for (var k = EngineKey.A; k <= EngineKey.Z; k++) table[(int)k] = KeyboardKey.A + (k - EngineKey.A);
        for (var k = EngineKey.Digit0; k <= EngineKey.Digit9; k++) table[(int)k] = KeyboardKey.Zero + (k - EngineKey.Digit0);
        for (var k = EngineKey.F1; k <= EngineKey.F12; k++) table[(int)k] = KeyboardKey.F1 + (k - EngineKey.F1);
        table[(int)EngineKey.Space] = KeyboardKey.Space;
        table[(int)EngineKey.Enter] = KeyboardKey.Enter;
        table[(int)EngineKey.Escape] = KeyboardKey.Escape;
        table[(int)EngineKey.Tab] = KeyboardKey.Tab;
        table[(int)EngineKey.Backspace] = KeyboardKey.Backspace;
        table[(int)EngineKey.LeftShift] = KeyboardKey.LeftShift;
        table[(int)EngineKey.RightShift] = KeyboardKey.RightShift;
        table[(int)EngineKey.LeftCtrl] = KeyboardKey.LeftControl;
        table[(int)EngineKey.RightCtrl] = KeyboardKey.RightControl;
        table[(int)EngineKey.LeftAlt] = KeyboardKey.LeftAlt;
        table[(int)EngineKey.RightAlt] = KeyboardKey.RightAlt;
        table[(int)EngineKey.UpArrow] = KeyboardKey.Up;
        table[(int)EngineKey.DownArrow] = KeyboardKey.Down;
        table[(int)EngineKey.LeftArrow] = KeyboardKey.Left;
        table[(int)EngineKey.RightArrow] = KeyboardKey.Right;
        table[(int)EngineKey.Pause] = KeyboardKey.Pause;
        return table;
    }

    private static Raylib_cs.GamepadButton[] BuildPadTable()
    {
        // Follows the same sizing rule as the key table. A new engine button needs its own line
        // here, or it is polled with Raylib's zero code.
        var table = new Raylib_cs.GamepadButton[Enum.GetValues<EngineGamepadButton>().Length];
        table[(int)EngineGamepadButton.South] = Raylib_cs.GamepadButton.RightFaceDown;
        table[(int)EngineGamepadButton.East] = Raylib_cs.GamepadButton.RightFaceRight;
        table[(int)EngineGamepadButton.West] = Raylib_cs.GamepadButton.RightFaceLeft;
        table[(int)EngineGamepadButton.North] = Raylib_cs.GamepadButton.RightFaceUp;
        // Raylib's Trigger1 buttons are the shoulder buttons; the analogue triggers are read as
        // axes in PollGamepad.
        table[(int)EngineGamepadButton.LeftShoulder] = Raylib_cs.GamepadButton.LeftTrigger1;
        table[(int)EngineGamepadButton.RightShoulder] = Raylib_cs.GamepadButton.RightTrigger1;
        table[(int)EngineGamepadButton.Start] = Raylib_cs.GamepadButton.MiddleRight;
        table[(int)EngineGamepadButton.Select] = Raylib_cs.GamepadButton.MiddleLeft;
        table[(int)EngineGamepadButton.DpadUp] = Raylib_cs.GamepadButton.LeftFaceUp;
        table[(int)EngineGamepadButton.DpadDown] = Raylib_cs.GamepadButton.LeftFaceDown;
        table[(int)EngineGamepadButton.DpadLeft] = Raylib_cs.GamepadButton.LeftFaceLeft;
        table[(int)EngineGamepadButton.DpadRight] = Raylib_cs.GamepadButton.LeftFaceRight;
        table[(int)EngineGamepadButton.LeftStickPress] = Raylib_cs.GamepadButton.LeftThumb;
        table[(int)EngineGamepadButton.RightStickPress] = Raylib_cs.GamepadButton.RightThumb;
        return table;
    }
}
