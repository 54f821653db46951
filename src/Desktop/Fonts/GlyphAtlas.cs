using Raylib_cs;
using ITextMetrics = SchoolEscape.Engine.UI.ITextMetrics;
using TextLayout = SchoolEscape.Engine.UI.TextLayout;

namespace SchoolEscape.Desktop.Fonts;

/// <summary>
/// The glyphs UI texts have needed so far, rasterised on demand into one texture from a chain of faces
/// (a Chinese face, then a Latin one), each glyph from the first face that has it. Layout measures every glyph at
/// one size (<see cref="EmPixels"/>); drawing asks for each glyph at the pixel size it is drawn at, so text is as
/// sharp at any window size as the rasteriser makes it. Glyphs met for the first time are queued and rasterised
/// in a batch by <see cref="Flush"/>; new layout glyphs bump <see cref="Generation"/>.
/// </summary>
internal sealed unsafe partial class GlyphAtlas : ITextMetrics, IDisposable
{
    /// <summary>Pixels per em of the glyphs that layout measures.</summary>
    public const int EmPixels = 56;
    /// <summary>Drawn sizes are kept to this range; a larger text is drawn from its largest glyph, stretched.</summary>
    public const int MinPixels = 6, MaxPixels = 400;
    private const int StartSize = 1024;
    private const int MaxSize = 4096;
    private const int Padding = 2;
    private const int PixelsShift = 21;
    private const int CodepointMask = (1 << PixelsShift) - 1;

    /// <summary>Marks a codepoint of a text in the Latin font, above every pixel size of a key.</summary>
    public const int LatinBit = 1 << 30;

    private readonly List<OpenTypeFace> _faces;
    // Keyed by codepoint and pixel size together (see Key).
    // Room for a match's glyphs at all their sizes, so meeting a new one in play grows nothing.
    private readonly Dictionary<int, AtlasGlyph> _glyphs = new(4096);
    private readonly HashSet<int> _pendingSet = new(512);
    private readonly List<int> _pending = new(512);
    private readonly List<int> _batch = new(512);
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

    /// <summary>A codepoint as a text in the Latin font asks for it: drawn from the Latin face first.</summary>
    public static int InFont(int codepoint, bool latin) => latin ? codepoint | LatinBit : codepoint;

    /// <summary>Whether no system face was found and Raylib's built-in Latin font stands in.</summary>
    public bool IsFallback => _fallback;

    /// <summary>The baseline's distance below the top of a line, at an em size.</summary>
    public float Baseline(float fontSize) => _baselineEm * fontSize;

    public float LineHeight(float fontSize) => _lineHeightEm * fontSize;

    public float Advance(int codepoint, float fontSize)
    {
        if (TryGet(codepoint, out var g)) return g.Advance * fontSize;
        return (TextLayout.IsCjk(codepoint & CodepointMask) ? 1f : 0.55f) * fontSize;
    }

    /// <summary>The glyph as layout measures it, if it is in the atlas; otherwise it is queued for the next flush.</summary>
    public bool TryGet(int codepoint, out AtlasGlyph glyph) => TryGet(codepoint, EmPixels, out glyph);

    /// <summary>The glyph rasterised at a pixel size per em, if it is in the atlas; otherwise it is queued.</summary>
    public bool TryGet(int codepoint, int pixels, out AtlasGlyph glyph)
    {
        if (_fallback) return _glyphs.TryGetValue(codepoint, out glyph) || FromDefaultFont(codepoint, out glyph);
        int key = Key(codepoint, pixels);
        if (_glyphs.TryGetValue(key, out glyph)) return true;
        if (_pendingSet.Add(key)) _pending.Add(key);
        return false;
    }

    /// <summary>The pixel size per em a text of this size is drawn at, on a screen of this scale.</summary>
    public static int DrawnPixels(float fontSize, float scale) => Math.Clamp((int)MathF.Round(fontSize * scale), MinPixels, MaxPixels);

    /// <summary>
    /// Rasterises the queued glyphs: every layout glyph, and drawn sizes up to <paramref name="drawnBudget"/>, the
    /// rest staying queued for the next flushes (their texts draw from the layout glyph meanwhile), so a screen that
    /// shows many new characters spreads their cost over a few frames. Returns whether layout glyphs changed, so
    /// laid-out texts must be laid out again.
    /// </summary>
    public bool Flush(int drawnBudget = int.MaxValue)
    {
        if (_pending.Count == 0) return false;
        _batch.Clear();
        bool layoutGlyphs = false;
        int kept = 0;
        for (int i = 0; i < _pending.Count; i++)
        {
            int key = _pending[i];
            bool layout = PixelsOf(key) == EmPixels;
            if (layout || drawnBudget-- > 0)
            {
                layoutGlyphs |= layout;
                _batch.Add(key);
                _pendingSet.Remove(key);
            }
            else _pending[kept++] = key;
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
        if (_batch.Count == 0) return false;
        if (!AddBatch(_batch))
        {
            Rebuild(_batch);
            layoutGlyphs = true;
        }
        if (layoutGlyphs) Generation++;
        return layoutGlyphs;
    }

    private static int Key(int codepoint, int pixels) => (pixels << PixelsShift) | (codepoint & (CodepointMask | LatinBit));

    private static int CodepointOf(int key) => key & CodepointMask;

    /// <summary>The codepoint with its Latin mark, as the faces are chosen for it.</summary>
    private static int MarkedCodepointOf(int key) => key & (CodepointMask | LatinBit);

    private static int PixelsOf(int key) => (key & ~LatinBit) >> PixelsShift;

    public void Dispose()
    {
        if (!_fallback && _texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        foreach (var face in _faces) face.Dispose();
    }

    private bool FromDefaultFont(int codepoint, out AtlasGlyph glyph)
    {
        int index = Raylib.GetGlyphIndex(_defaultFont, codepoint & CodepointMask);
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
            Visible = (codepoint & CodepointMask) != ' ',
        };
        _glyphs[codepoint] = glyph;
        return true;
    }
}
