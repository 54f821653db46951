namespace SchoolEscape.Engine.Input;

/// <summary>Gamepad buttons by position: the face buttons are named after the compass point they sit at.</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Start,
    Select,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftStickPress,
    RightStickPress,
}
