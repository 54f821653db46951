namespace SchoolEscape.Engine.Input;

/// <summary>Whether the pointer is held in the window.</summary>
public enum CursorLockMode
{
    None,
    Locked,
    Confined,
}
