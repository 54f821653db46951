using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.lang;

/// <summary>
/// What a translated object showed as authored (its text, font, size fitting and picture) and what the
/// translation put there, so a switch back to the authored language restores it and a second translation
/// starts again from the authored text.
/// </summary>
public sealed class AuthoredForm : Component
{
    public string text;
    public string shownText;
    public Font font;
    public bool bestFit;
    public int minSize;
    public int maxSize;
    public Sprite sprite;
    public Sprite shownSprite;

    /// <summary>The authored text, unless something other than the translation has written the text since.</summary>
    public string SourceOf(Text label) => text != null && label.text == shownText ? text : label.text;

    public void Remember(Text label)
    {
        font = label.font;
        bestFit = label.resizeTextForBestFit;
        minSize = label.resizeTextMinSize;
        maxSize = label.resizeTextMaxSize;
    }

    public void Restore(Text label)
    {
        if (text != null && label.text == shownText) label.text = text;
        label.font = font;
        label.resizeTextForBestFit = bestFit;
        label.resizeTextMinSize = minSize;
        label.resizeTextMaxSize = maxSize;
        text = shownText = null;
    }

    public void Restore(Image image)
    {
        if (sprite != null && ReferenceEquals(image.sprite, shownSprite)) image.sprite = sprite;
        sprite = shownSprite = null;
    }
}
