using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.UI;

/// <summary>A stretch of shown text with one colour; without a colour tag it takes the text's colour.</summary>
public readonly struct TextRun
{
    public TextRun(int start, int length, bool hasColor, Color color)
    {
        this.start = start;
        this.length = length;
        this.hasColor = hasColor;
        this.color = color;
    }

    /// <summary>First character in the shown text (tags removed).</summary>
    public readonly int start;
    public readonly int length;
    public readonly bool hasColor;
    public readonly Color color;
}
