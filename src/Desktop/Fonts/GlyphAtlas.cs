using Raylib_cs;
using ITextMetrics = SchoolEscape.Engine.UI.ITextMetrics;
using TextLayout = SchoolEscape.Engine.UI.TextLayout;

namespace SchoolEscape.Desktop.Fonts;

/// <summary>
/// The glyphs UI texts have needed so far, rasterised on demand into one texture from a chain of faces
/// (a Chinese face, then a Latin one), each glyph from the first face that has it. Texts report the codepoints
/// they use; new ones are rasterised in a batch by <see cref="Flush"/> and bump <see cref="Generation"/>.
/// </summary>
internal sealed unsafe partial class GlyphAtlas : ITextMetrics, IDisposable
{
    /// <summary>Atlas pixels per em: large texts on a full-HD screen stay sharp; mipmaps keep small ones smooth.</summary>
    public const float EmPixels = 56f;
    private const int StartSize = 1024;
    private const int MaxSize = 4096;
    private const int Padding = 4;

    /// <summary>Marks a codepoint of a text in the Latin font; above every real codepoint.</summary>
    public const int LatinBit = 1 << 22;

    private readonly List<OpenTypeFace> _faces;
    private readonly Dictionary<int, AtlasGlyph> _glyphs = new();
    private readonly HashSet<int> _pendingSet = new();
    private readonly List<int> _pending = new();
    private readonly float _lineHeightEm;
    private readonly float _baselineEm;
    private readonly bool _fallback;
    private Font _defaultFont;
    private Texture2D _texture;
    private int _size;
    private int _penX, _penY, _rowHeight;
    private byte[] _scratch = new byte[64 * 64 * 4];
    private LatinMetrics _latin;

    public GlyphAtlas(List<OpenTypeFace> faces)
    {
        _faces = faces;
        if (faces.Count == 0)
        {
            _fallback = true;
            _defaultFont = Raylib.GetFontDefault();
            _texture = _defaultFont.Texture;
            _lineHeightEm = 1.25f;
            _baselineEm = 1f;
            return;
        }
        var primary = faces[0];
        float upem = primary.UnitsPerEm;
        _lineHeightEm = (primary.Ascender - primary.Descender + Math.Max(0, primary.LineGap)) / upem;
        _baselineEm = (_lineHeightEm - primary.PixelHeightPerEm) * 0.5f + primary.Ascender / upem;
        CreateTexture(StartSize);
    }

    /// <summary>Grows whenever glyphs were added or the atlas was rebuilt; laid-out texts key on it.</summary>
    public int Generation { get; private set; }

    public Texture2D Texture => _texture;

    /// <summary>Measures for texts in the Latin font: their codepoints carry <see cref="LatinBit"/>.</summary>
    public ITextMetrics Latin => _latin ??= new LatinMetrics(this);

    /// <summary>The key of a codepoint in a text's font: Latin texts take their glyphs from the Latin face first.</summary>
    public static int Key(int codepoint, bool latin) => latin ? codepoint | LatinBit : codepoint;

    /// <summary>Whether no system face was found and Raylib's built-in Latin font stands in.</summary>
    public bool IsFallback => _fallback;

    /// <summary>The baseline's distance below the top of a line, at an em size.</summary>
    public float Baseline(float fontSize) => _baselineEm * fontSize;

    public float LineHeight(float fontSize) => _lineHeightEm * fontSize;

    public float Advance(int codepoint, float fontSize)
    {
        if (TryGet(codepoint, out var g)) return g.Advance * fontSize;
        return (TextLayout.IsCjk(codepoint & ~LatinBit) ? 1f : 0.55f) * fontSize;
    }

    /// <summary>The glyph if it is in the atlas; otherwise it is queued for the next flush.</summary>
    public bool TryGet(int codepoint, out AtlasGlyph glyph)
    {
        if (_glyphs.TryGetValue(codepoint, out glyph)) return true;
        if (_fallback) return FromDefaultFont(codepoint, out glyph);
        if (_pendingSet.Add(codepoint)) _pending.Add(codepoint);
        return false;
    }

    /// <summary>Rasterises the queued codepoints; returns whether anything changed.</summary>
    public bool Flush()
    {
        if (_pending.Count == 0) return false;
        if (!AddBatch(_pending)) Rebuild();
        Raylib.GenTextureMipmaps(ref _texture);
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
        _pending.Clear();
        _pendingSet.Clear();
        Generation++;
        return true;
    }

    public void Dispose()
    {
        if (!_fallback && _texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
    }

    private bool FromDefaultFont(int codepoint, out AtlasGlyph glyph)
    {
        int index = Raylib.GetGlyphIndex(_defaultFont, codepoint & ~LatinBit);
        var rec = _defaultFont.Recs[index];
        var info = _defaultFont.Glyphs[index];
        float em = _defaultFont.BaseSize;
        float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
        glyph = new AtlasGlyph
        {
            Source = rec,
            X = info.OffsetX / em,
            Y = info.OffsetY / em - 1f,
            Advance = (advance + 1f) / em,
            RasterEm = em,
            Visible = (codepoint & ~LatinBit) != ' ',
        };
        _glyphs[codepoint] = glyph;
        return true;
    }
}
