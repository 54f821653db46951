using Raylib_cs;
using ETexture = SchoolEscape.Engine.UI.Texture2D;
using RTexture = Raylib_cs.Texture2D;

namespace SchoolEscape.Desktop.Rendering;

/// <summary>
/// GPU copies of engine pictures for 3D surfaces, uploaded on first use and updated when the picture's version
/// moves. Rows go up bottom row first, so texture coordinate 0 is the bottom as in the engine.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private sealed class Entry
    {
        public RTexture Texture;
        public int Version;
    }

    private readonly Dictionary<ETexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    public RTexture Get(ETexture source)
    {
        if (!_entries.TryGetValue(source, out var entry))
        {
            entry = new Entry { Texture = Upload(source), Version = source.version };
            _entries[source] = entry;
        }
        else if (entry.Version != source.version)
        {
            fixed (byte* p = source.pixels) Raylib.UpdateTexture(entry.Texture, p);
            entry.Version = source.version;
            source.ReleasePixels();
        }
        return entry.Texture;
    }

    private static RTexture Upload(ETexture source)
    {
        uint id;
        fixed (byte* p = source.pixels) id = Rlgl.LoadTexture(p, source.width, source.height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new RTexture { Id = id, Width = source.width, Height = source.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        source.ReleasePixels();
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }
}
