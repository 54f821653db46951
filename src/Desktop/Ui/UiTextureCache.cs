using Raylib_cs;
using EngineTexture = SchoolEscape.Engine.UI.Texture2D;

namespace SchoolEscape.Desktop.Ui;

/// <summary>
/// Engine textures uploaded to the GPU, keyed by identity: re-uploaded when their version changes, and
/// unloaded when the texture is destroyed or has not been drawn for a while.
/// </summary>
internal sealed unsafe class UiTextureCache : IDisposable
{
    private const int UnusedFrames = 900;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool Opaque;
        public int LastFrame;
    }

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _dead = new(256);
    // Pictures of the current scene stay up however long they go undrawn: uploading one again mid-play would stall a frame.
    private readonly HashSet<EngineTexture> _pinned = new(256, ReferenceEqualityComparer.Instance);
    private byte[] _flipped = Array.Empty<byte>();

    public Texture2D Get(EngineTexture texture, int frame) => Get(texture, frame, out _);

    /// <summary>The uploaded picture, and whether every one of its pixels is fully opaque.</summary>
    public Texture2D Get(EngineTexture texture, int frame, out bool opaque)
    {
        if (!_entries.TryGetValue(texture, out var e))
        {
            e = new Entry { Version = texture.version };
            e.Gpu = Upload(texture, out e.Opaque);
            _entries[texture] = e;
        }
        else if (e.Version != texture.version)
        {
            var rows = TopRowFirst(texture);
            e.Opaque = AllOpaque(rows, texture.width * texture.height);
            fixed (byte* px = rows) Raylib.UpdateTexture(e.Gpu, px);
            e.Version = texture.version;
            texture.ReleasePixels();
        }
        e.LastFrame = frame;
        opaque = e.Opaque;
        return e.Gpu;
    }

    /// <summary>Uploads the picture now and keeps it up until <see cref="Unpin"/>.</summary>
    public void Pin(EngineTexture texture, int frame)
    {
        Get(texture, frame);
        _pinned.Add(texture);
    }

    /// <summary>Lets the pinned pictures go the usual way again, when the scene they belong to is left.</summary>
    public void Unpin() => _pinned.Clear();

    /// <summary>Unloads textures whose picture is gone or, unless pinned, has not been drawn lately.</summary>
    public void Prune(int frame)
    {
        _dead.Clear();
        foreach (var pair in _entries)
            if (pair.Key.IsDestroyed || (frame - pair.Value.LastFrame > UnusedFrames && !_pinned.Contains(pair.Key))) _dead.Add(pair.Key);
        foreach (var key in _dead)
        {
            Raylib.UnloadTexture(_entries[key].Gpu);
            _entries.Remove(key);
            _pinned.Remove(key);
        }
        _dead.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Gpu);
        _entries.Clear();
    }

    private Texture2D Upload(EngineTexture texture, out bool opaque)
    {
        var rows = TopRowFirst(texture);
        opaque = AllOpaque(rows, texture.width * texture.height);
        fixed (byte* px = rows)
        {
            var image = new Image
            {
                Data = px,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            texture.ReleasePixels();
            return gpu;
        }
    }

    private static bool AllOpaque(byte[] rgba, int pixels)
    {
        for (int i = 0; i < pixels; i++)
            if (rgba[i * 4 + 3] != 255) return false;
        return true;
    }

    /// <summary>
    /// The picture's rows as the GPU takes them, top row first: a painted picture's own, else the engine's
    /// bottom-up pixels flipped into a buffer that only grows (an upload reads the front of it).
    /// </summary>
    private byte[] TopRowFirst(EngineTexture texture)
    {
        if (texture.TryGetTopRowFirst(out var rows)) return rows;
        int w = texture.width, h = texture.height, row = w * 4;
        if (_flipped.Length < row * h) _flipped = new byte[row * h];
        var src = texture.pixels;
        for (int y = 0; y < h; y++) Buffer.BlockCopy(src, y * row, _flipped, (h - 1 - y) * row, row);
        return _flipped;
    }
}
