/*
 * Runs the main menu at several window sizes and checks that its buttons stay usable. One theory
 * presses a button through the pointer, the other compares the rectangles of the main panel's
 * elements. Both set the engine's screen size and tick before they read any rectangle, so the
 * layout has a frame in which to follow the new size.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public class WindowSizeLayoutTests : MenuFixture
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void MenuButton_PressedThroughThePointerWhereItIsDrawn_OpensItsPanel(int width, int height)
    {
        Engine.ScreenWidth = width;
        Engine.ScreenHeight = height;
        Tick();
        var button = UiUnder("MainPanel", "setting_btn");
        var canvas = button.GetComponentInParent<Canvas>();
        // The pointer takes screen coordinates while CanvasRect is in canvas units, so the centre
        // is converted first.
        var centre = canvas.CanvasToScreenPoint(((RectTransform)button.transform).CanvasRect.center);

        var events = EventSystem.For(Engine);
        // Press and release each get a frame of their own, so the event system sees the pointer
        // down and then up.
        events.SetPointer(-1, centre, true);
        Tick();
        events.SetPointer(-1, centre, false);
        Tick();

        Assert.True(Ui("SettingPanel").activeSelf);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(3840, 2160)]
    public void MenuButtons_AtAnyWindowShape_LieOnScreenAndApart(int width, int height)
    {
        Engine.ScreenWidth = width;
        Engine.ScreenHeight = height;
        Tick();
        var names = new[] { "setting_btn", "chatacterStore_btn", "store_btn", "treasure_btn", "sign_btn", "start_btn", "yszc_btn", "more_btn", "PortraitPlate" };
        var size = Game.mainPanel.GetComponentInParent<Canvas>().size;
        var rects = new Rect[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            rects[i] = ((RectTransform)UiUnder("MainPanel", names[i]).transform).CanvasRect;
            Assert.True(rects[i].xMin >= 0f && rects[i].yMin >= 0f && rects[i].xMax <= size.x && rects[i].yMax <= size.y, names[i] + " is cut off at " + width + "x" + height);
        }
        // Starting j after i checks each pair once and never a rectangle against itself.
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
                Assert.False(Overlap(rects[i], rects[j]), names[i] + " overlaps " + names[j] + " at " + width + "x" + height);
    }

    /// <summary>
    /// Strict comparisons let rectangles that only share an edge count as apart.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
