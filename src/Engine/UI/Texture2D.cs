using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.UI;

/// <summary>
/// An RGBA picture held in memory, row 0 at the bottom. Writes take effect for drawing after <see cref="Apply"/>,
/// which bumps <see cref="version"/> so a renderer knows to upload it again.
/// </summary>
public sealed class Texture2D : Asset
{
    private readonly byte[] _pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.width = width;
        this.height = height;
        _pixels = new byte[width * height * 4];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Grows on every Apply; a renderer re-uploads when it differs from what it has.</summary>
    public int version { get; private set; }

    /// <summary>The raw RGBA bytes, bottom row first; callers that write them call Apply.</summary>
    public byte[] pixels => _pixels;

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        int i = (y * width + x) * 4;
        _pixels[i] = ToByte(c.r);
        _pixels[i + 1] = ToByte(c.g);
        _pixels[i + 2] = ToByte(c.b);
        _pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        int i = (y * width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Sets every pixel from a row-major array, bottom row first.</summary>
    public void SetPixels(Color[] colors)
    {
        if (colors.Length != width * height) throw new ArgumentException("Expected " + width * height + " colours, got " + colors.Length + ".");
        for (int i = 0; i < colors.Length; i++)
        {
            var c = colors[i];
            _pixels[i * 4] = ToByte(c.r);
            _pixels[i * 4 + 1] = ToByte(c.g);
            _pixels[i * 4 + 2] = ToByte(c.b);
            _pixels[i * 4 + 3] = ToByte(c.a);
        }
    }

    public Color[] GetPixels()
    {
        var result = new Color[width * height];
        for (int i = 0; i < result.Length; i++)
            result[i] = Color.FromBytes(_pixels[i * 4], _pixels[i * 4 + 1], _pixels[i * 4 + 2], _pixels[i * 4 + 3]);
        return result;
    }

    /// <summary>Publishes the pixel writes to the renderer.</summary>
    public void Apply() => version++;

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
