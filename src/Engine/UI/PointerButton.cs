namespace SchoolEscape.Engine.UI;

/// <summary>Which mouse button a pointer stands for; touches are Left.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
