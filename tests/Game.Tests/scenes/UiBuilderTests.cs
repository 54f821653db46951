/*
 * Checks the geometry and image setup of the progress bar that UiBuilder makes. The theory builds
 * a canvas and a panel, asks for a bar with its fill either beside or inside the track, and ticks
 * a frame before it compares the two rectangles.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public sealed class UiBuilderTests : GameTestFixture
{
    [Theory]
    [InlineData(false, 6f)]
    [InlineData(true, 3f)]
    public void ProgressBar_FillsFromTheLeftInsetOnEverySide_BesideOrInsideItsTrack(bool fillInTrack, float inset)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>().referenceResolution = new Vector2(1280f, 720f);
        var parent = UiBuilder.Node("Panel", canvas.transform, 100f, 50f, 600f, 300f);

        var fill = UiBuilder.ProgressBar(parent, "Track", "Fill", 20f, 30f, 400f, 40f, inset, fillInTrack, out var track);
        Tick();

        Assert.Equal(("Track", "Fill"), (track.name, fill.name));
        Assert.Same(fillInTrack ? track.transform : parent, fill.transform.parent);
        Assert.Same(parent, track.transform.parent);
        Assert.Equal((ImageType.Filled, FillMethod.Horizontal), (fill.type, fill.fillMethod));
        Assert.False(fill.raycastTarget || track.raycastTarget);
        // Canvas space gives both rectangles one origin, so the same sums hold whether the fill is
        // a child of the track or its sibling.
        var outer = ((RectTransform)track.transform).CanvasRect;
        var inner = ((RectTransform)fill.transform).CanvasRect;
        Assert.Equal((400f, 40f), (outer.width, outer.height));
        Assert.Equal(outer.xMin + inset, inner.xMin, 3);
        Assert.Equal(outer.yMin + inset, inner.yMin, 3);
        // An inset of 6 leaves a fill of 388 by 28; an inset of 3 leaves 394 by 34.
        Assert.Equal(outer.width - 2f * inset, inner.width, 3);
        Assert.Equal(outer.height - 2f * inset, inner.height, 3);
    }
}
