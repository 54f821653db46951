/*
 * Paints the menu's portraits and background in memory and checks single pixels for opacity and
 * whole portraits for being different from one another.
 */
using SchoolEscape.Game.content.pictures;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public class MenuPicturesTests
{
    [Fact]
    public void Portraits_SevenCharacters_AreOpaqueAndPairwiseDistinct()
    {
        var portraits = new byte[CharacterLook.All.Length][];
        for (int i = 0; i < portraits.Length; i++)
        {
            var canvas = PortraitPainter.Paint(CharacterLook.All[i], 64, round: false);
            Assert.Equal(1f, canvas[32, 32].a, 3);
            portraits[i] = canvas.ToRgba32();
        }
        // Starting b at a + 1 compares each pair once, so seven portraits give 21 comparisons.
        for (int a = 0; a < portraits.Length; a++)
            for (int b = a + 1; b < portraits.Length; b++)
                Assert.True(MeanDifference(portraits[a], portraits[b]) > 8.0, $"portraits {a} and {b} look alike");
    }

    [Fact]
    public void MenuBackground_Stage_IsTransparentInsideAndOpaqueAround()
    {
        var bg = MenuBackgroundPainter.Paint();
        var stage = MenuBackgroundPainter.Stage;
        Assert.Equal(0f, bg[(int)stage.center.x, (int)stage.center.y].a, 3);
        // Samples 60 pixels in from a corner as well as the centre, so a hole that is too small
        // fails.
        Assert.Equal(0f, bg[(int)stage.x + 60, (int)stage.yMax - 60].a, 3);
        Assert.Equal(1f, bg[10, 10].a, 3);
        Assert.Equal(1f, bg[1270, 710].a, 3);
    }

    /// <summary>
    /// Averages the difference per byte, on a scale of 0 to 255; both arrays must have the same
    /// length.
    /// </summary>
    private static double MeanDifference(byte[] x, byte[] y)
    {
        long sum = 0;
        for (int i = 0; i < x.Length; i++) sum += Math.Abs(x[i] - y[i]);
        return sum / (double)x.Length;
    }
}
