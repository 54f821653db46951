/*
 * Compares screen rectangles of the match controls at four window sizes. The constructor waits for
 * the HUD, then each case sets the size, ticks once and tests item slots against action buttons,
 * and the bars' parts against both. Rectangles are compared whether or not their objects are
 * showing, so controls that share a place only at certain moments are covered too.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

/// <summary>The survivor's controls and the decode and heal bars drawn over them, at the window shapes players use.</summary>
public class MatchHudLayoutTests : MatchSceneFixture
{
    public MatchHudLayoutTests() : base("survivor", 0)
    {
        Assert.True(Host.TickUntil(() => Game.gamePanel.gameObject.activeSelf, 900), "the HUD never opened");
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void ItemSlotsAndDecodeBars_AtAnyWindowShape_CoverNoActionButtonNorEachOther(int width, int height)
    {
        Engine.ScreenWidth = width;
        Engine.ScreenHeight = height;
        // The layout follows the new size on the next frame; rectangles read before this tick
        // could belong to the old one.
        Tick();
        var character = Character;
        var buttons = new List<GameObject>
        {
            character.repair_btn, character.heal_btn, character.help_btn, character.revive_btn, character.change_btn,
            character.sceneChange_btn, character.ui_Interact, character.ui_Resrt,
            Named("sprint_btn"), Named("jump_btn"),
        };
        foreach (var slot in character.propShopList)
            foreach (var button in buttons)
                Assert.False(Overlap(ScreenRect(slot.transform), ScreenRect(button.transform)),
                    slot.name + " covers " + button.name + " at " + width + "x" + height);
        // A copy, so adding the buttons leaves the character's own slot list as it was.
        var controls = new List<GameObject>(character.propShopList);
        controls.AddRange(buttons);
        // Only the caption and the track count as the bar's area, not the rectangle of the panel
        // around them.
        foreach (var bar in new Transform[] { Game.repairPanel.transform, Game.curePanel.transform })
            foreach (var part in new[] { bar.Find("Caption"), bar.Find("Track") })
                foreach (var control in controls)
                    Assert.False(Overlap(ScreenRect(part), ScreenRect(control.transform)),
                        bar.name + "'s " + part.name + " covers " + control.name + " at " + width + "x" + height);
    }

    /// <summary>
    /// Turns canvas units into screen pixels: at a scale of 0.5, x 200 and width 100 become 100 and
    /// 50. This keeps controls comparable even when their canvases scale differently. The argument
    /// must be a RectTransform under a Canvas.
    /// </summary>
    private static Rect ScreenRect(Transform t)
    {
        var canvas = t.GetComponentInParent<Canvas>();
        var r = ((RectTransform)t).CanvasRect;
        float s = canvas.scaleFactor;
        return new Rect(r.x * s, r.y * s, r.width * s, r.height * s);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge, such as 0 to 10 and 10 to
    /// 20, don't overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
