/*
 * Checks that an Image holds its fill amount within 0 to 1, and that instantiating an element
 * under a canvas carries over both its image values and its layout.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Engine.Tests.UI;

public class GraphicTests : UiFixture
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.02f, 0f)]
    [InlineData(1.3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmount_AnyWrite_IsClampedToUnitRange(float written, float expected)
    {
        var image = new GameObject("I", typeof(RectTransform), typeof(Image)).GetComponent<Image>();
        // NaN compares false with both bounds, so it needs its own handling to end up as 0.
        image.fillAmount = written;
        Assert.Equal(expected, image.fillAmount);
    }

    [Fact]
    public void Instantiate_CopiesImageAndLayout()
    {
        var canvas = MakeCanvas();
        var e = MakeElement("E", canvas.transform, 10, 20, 30, 40, typeof(Image));
        var image = e.GetComponent<Image>();
        image.fillAmount = 0.25f;
        image.color = Color.red;

        var copy = EngineObject.Instantiate(e.gameObject, canvas.transform);
        var rt = (RectTransform)copy.transform;
        // Same parent, anchors and offsets, so the copy covers the same canvas rectangle.
        Assert.Equal(new Rect(10, 20, 30, 40), rt.CanvasRect);
        Assert.Equal(0.25f, copy.GetComponent<Image>().fillAmount);
        Assert.Equal(Color.red, copy.GetComponent<Image>().color);
    }
}
