/*
 * Builds the settlement panel and the award panel, both hidden, and links them to each other, to
 * the main panel and to the game. BuildSettlement adds the pieces from back to front and stores
 * those that change from match to match on SettlePanel. Banner, ResultLine, BuildTeammates and
 * BuildLevelBar each make one part of it. BuildAwardPanel runs after the settlement is made, which
 * puts the award panel later among the canvas's children and so draws it above.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.root;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    /// <summary>Five lines: the most machines a survivor can see decoded, one more than the hunter's four survivors.</summary>
    private const int ResultLines = 5;

    private const float LineTop = 132f;
    /// <summary>
    /// A line is 44 high, so this step leaves 5 between lines: row 0 covers y 132 to 176 and row 1
    /// starts at 181.
    /// </summary>
    private const float LineStep = 49f;
    private static readonly Color PointsInk = new(0.85f, 0.4f, 0.1f);

    /// <summary>The settlement over the ended match, and above it the award panel it opens after a level-up.</summary>
    private static void BuildSettlement(Transform ui, GameManager game, MainPanel main)
    {
        var panelTransform = UiBuilder.Stretch("SettlePanel", ui);
        var panel = panelTransform.gameObject.AddComponent<SettlePanel>();
        var p = panelTransform;
        UiBuilder.Block("Mask", p, Dim);
        // The window catches taps itself, so they do not reach the screens beneath it.
        UiBuilder.Picture("Window", p, 140f, 50f, 1000f, 560f, PanelPictures.SettleWindow).raycastTarget = true;

        // Both banners take the same place and start hidden, so SettlePanel should have only one
        // of them active at a time.
        panel.youxishengli = Banner(p, "youxishengli", PanelPictures.BannerVictory, "游戏胜利");
        panel.youxishibai = Banner(p, "youxishibai", PanelPictures.BannerDefeat, "游戏失败");

        UiBuilder.Picture("HeadPlate", p, 216f, 136f, 160f, 160f, PanelPictures.Slot);
        panel.playerHead = UiBuilder.Picture("playerHead", p, 224f, 144f, 144f, 144f, PictureLibrary.SelectionPortrait(0));
        UiBuilder.Label("HeadCaption", p, 176f, 298f, 240f, 34f, "我的角色", 26, Ink);
        panel.aiPlayer = BuildTeammates(p, panel);

        // The base points first, then one line per machine or stopped survivor; the hunter's decoded machines last.
        panel.baseLine = ResultLine(p, "baseLine", 0, SettlePanel.DefeatBaseLine, "+" + SettlePanel.DefeatPoints);
        // Entry i sits in row i + 1, because row 0 belongs to the base points.
        panel.resultMachine = new GameObject[ResultLines];
        for (int i = 0; i < ResultLines; i++)
            panel.resultMachine[i] = ResultLine(p, "resultMachine_" + i, i + 1, SettlePanel.MachineLine, "+" + SettlePanel.LinePoints);
        // Shares row 5 with resultMachine_4, both at y 132 + 5 * 49 = 377. A hunter's match needs
        // at most four survivor lines, rows 1 to 4, so the fifth line and this one are not needed
        // together.
        panel.decodedLine = ResultLine(p, "decodedLine", ResultLines, SettlePanel.DecodedLine, "0 / 3");

        panel.resultFinal = UiBuilder.Picture("resultFinal", p, 890f, 150f, 210f, 210f, PanelPictures.EmblemVictory);
        // Index 0 is the victory emblem and index 1 the defeat emblem, so code that picks from
        // this array depends on the order.
        panel.imageFinal = new[] { Resources.Load<Sprite>(PanelPictures.EmblemVictory), Resources.Load<Sprite>(PanelPictures.EmblemDefeat) };
        panel.endingText = UiBuilder.Label("endingText", p, 860f, 366f, 270f, 44f, "", 26, Ink);

        BuildLevelBar(p, panel);
        // The click reaches OpenAwardPanel by name, and the award panel it needs is only linked
        // further down, before this method returns.
        UiBuilder.Button("continue_btn", p, 520f, 520f, 240f, 76f, PictureLibrary.ConfirmButton, "继续", 38, panel, nameof(SettlePanel.OpenAwardPanel));
        NativeAdBuilder.Build(p, "NativeAd", 944f, 506f, 176f, "settlement", 1);
        panelTransform.gameObject.SetActive(false);

        var award = BuildAwardPanel(ui);
        award.settlePanel = panel;
        award.mainPanel = main;
        panel.awardPanel = award;
        panel.mainPanel = main;
        // Build reads game.settlePanel.awardPanel right after this method to give the chests the
        // same award panel, so both links must be in place by now.
        game.settlePanel = panel;
    }

    private static GameObject Banner(Transform p, string name, string sprite, string words)
    {
        var banner = UiBuilder.Picture(name, p, 380f, 10f, 520f, 110f, sprite);
        // The words get 520 - 2 * 66 = 388 of width, from x 66 to 454 on the banner.
        UiBuilder.ShadowLabel("Text", banner.transform, BannerTail, 0f, 520f - 2f * BannerTail, 86f, words, 48, Color.white);
        banner.gameObject.SetActive(false);
        return banner.gameObject;
    }

    /// <summary>
    /// The row number alone sets the height on the screen: row 3 has its top at 132 + 3 * 49 = 279.
    /// The line starts hidden, so it shows only once SettlePanel activates it.
    /// </summary>
    private static GameObject ResultLine(Transform p, string name, int row, string words, string points)
    {
        var line = UiBuilder.Picture(name, p, 440f, LineTop + row * LineStep, 420f, 44f, PanelPictures.ResultLine);
        UiBuilder.Label("Text", line.transform, 24f, 0f, 280f, 44f, words, 26, Ink, TextAnchor.MiddleLeft);
        UiBuilder.Label("Points", line.transform, 290f, 0f, 110f, 44f, points, 26, PointsInk, TextAnchor.MiddleRight);
        line.gameObject.SetActive(false);
        return line.gameObject;
    }

    /// <summary>The three teammates' portraits; the settlement shows the match's own when it opens.</summary>
    private static GameObject BuildTeammates(Transform p, SettlePanel panel)
    {
        var group = UiBuilder.Node("aiPlayer", p, 176f, 334f, 240f, 96f);
        UiBuilder.Label("Caption", group, 0f, 0f, 240f, 28f, "队友", 22, Ink);
        panel.teammateHeads = new Image[3];
        // The heads are 64 wide and start at 16, 88 and 160, so the last ends at 224 and the 240
        // wide group keeps 16 free on either side.
        for (int i = 0; i < panel.teammateHeads.Length; i++)
            panel.teammateHeads[i] = UiBuilder.Picture("Teammate_" + i, group, 16f + i * 72f, 30f, 64f, 64f, PictureLibrary.MatchPortrait(i));
        return group.gameObject;
    }

    /// <summary>The level bar with the current level on its left, the next on its right and the points over it.</summary>
    private static void BuildLevelBar(Transform p, SettlePanel panel)
    {
        UiBuilder.Label("LevelCaption", p, 200f, 456f, 60f, 48f, "Lv.", 30, Ink, TextAnchor.MiddleRight);
        panel.textLevel = UiBuilder.Label("textLevel", p, 262f, 456f, 70f, 48f, "1", 34, Ink, TextAnchor.MiddleLeft);
        panel.levelPrg = UiBuilder.ProgressBar(p, "Track", "levelPrg", 336f, 460f, 600f, 40f, 6f, false, out _);
        // Dark words on a light plate read alike over the yellow fill and the dark track.
        var plate = UiBuilder.Node("PointsPlate", p, 556f, 463f, 160f, 34f).gameObject.AddComponent<Image>();
        plate.color = new Color(1f, 0.97f, 0.88f, 0.92f);
        plate.raycastTarget = false;
        // This text ends at x 636, the middle of the bar (336 + 600 / 2), and the slash with the
        // total starts there. Being right-aligned, the points grow to the left and the slash stays
        // still.
        panel.textLevelPrg = UiBuilder.Label("textLevelPrg", p, 436f, 456f, 200f, 48f, "0", 26, Ink, TextAnchor.MiddleRight);
        UiBuilder.Label("LevelPoints", p, 636f, 456f, 200f, 48f, "/" + SettlePanel.LevelPoints, 26, Ink, TextAnchor.MiddleLeft);
        UiBuilder.Label("NextCaption", p, 944f, 456f, 60f, 48f, "Lv.", 30, Ink, TextAnchor.MiddleRight);
        panel.nextLevel = UiBuilder.Label("nextLevel", p, 1006f, 456f, 70f, 48f, "2", 34, Ink, TextAnchor.MiddleLeft);
    }

    /// <summary>Three gift slots in a row; slot i's child 0 holds its picture, its first text is the caption.</summary>
    private static AwardPanel BuildAwardPanel(Transform ui)
    {
        var panelTransform = UiBuilder.Stretch("AwardPanel", ui);
        var panel = panelTransform.gameObject.AddComponent<AwardPanel>();
        var p = panelTransform;
        UiBuilder.Block("Mask", p, Dim);
        var window = UiBuilder.Picture("Window", p, 260f, 110f, 760f, 460f, PanelPictures.AwardWindow);
        window.raycastTarget = true;
        UiBuilder.ShadowLabel("Title", window.transform, 0f, 8f, 760f, 64f, "恭喜获得", 40, Color.white);
        // The array comes with AwardPanel and its length sets the number of slots. Three slots
        // start at x 310, 550 and 790, the last ending at 970, which leaves 50 to each edge of the
        // window.
        for (int i = 0; i < panel.props.Length; i++)
        {
            var gift = UiBuilder.Picture("prop_" + i, p, 310f + i * 240f, 200f, 180f, 220f, PanelPictures.GiftPlate);
            // Has to be added before the caption to be child 0 of the slot, where the gift's
            // picture is looked up.
            var holder = UiBuilder.Node("Frame", gift.transform, 30f, 26f, 120f, 120f);
            UiBuilder.Picture("Icon", holder, 4f, 4f, 112f, 112f, null);
            UiBuilder.Label("Caption", gift.transform, 10f, 168f, 160f, 48f, "", 28, Color.white);
            panel.props[i] = gift.gameObject;
            // Slots start hidden, so an award with fewer gifts can leave the others off.
            gift.gameObject.SetActive(false);
        }
        UiBuilder.Button("close_btn", p, 520f, 462f, 240f, 84f, PictureLibrary.ConfirmButton, "确定", 38, panel, nameof(AwardPanel.CloseAwardPanel));
        panel.imageMoney = Resources.Load<Sprite>(PanelPictures.Coin);
        // Each sprite's place in the array is its fragment slot number, so the panel can index it
        // directly.
        for (int slot = 0; slot < panel.imageCharacterClip.Length; slot++)
            panel.imageCharacterClip[slot] = Resources.Load<Sprite>(PanelPictures.Fragment(slot));
        panelTransform.gameObject.SetActive(false);
        return panel;
    }
}
