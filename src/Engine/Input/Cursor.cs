namespace SchoolEscape.Engine.Input;

/// <summary>The pointer's lock and visibility as the game asks for them; the backend decides how far it can follow.</summary>
public static class Cursor
{
    public static CursorLockMode lockState
    {
        get => InputDevices.Current.cursorLockState;
        set => InputDevices.Current.cursorLockState = value;
    }

    public static bool visible
    {
        get => InputDevices.Current.cursorVisible;
        set => InputDevices.Current.cursorVisible = value;
    }
}
