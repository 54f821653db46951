using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Input;

/// <summary>The first gamepad: sticks in -1..1 with y up, triggers in 0..1, buttons. A pad that is not connected reads as idle.</summary>
public sealed class Gamepad
{
    internal static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    public bool connected;
    public Vector2 leftStick;
    public Vector2 rightStick;
    public float leftTrigger;
    public float rightTrigger;

    public ButtonStates Buttons { get; } = new(ButtonCount);

    public bool this[GamepadButton button]
    {
        get => Buttons.IsDown((int)button);
        set => Buttons.Set((int)button, value);
    }

    public bool IsDown(GamepadButton button) => connected && Buttons.IsDown((int)button);
    public bool WasPressedThisFrame(GamepadButton button) => connected && Buttons.WasPressedThisFrame((int)button);
    public bool WasReleasedThisFrame(GamepadButton button) => connected && Buttons.WasReleasedThisFrame((int)button);

    /// <summary>The direction pad as a vector, each axis -1, 0 or 1.</summary>
    public Vector2 dpad => new(
        (IsDown(GamepadButton.DpadRight) ? 1f : 0f) - (IsDown(GamepadButton.DpadLeft) ? 1f : 0f),
        (IsDown(GamepadButton.DpadUp) ? 1f : 0f) - (IsDown(GamepadButton.DpadDown) ? 1f : 0f));

    /// <summary>Returns the pad to rest, as when it is unplugged.</summary>
    public void Reset()
    {
        leftStick = Vector2.zero;
        rightStick = Vector2.zero;
        leftTrigger = 0f;
        rightTrigger = 0f;
        Buttons.ReleaseAll();
    }
}
