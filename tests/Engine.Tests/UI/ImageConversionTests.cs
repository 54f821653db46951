/*
 * Decodes small pictures held in the tests, as Base64 PNGs or bytes put together by hand, and
 * checks the size and pixels that come out. GetPixel counts y from the bottom while PNG stores its
 * top row first, so in the two-row pictures the first stored row is read at y = 1. Input that
 * can't be decoded must give null and a warning in the engine's log that carries the name the
 * caller passed.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Engine.Tests.UI;

public class ImageConversionTests : EngineFixture
{
    // 3x2 RGBA: top row red, green, blue; bottom row (Sub filter) white, white, half-transparent white.
    private const string Rgba = "iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAYAAACddGYaAAAAGUlEQVR4nGP4z8DwHwwZ/v9n/A8EDBDQCACcDAp5S7nl5wAAAABJRU5ErkJggg==";

    // 2x2 four-bit palette (black, red with alpha 100): top row black, red; bottom row (Up filter) red, red.
    private const string Palette = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACBAMAAACAmBAXAAAABlBMVEUAAAD/AAAb/40iAAAAAnRSTlP/ZK9olQsAAAAMSURBVHicY2BkEgAAABsAFHMN9wsAAAAASUVORK5CYII=";

    [Fact]
    public void LoadImage_Rgba_PutsTheTopRowAtTheTop()
    {
        var t = ImageConversion.LoadImage(Convert.FromBase64String(Rgba));
        Assert.Equal(3, t.width);
        Assert.Equal(2, t.height);
        Assert.Equal(Color.red, t.GetPixel(0, 1));
        Assert.Equal(new Color(0, 1, 0, 1), t.GetPixel(1, 1));
        Assert.Equal(new Color(0, 0, 1, 1), t.GetPixel(2, 1));
        Assert.Equal(Color.white, t.GetPixel(0, 0));
        // Alpha is a fraction of 1, so it is scaled back to a byte and rounded to absorb float
        // error.
        Assert.Equal(128, (int)MathF.Round(t.GetPixel(2, 0).a * 255));
        Assert.Equal(1, t.version);
    }

    [Fact]
    public void LoadImage_PaletteWithTransparency_ExpandsIndices()
    {
        var t = ImageConversion.LoadImage(Convert.FromBase64String(Palette));
        Assert.Equal(Color.black, t.GetPixel(0, 1));
        Assert.Equal(Color.FromBytes(255, 0, 0, 100), t.GetPixel(1, 1));
        Assert.Equal(Color.FromBytes(255, 0, 0, 100), t.GetPixel(0, 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(60)]
    public void LoadImage_CorruptOrCutShort_ReturnsNullWithAWarning(int keep)
    {
        var bytes = Convert.FromBase64String(Rgba);
        // 0 picks bytes that are no PNG at all. The others keep the start of a valid file: 20 ends
        // inside the header chunk's data, which begins at byte 16, and 60 ends further on.
        var broken = keep == 0 ? new byte[] { 1, 2, 3 } : bytes[..keep];
        Assert.Null(ImageConversion.LoadImage(broken, "logo"));
        Assert.Equal(1, Engine.Log.WarningCount);
        Assert.StartsWith("The logo could not be read", Engine.Log.Entries[^1].Message);
    }

    [Fact]
    public void LoadImage_HeaderWithAHugeDeepRow_ReturnsNullWithAWarning()
    {
        // The eight signature bytes, then the header chunk's length, 13, with its high byte first.
        var png = new List<byte> { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13 };
        png.AddRange("IHDR"u8.ToArray());
        // Width 0x02625A00 is 40,000,000, height 1, with 16 bits for each of four channels. The
        // row takes 320,000,000 bytes, or 2,560,000,000 bits, which is more than a 32-bit int can
        // count.
        png.AddRange(new byte[] { 0x02, 0x62, 0x5A, 0x00, 0, 0, 0, 1, 16, 6, 0, 0, 0 });
        png.AddRange(new byte[4]);
        png.AddRange(new byte[] { 0, 0, 0, 0 });
        png.AddRange("IEND"u8.ToArray());
        png.AddRange(new byte[4]);

        Assert.Null(ImageConversion.LoadImage(png.ToArray(), "banner"));
        Assert.StartsWith("The banner could not be read", Engine.Log.Entries[^1].Message);
    }

    [Fact]
    public void LoadImage_Bmp_ReadsItsPixelsBottomRowFirst()
    {
        // 2x1, 24 bits: a blue and a red pixel (stored as B, G, R), the row padded to four bytes.
        var bmp = new List<byte>();
        bmp.AddRange("BM"u8.ToArray());
        // File size: 54 header bytes plus 8 of pixel data. The 54, written after four reserved
        // bytes, is where the pixels start: a 14-byte file header and a 40-byte info header.
        bmp.AddRange(BitConverter.GetBytes(62));
        bmp.AddRange(new byte[4]);
        bmp.AddRange(BitConverter.GetBytes(54));
        bmp.AddRange(BitConverter.GetBytes(40));
        bmp.AddRange(BitConverter.GetBytes(2));
        bmp.AddRange(BitConverter.GetBytes(1));
        bmp.AddRange(BitConverter.GetBytes((short)1));
        bmp.AddRange(BitConverter.GetBytes((short)24));
        // The info header's fields so far take 16 bytes, so 24 zeroes complete its 40.
        bmp.AddRange(new byte[24]);
        bmp.AddRange(new byte[] { 255, 0, 0, 0, 0, 255, 0, 0 });
        var t = ImageConversion.LoadImage(bmp.ToArray());
        Assert.Equal((2, 1), (t.width, t.height));
        Assert.Equal(new Color(0, 0, 1, 1), t.GetPixel(0, 0));
        Assert.Equal(Color.red, t.GetPixel(1, 0));
    }
}
