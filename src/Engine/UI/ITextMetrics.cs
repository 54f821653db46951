namespace SchoolEscape.Engine.UI;

/// <summary>Glyph measures of the typeface a text is drawn with, in canvas units at a font size.</summary>
public interface ITextMetrics
{
    /// <summary>How far the pen moves after the codepoint.</summary>
    float Advance(int codepoint, float fontSize);

    /// <summary>The distance between two baselines at line spacing 1.</summary>
    float LineHeight(float fontSize);
}
