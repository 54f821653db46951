/*
 * Checks textures whose pixels come from a callback, which runs on the first read and not at
 * construction.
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
        // The size is known without making the pixels.
        Assert.Equal(2, texture.width);

        Assert.Equal(Color.red, texture.GetPixel(0, 0));
        texture.SetPixel(1, 0, Color.green);
        Assert.Equal(Color.green, texture.GetPixel(1, 0));
        // The write went into the pixels already made, without asking the source again.
        Assert.Equal(1, made);
    }

    [Fact]
    public void PixelSource_WrongSize_FailsOnReadNamingTheTexture()
    {
        // Four pixels of four bytes need 16, but construction accepts the source and only reading
        // fails.
        var texture = new Texture2D(2, 2, () => new byte[4]) { name = "btn" };

        var error = Assert.Throws<InvalidOperationException>(() => texture.pixels);
        Assert.Contains("btn", error.Message);
    }
}
