namespace SchoolEscape.Game.settings;

/// <summary>The keyboard's actions that the player can move to other keys.</summary>
public enum KeyAction
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    Jump,
    Sprint,
    Interact,
    Decode,
    Disguise,
    TakeProp,
    Copy,
    Undo,
    Help,
    Struggle,
    Swing,
    Item1,
    Item2,
    Item3,
    Pause,
}
