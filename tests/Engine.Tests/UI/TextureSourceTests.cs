/*
 * Checks textures whose pixels come from a callback: when it runs, when its result may be dropped
 * and made again, and when its rows can be handed out as they are. Pixels are four bytes each, in
 * R, G, B, A order. Two of the tests count the callback's runs in a captured local, which shows
 * whether a read used pixels already held or asked for new ones.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Engine.Tests.UI;

public class TextureSourceTests
{
    [Fact]
    public void PixelSource_FirstRead_MakesThePixelsOnce()
    {
        int made = 0;
        var texture = new Texture2D(2, 1, () =>
        {
            made++;
            return new byte[] { 255, 0, 0, 255, 0, 0, 255, 128 };
        });
        Assert.Equal(0, made);
        Assert.Equal(2, texture.width);

        Assert.Equal(Color.red, texture.GetPixel(0, 0));
        // The write must land in the pixels already made; running the source again would bring the
        // blue back.
        texture.SetPixel(1, 0, Color.green);
        Assert.Equal(Color.green, texture.GetPixel(1, 0));
        Assert.Equal(1, made);
    }

    [Fact]
    public void PixelSource_WrongSize_FailsOnReadNamingTheTexture()
    {
        // The size needs 16 bytes and the source gives 4. Construction succeeds because the source
        // hasn't run yet.
        var texture = new Texture2D(2, 2, () => new byte[4]) { name = "btn" };

        var error = Assert.Throws<InvalidOperationException>(() => texture.pixels);
        Assert.Contains("btn", error.Message);
    }

    /// <summary>
    /// Untouched pixels are made once before the release and once after. Written ones can't be made
    /// again without losing the change, so they are kept and the count stays 1.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    public void ReleasePixels_MadeAgainOnlyWhenNothingWasWritten(bool setAPixel, bool writeAndApply, int expectedMade)
    {
        int made = 0;
        var texture = new Texture2D(2, 1, () =>
        {
            made++;
            return new byte[] { 255, 0, 0, 255, 0, 0, 255, 128 };
        });
        // Apply with nothing written must not count as a write, or the first row would keep its
        // pixels.
        texture.Apply();
        if (setAPixel) texture.SetPixel(1, 0, Color.green);
        var pixels = texture.pixels;
        if (writeAndApply)
        {
            // Byte 5 is the second pixel's green. A write straight into the array goes unseen by
            // the texture, so Apply has to announce it.
            pixels[5] = 255;
            texture.Apply();
        }

        texture.ReleasePixels();

        Assert.Equal(Color.red, texture.GetPixel(0, 0));
        var written = setAPixel ? Color.green : writeAndApply ? new Color(0f, 1f, 1f, 128 / 255f) : new Color(0f, 0f, 1f, 128 / 255f);
        Assert.Equal(written, texture.GetPixel(1, 0));
        Assert.Equal(expectedMade, made);
    }

    [Fact]
    public void ReleasePixels_TextureWithoutSource_KeepsItsPixels()
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel(0, 0, Color.green);

        texture.ReleasePixels();

        Assert.Equal(Color.green, texture.GetPixel(0, 0));
    }

    /// <summary>
    /// Reading pixels is enough to end the sharing, even when nothing changes.
    /// </summary>
    [Theory]
    [InlineData("untouched", true)]
    [InlineData("pixels read", false)]
    [InlineData("pixel set", false)]
    public void FromTopRowFirst_SharesTheRowsOnlyWhileTheTextureHasNoPixelsOfItsOwn(string use, bool shared)
    {
        // Two rows of one pixel: red on top, blue at the bottom.
        var rows = new byte[] { 255, 0, 0, 255, 0, 0, 255, 255 };
        var texture = Texture2D.FromTopRowFirst(1, 2, () => rows);
        if (use == "pixels read") Assert.Equal(Color.red, texture.GetPixel(0, 1));
        if (use == "pixel set") texture.SetPixel(0, 0, Color.green);

        Assert.Equal(shared, texture.TryGetTopRowFirst(out var got));
        Assert.Same(shared ? rows : null, got);
        // Read last, because a pixel read would itself end the sharing checked above.
        Assert.Equal(use == "pixel set" ? Color.green : new Color(0f, 0f, 1f, 1f), texture.GetPixel(0, 0));
    }
}
