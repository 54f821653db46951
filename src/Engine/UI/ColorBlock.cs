/*
 * Holds one tint per button state and a multiplier that Button applies to the chosen tint. Being a
 * struct, it is copied on read: change a copy, then assign it to Button.colors.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.UI;

/// <summary>The tints a colour-tint button applies to its target graphic in each state.</summary>
public struct ColorBlock
{
    public Color normalColor { get; set; }
    public Color highlightedColor { get; set; }
    public Color pressedColor { get; set; }
    public Color selectedColor { get; set; }
    public Color disabledColor { get; set; }
    public float colorMultiplier { get; set; }

    /// <summary>
    /// Start from this and not from default(ColorBlock), whose multiplier is 0.
    /// </summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        selectedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
    };
}
