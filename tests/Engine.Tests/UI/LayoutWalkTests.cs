/*
 * Runs one scenario for each kind of change. An element pinned to the top-right corner of its
 * panel settles over five frames in which just an unrelated object moves. Then one thing its
 * layout depends on changes, a further frame runs, and the base localPosition must hold the new
 * corner.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Engine.Tests.UI;

/// <summary>
/// The frame's layout pass skips frames in which nothing the UI follows changed; the positions it writes through
/// the base transform must still follow every change that matters, whatever else moved in between.
/// </summary>
public class LayoutWalkTests : UiFixture
{
    public static TheoryData<string> Changes => new() { "screen", "parent size", "parent scale", "new parent" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void FramePass_AfterQuietFrames_WritesTheNewLayoutOfAnUntouchedElement(string change)
    {
        var canvas = MakeCanvas();
        var panel = MakeElement("Panel", canvas.transform, 0, 0, 400, 300);
        var other = MakeElement("Other", canvas.transform, 0, 0, 800, 600);
        var corner = MakeElement("Corner", panel, 0, 0, 10, 10);
        corner.anchorMin = Vector2.one;
        corner.anchorMax = Vector2.one;
        // Stands outside the canvas, so moving it changes a transform each frame without touching
        // the UI.
        var walker = new GameObject("walker");
        for (int i = 0; i < 5; i++)
        {
            walker.transform.position = new Vector3(i, 0f, 0f);
            Tick();
        }
        Assert.Equal(new Vector3(400f, 300f, 0f), ((Transform)corner).localPosition);

        Vector3 expected;
        switch (change)
        {
            case "screen":
                // Stretches the panel and lets a frame settle first, so that the screen size is
                // the one thing left to notice.
                panel.anchorMax = Vector2.one;
                panel.sizeDelta = Vector2.zero;
                Tick();
                Engine.ScreenWidth = 1280;
                Engine.ScreenHeight = 1440;
                // At 1280x1440 the canvas scale is about 1.414, so the expected corner is near
                // (905, 1018) in canvas units.
                var size = canvas.GetComponent<RectTransform>().rect.size;
                expected = new Vector3(size.x, size.y, 0f);
                break;
            case "parent size":
                panel.sizeDelta = new Vector2(500f, 350f);
                expected = new Vector3(500f, 350f, 0f);
                break;
            case "parent scale":
                ((Transform)panel).localScale = new Vector3(2f, 2f, 1f);
                panel.sizeDelta = new Vector2(420f, 320f);
                // Local position is in the panel's own units, so the doubled scale does not enter:
                // 420, not 840.
                expected = new Vector3(420f, 320f, 0f);
                break;
            default:
                // Passing false keeps the anchored values, so the corner moves to the top right of
                // the 800x600 element.
                corner.SetParent(other, false);
                expected = new Vector3(800f, 600f, 0f);
                break;
        }
        walker.transform.position = new Vector3(9f, 0f, 0f);
        Tick();

        var local = ((Transform)corner).localPosition;
        Assert.Equal(expected.x, local.x, 3);
        Assert.Equal(expected.y, local.y, 3);
    }
}
