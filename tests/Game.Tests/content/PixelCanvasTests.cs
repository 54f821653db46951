/*
 * Checks how PixelCanvas blends colours and turns its float channels into RGBA bytes. Canvases of
 * five pixels reach both conversion paths, and a single pixel is enough for the blend sum.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.content.pictures;
using Xunit;

namespace SchoolEscape.Game.Tests.content;

public class PixelCanvasTests
{
    /// <summary>
    /// Levels outside 0 to 1 are clamped, the rest scaled by 255 and rounded: 0.5 gives 127.5 and
    /// becomes 128, 0.499 gives 127.2 and becomes 127.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(-0.3f, 0)]
    [InlineData(1.7f, 255)]
    [InlineData(0.2f, 51)]
    [InlineData(0.5f, 128)]
    [InlineData(0.499f, 127)]
    public void ToRgba32_Level_RoundsToTheNearestByteEveryPixel(float alpha, int expected)
    {
        // Five pixels: the first four go through the wide path, the last one through the single-value path.
        var canvas = new PixelCanvas(5, 1);
        for (int x = 0; x < 5; x++) canvas.SetAlpha(x, 0, alpha);

        var bytes = canvas.ToRgba32();

        for (int x = 0; x < 5; x++) Assert.Equal(expected, bytes[x * 4 + 3]);
    }

    [Fact]
    public void ToRgba32_Channels_StayInPixelOrder()
    {
        var canvas = new PixelCanvas(5, 1);
        // Red rises while green falls, so swapped pixels or channels show up. At x = 1 the bytes
        // are 64 red and 191 green.
        for (int x = 0; x < 5; x++) canvas.Blend(x, 0, new Color(x / 4f, 1f - x / 4f, 0.5f, 1f), 1f);

        var bytes = canvas.ToRgba32();

        for (int x = 0; x < 5; x++)
        {
            Assert.Equal((byte)MathF.Round(x / 4f * 255f), bytes[x * 4]);
            Assert.Equal((byte)MathF.Round((1f - x / 4f) * 255f), bytes[x * 4 + 1]);
            Assert.Equal(128, bytes[x * 4 + 2]);
            Assert.Equal(255, bytes[x * 4 + 3]);
        }
    }

    [Fact]
    public void Blend_HalfCoverOverOpaque_MixesAndStaysOpaque()
    {
        var canvas = new PixelCanvas(1, 1);
        canvas.Blend(0, 0, Color.black, 1f);
        canvas.Blend(0, 0, Color.white, 0.5f);

        // Half white over black gives 0.5 * 1 + 0.5 * 0 = 0.5, while alpha gives 0.5 + 1 * 0.5 =
        // 1.
        Assert.Equal(0.5f, canvas[0, 0].r, 5);
        Assert.Equal(1f, canvas[0, 0].a, 5);
    }
}
