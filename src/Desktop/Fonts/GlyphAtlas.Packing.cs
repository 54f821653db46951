using Raylib_cs;

namespace SchoolEscape.Desktop.Fonts;

internal sealed unsafe partial class GlyphAtlas
{
    private readonly List<int> _forFace = new(256);
    private readonly List<int> _sizes = new();
    private int[] _codepoints = new int[256];

    private void CreateTexture(int size)
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        // The clear background is white, not black, so bilinear filtering at a glyph's edge fades
        // the alpha without darkening the colour.
        var image = Raylib.GenImageColor(size, size, new Color(255, 255, 255, 0));
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Glyphs are drawn at the size they were rasterised at; bilinear filtering only smooths the rare stretched one.
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        _size = size;
        _penX = _penY = _rowHeight = 0;
    }

    /// <summary>
    /// Everything again in a larger texture, when the current one is full; once the texture is at its largest,
    /// only what was just asked for, so sizes a window no longer draws at make room.
    /// </summary>
    private void Rebuild(List<int> batch)
    {
        var all = new List<int>(batch);
        if (_size < MaxSize)
            foreach (var key in _glyphs.Keys) if (!_pendingSet.Contains(key)) all.Add(key);
        int size = _size;
        while (true)
        {
            size = Math.Min(size * 2, MaxSize);
            _glyphs.Clear();
            CreateTexture(size);
            if (AddBatch(all) || size == MaxSize) return;
        }
    }

    /// <summary>Rasterises glyphs face by face and size by size; false when the texture ran out of room.</summary>
    private bool AddBatch(List<int> keys)
    {
        _sizes.Clear();
        foreach (var key in keys)
            if (!_sizes.Contains(PixelsOf(key))) _sizes.Add(PixelsOf(key));
        foreach (int pixels in _sizes)
            for (int f = 0; f < _faces.Count; f++)
            {
                _forFace.Clear();
                foreach (var key in keys)
                    if (PixelsOf(key) == pixels && !_glyphs.ContainsKey(key) && FaceFor(MarkedCodepointOf(key)) == f) _forFace.Add(MarkedCodepointOf(key));
                if (_forFace.Count > 0 && !Rasterise(_faces[f], _forFace, pixels)) return false;
            }
        foreach (var key in keys)
            if (!_glyphs.ContainsKey(key)) _glyphs[key] = Missing(CodepointOf(key), PixelsOf(key));
        return true;
    }

    /// <summary>The first face that has the glyph; for a Latin-marked codepoint the chain's second face, the Latin one, comes first.</summary>
    private int FaceFor(int marked)
    {
        int cp = marked & CodepointMask;
        if ((marked & LatinBit) != 0 && _faces.Count > 1 && _faces[1].HasGlyph(cp)) return 1;
        for (int f = 0; f < _faces.Count; f++) if (_faces[f].HasGlyph(cp)) return f;
        return -1;
    }

    /// <summary>A glyph no face has: an empty cell of a plausible width.</summary>
    private static AtlasGlyph Missing(int cp, int pixels) =>
        new() { Advance = Engine.UI.TextLayout.IsCjk(cp) ? 1f : cp == ' ' ? 0.3f : 0.55f, Visible = false, RasterEm = pixels };

    private bool Rasterise(OpenTypeFace face, List<int> codepoints, int pixels)
    {
        int pixelHeight = Math.Max(4, (int)MathF.Round(pixels * face.PixelHeightPerEm));
        float rasterEm = pixelHeight / face.PixelHeightPerEm;
        float ascentEm = face.Ascender / (float)face.UnitsPerEm;
        int count = codepoints.Count;
        if (_codepoints.Length < count) _codepoints = new int[Math.Max(count, _codepoints.Length * 2)];
        var cps = _codepoints;
        for (int i = 0; i < count; i++) cps[i] = codepoints[i] & CodepointMask;
        GlyphInfo* infos;
        fixed (int* points = cps)
            infos = Raylib.LoadFontData(face.Data, face.Length, pixelHeight, points, count, FontType.Default);
        if (infos == null) return true;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var info = infos[i];
                var glyph = new AtlasGlyph
                {
                    X = info.OffsetX / rasterEm,
                    Y = info.OffsetY / rasterEm - ascentEm,
                    Advance = info.AdvanceX / rasterEm,
                    RasterEm = rasterEm,
                };
                var img = info.Image;
                if (img.Data != null && img.Width > 0 && img.Height > 0 && cps[i] != ' ')
                {
                    if (!Place(img.Width, img.Height, out var at)) return false;
                    Upload(img, at);
                    glyph.Source = at;
                    glyph.Visible = true;
                }
                _glyphs[Key(codepoints[i], pixels)] = glyph;
            }
            return true;
        }
        finally
        {
            Raylib.UnloadFontData(infos, count);
        }
    }

    /// <summary>Shelf packing: left to right along a row, a new row when the width runs out.</summary>
    private bool Place(int w, int h, out Rectangle at)
    {
        at = default;
        if (_penX + w + Padding > _size) { _penX = 0; _penY += _rowHeight + Padding; _rowHeight = 0; }
        if (_penY + h + Padding > _size || w + Padding > _size) return false;
        // Padding goes before each glyph: from pen 0 a 50-pixel-wide glyph lands at x 4 and moves
        // the pen to 54, so the next starts at 58. The gap keeps filtering from mixing neighbours.
        at = new Rectangle(_penX + Padding, _penY + Padding, w, h);
        _penX += w + Padding;
        _rowHeight = Math.Max(_rowHeight, h);
        return true;
    }

    /// <summary>Coverage from the rasteriser becomes the alpha of white pixels.</summary>
    private void Upload(Image img, Rectangle at)
    {
        int n = img.Width * img.Height;
        if (_scratch.Length < n * 4) _scratch = new byte[n * 4];
        var coverage = (byte*)img.Data;
        for (int p = 0; p < n; p++)
        {
            _scratch[p * 4] = 255;
            _scratch[p * 4 + 1] = 255;
            _scratch[p * 4 + 2] = 255;
            _scratch[p * 4 + 3] = coverage[p];
        }
        fixed (byte* px = _scratch) Raylib.UpdateTextureRec(_texture, at, px);
    }
}
