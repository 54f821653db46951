/*
 * Checks where UI elements land on a canvas, how the canvas scales with the screen, and how writes
 * to position or size are turned back into anchored values. MakeCanvas and MakeElement of
 * UiFixture build the trees; an element starts with anchors and pivot at zero, so its numbers are
 * a plain rectangle from the parent's bottom-left corner until a test moves the anchors. No test
 * steps a frame between a change and the read, so rectangles must be up to date as soon as they
 * are asked for.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Engine.Tests.UI;

public class RectTransformTests : UiFixture
{
    // Parent: 400x200 at canvas (100, 50)..(500, 250). Each row: anchors, pivot, anchored position, size delta,
    // then the expected canvas rectangle (x, y, w, h).
    public static TheoryData<float[], float[]> Layouts => new()
    {
        // Centred anchor and pivot: a 100x50 box in the middle.
        { new float[] { .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 100, 50 }, new float[] { 250, 125, 100, 50 } },
        // Bottom-left anchor and pivot, moved in.
        { new float[] { 0, 0, 0, 0, 0, 0, 10, 20, 30, 40 }, new float[] { 110, 70, 30, 40 } },
        // Top-right anchor, pivot top-right: hangs from the corner.
        { new float[] { 1, 1, 1, 1, 1, 1, 0, 0, 60, 30 }, new float[] { 440, 220, 60, 30 } },
        // Stretched over the whole parent with a 10-unit inset on every side.
        { new float[] { 0, 0, 1, 1, .5f, .5f, 0, 0, -20, -20 }, new float[] { 110, 60, 380, 180 } },
        // Stretched horizontally along the bottom, 40 high, lifted by half its height.
        { new float[] { 0, 0, 1, 0, .5f, .5f, 0, 20, 0, 40 }, new float[] { 100, 50, 400, 40 } },
        // Anchors spanning the middle half, pivot at the left: the offset moves the whole rect.
        { new float[] { .25f, .25f, .75f, .75f, 0, .5f, 5, 0, 0, 0 }, new float[] { 205, 100, 200, 100 } },
    };

    /// <summary>
    /// Size is the parent's size times the anchor span, plus the size delta; the pivot sits at its
    /// own fraction of the anchor span, plus the anchored position. Last row: width 400 * 0.5 + 0 =
    /// 200, left edge 100 + 100 + 5 = 205. Inset row: width 400 - 20 = 380 around a centre at 300,
    /// so the left edge is 110.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void CanvasRect_FromAnchorsPivotAndOffsets_MatchesTable(float[] setup, float[] expected)
    {
        var canvas = MakeCanvas();
        var parent = MakeElement("Parent", canvas.transform, 100, 50, 400, 200);
        var child = MakeElement("Child", parent, 0, 0, 0, 0);
        // The table sets all five layout values, so nothing of MakeElement's own placement is left
        // in the result.
        child.anchorMin = new Vector2(setup[0], setup[1]);
        child.anchorMax = new Vector2(setup[2], setup[3]);
        child.pivot = new Vector2(setup[4], setup[5]);
        child.anchoredPosition = new Vector2(setup[6], setup[7]);
        child.sizeDelta = new Vector2(setup[8], setup[9]);

        var r = child.CanvasRect;
        Assert.Equal(expected[0], r.x, 3);
        Assert.Equal(expected[1], r.y, 3);
        Assert.Equal(expected[2], r.width, 3);
        Assert.Equal(expected[3], r.height, 3);
        Assert.Equal(expected[2], child.rect.width, 3);
        Assert.Equal(expected[3], child.rect.height, 3);
    }

    [Fact]
    public void GetWorldCorners_ReturnsBottomLeftTopLeftTopRightBottomRight()
    {
        var canvas = MakeCanvas();
        var e = MakeElement("E", canvas.transform, 10, 20, 30, 40);
        var corners = new Vector3[4];
        e.GetWorldCorners(corners);
        Assert.Equal(new Vector3(10, 20, 0), corners[0]);
        // The top edge is 20 + 40 = 60 and the right edge 10 + 30 = 40, with y pointing up.
        Assert.Equal(new Vector3(10, 60, 0), corners[1]);
        Assert.Equal(new Vector3(40, 60, 0), corners[2]);
        Assert.Equal(new Vector3(40, 20, 0), corners[3]);
    }

    /// <summary>
    /// The blend is a geometric mean, not an average: 1280x1440 has ratios 1 and 2 to 1280x720, and
    /// the result is the square root of 2, not 1.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1440, 2f)]
    [InlineData(640, 360, 0.5f)]
    [InlineData(1280, 1440, 1.41421f)]
    public void ScaleFor_BlendsWidthAndHeightRatios(int w, int h, float expected)
    {
        Assert.Equal(expected, Canvas.ScaleFor(w, h), 4);
    }

    /// <summary>
    /// The smaller of width / 1280 and height / 720 wins, so the canvas never gets less than
    /// 1280x720. For 800x600 the ratios are 0.625 and 0.833; 0.625 gives 800 / 0.625 = 1280 by 600
    /// / 0.625 = 960.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(800, 600, 0.625f, 1280f, 960f)]
    [InlineData(2560, 1080, 1.5f, 1706.67f, 720f)]
    [InlineData(3840, 2160, 3f, 1280f, 720f)]
    [InlineData(640, 480, 0.5f, 1280f, 960f)]
    public void ScaleToFit_ShorterSideRules_CanvasGrowsAlongTheOther(int w, int h, float scale, float canvasW, float canvasH)
    {
        Engine.ScreenWidth = w;
        Engine.ScreenHeight = h;
        var canvas = MakeCanvas().GetComponent<Canvas>();
        Assert.Equal(scale, canvas.scaleFactor, 4);
        Assert.Equal(canvasW, canvas.size.x, 1);
        Assert.Equal(canvasH, canvas.size.y, 1);
    }

    [Fact]
    public void CanvasRect_FollowsScreenSizeAndParentScale()
    {
        var canvas = MakeCanvas();
        var full = MakeElement("Full", canvas.transform, 0, 0, 0, 0);
        // With anchors from 0 to 1 and a zero size delta the element fills its parent, so it must
        // follow every canvas size below without being touched.
        full.anchorMax = Vector2.one;
        Assert.Equal(new Vector2(1280, 720), full.rect.size);

        // The ratios are 1 and 2, so the scale stays 1 and the canvas grows to the full 1440 in
        // height.
        Engine.ScreenWidth = 1280;
        Engine.ScreenHeight = 1440;
        var size = canvas.GetComponent<RectTransform>().rect.size;
        Assert.Equal(new Vector2(1280, 1440), size);
        Assert.Equal(size, full.rect.size);

        Engine.ScreenWidth = 1280;
        Engine.ScreenHeight = 720;
        var box = MakeElement("Box", full, 100, 100, 50, 50);
        // Scaling works from the pivot, here the canvas origin, so the box's offset doubles along
        // with its size: 100 to 200 and 50 to 100.
        full.localScale = new Vector3(2, 2, 1);
        Assert.Equal(new Rect(200, 200, 100, 100), box.CanvasRect);
    }

    [Fact]
    public void Position_WrittenThroughTransform_MovesAnchoredPosition()
    {
        var canvas = MakeCanvas();
        var e = MakeElement("E", canvas.transform, 10, 20, 30, 40);
        Assert.Equal(new Vector3(10, 20, 0), e.position);
        e.position = new Vector3(15, 25, 0);
        // The anchors and pivot sit at zero in an unscaled parent at the origin, so position and
        // anchored position are the same numbers.
        Assert.Equal(new Vector2(15, 25), e.anchoredPosition);
        Assert.Equal(15f, e.CanvasRect.x, 3);
    }

    [Fact]
    public void Canvas_OnPlainTransform_StillLaysOutItsChildren()
    {
        // Made without the RectTransform that MakeCanvas adds, so the child has to take its parent
        // size from the canvas itself.
        var canvas = new GameObject("Canvas", typeof(Canvas));
        var e = MakeElement("E", canvas.transform, 0, 0, 0, 0);
        e.anchorMax = Vector2.one;
        Assert.Equal(new Rect(0, 0, 1280, 720), e.CanvasRect);
    }

    [Fact]
    public void SetSizeWithCurrentAnchors_StretchedAxis_SetsTheResultingSize()
    {
        var canvas = MakeCanvas();
        var e = MakeElement("E", canvas.transform, 0, 0, 0, 10);
        // Stretches x only. The width is then 1280 plus the size delta, so a width of 300 needs a
        // delta of -980.
        e.anchorMax = new Vector2(1, 0);
        e.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 300);
        Assert.Equal(300f, e.rect.width, 3);
        Assert.Equal(300f - 1280f, e.sizeDelta.x, 3);
    }
}
