using Raylib_cs;

namespace SchoolEscape.Desktop.Fonts;

/// <summary>A rasterised glyph in the atlas; offsets and advance in ems, the source in atlas pixels.</summary>
internal struct AtlasGlyph
{
    public Rectangle Source;

    /// <summary>Left edge of the bitmap from the pen, in ems.</summary>
    public float X;

    /// <summary>Top edge of the bitmap from the baseline (negative above it), in ems.</summary>
    public float Y;

    public float Advance;

    /// <summary>Atlas pixels per em for this glyph.</summary>
    public float RasterEm;

    public bool Visible;
}
