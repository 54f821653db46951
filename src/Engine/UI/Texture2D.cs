using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.UI;

/// <summary>
/// An RGBA picture held in memory, row 0 at the bottom. Writes take effect for drawing after <see cref="Apply"/>,
/// which bumps <see cref="version"/> so a renderer knows to upload it again.
/// </summary>
public sealed class Texture2D : Asset
{
    private byte[] _pixels;
    private Func<byte[]> _pixelSource;
    private Func<byte[]> _topRowsSource;
    private bool _written;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.width = width;
        this.height = height;
        _pixels = new byte[width * height * 4];
    }

    /// <summary>
    /// A texture whose pixels (RGBA, bottom row first) are made by <paramref name="pixelSource"/> the first time
    /// anything reads or writes them, so a picture nobody draws is never made.
    /// </summary>
    public Texture2D(int width, int height, Func<byte[]> pixelSource)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.width = width;
        this.height = height;
        _pixelSource = pixelSource ?? throw new ArgumentNullException(nameof(pixelSource));
    }

    /// <summary>
    /// A texture over a shared picture held top row first (as pictures are painted and as a GPU takes them): a
    /// renderer uploads the shared rows as they are (see <see cref="TryGetTopRowFirst"/>), and only a reader or
    /// writer of <see cref="pixels"/> gets a bottom-row-first copy of its own.
    /// </summary>
    public static Texture2D FromTopRowFirst(int width, int height, Func<byte[]> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var texture = new Texture2D(width, height, () => BottomRowFirst(rows(), width, height)) { _topRowsSource = rows };
        return texture;
    }

    /// <summary>The shared rows, top row first, while nothing has made or written pixels of this texture's own.</summary>
    public bool TryGetTopRowFirst(out byte[] rows)
    {
        rows = _topRowsSource != null && _pixels == null && !_written ? _topRowsSource() : null;
        if (rows != null && rows.Length != width * height * 4)
            throw new InvalidOperationException("Texture '" + name + "': the picture has " + rows.Length + " bytes for a " + width + "x" + height + " texture.");
        return rows != null;
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Grows on every Apply; a renderer re-uploads when it differs from what it has.</summary>
    public int version { get; private set; }

    /// <summary>The raw RGBA bytes, bottom row first; callers that write them call Apply.</summary>
    public byte[] pixels => _pixels ?? MakePixels();

    /// <summary>
    /// Drops the pixels once a renderer holds its own copy, when the pixel source can make them again as they are:
    /// nothing has set a pixel or applied a change since they were made. The next read makes them again.
    /// </summary>
    public void ReleasePixels()
    {
        if (_pixelSource != null && !_written) _pixels = null;
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        _written = true;
        int i = (y * width + x) * 4;
        var px = pixels;
        px[i] = ToByte(c.r);
        px[i + 1] = ToByte(c.g);
        px[i + 2] = ToByte(c.b);
        px[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        int i = (y * width + x) * 4;
        var px = pixels;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    /// <summary>Sets every pixel from a row-major array, bottom row first.</summary>
    public void SetPixels(Color[] colors)
    {
        if (colors.Length != width * height) throw new ArgumentException("Expected " + width * height + " colours, got " + colors.Length + ".");
        _written = true;
        var px = pixels;
        for (int i = 0; i < colors.Length; i++)
        {
            var c = colors[i];
            px[i * 4] = ToByte(c.r);
            px[i * 4 + 1] = ToByte(c.g);
            px[i * 4 + 2] = ToByte(c.b);
            px[i * 4 + 3] = ToByte(c.a);
        }
    }

    public Color[] GetPixels()
    {
        var result = new Color[width * height];
        var px = pixels;
        for (int i = 0; i < result.Length; i++)
            result[i] = Color.FromBytes(px[i * 4], px[i * 4 + 1], px[i * 4 + 2], px[i * 4 + 3]);
        return result;
    }

    /// <summary>Publishes the pixel writes to the renderer; once pixels exist, an Apply counts as a write.</summary>
    public void Apply()
    {
        if (_pixels != null) _written = true;
        version++;
    }

    private byte[] MakePixels()
    {
        var made = _pixelSource();
        if (made == null || made.Length != width * height * 4)
            throw new InvalidOperationException("Texture '" + name + "': the pixel source made " + (made?.Length ?? 0) +
                " bytes for a " + width + "x" + height + " texture.");
        _pixels = made;
        return made;
    }

    private static byte[] BottomRowFirst(byte[] rows, int width, int height)
    {
        var flipped = new byte[rows.Length];
        int row = width * 4;
        for (int y = 0; y < height && (y + 1) * row <= rows.Length; y++) Array.Copy(rows, y * row, flipped, (height - 1 - y) * row, row);
        return flipped;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
