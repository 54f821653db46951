namespace SchoolEscape.Engine.UI;

/// <summary>A placed glyph: its cell's top-left corner relative to the rectangle's top-left, y down, in canvas units.</summary>
public struct LaidGlyph
{
    public int codepoint;
    public float x;
    public float y;

    /// <summary>The colour run it belongs to.</summary>
    public int run;
}
