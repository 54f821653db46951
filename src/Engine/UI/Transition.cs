namespace SchoolEscape.Engine.UI;

/// <summary>How a button shows its normal, highlighted, pressed, selected and disabled states.</summary>
public enum Transition
{
    None,
    ColorTint,
    SpriteSwap,
}
