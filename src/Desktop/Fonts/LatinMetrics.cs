using ITextMetrics = SchoolEscape.Engine.UI.ITextMetrics;

namespace SchoolEscape.Desktop.Fonts;

/// <summary>The atlas's measures for texts in the Latin font, whose glyphs are keyed apart from the others'.</summary>
internal sealed class LatinMetrics : ITextMetrics
{
    private readonly GlyphAtlas _atlas;

    public LatinMetrics(GlyphAtlas atlas) => _atlas = atlas;

    public float Advance(int codepoint, float fontSize) => _atlas.Advance(codepoint | GlyphAtlas.LatinBit, fontSize);

    public float LineHeight(float fontSize) => _atlas.LineHeight(fontSize);
}
