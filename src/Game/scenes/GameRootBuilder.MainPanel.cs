/*
 * Builds the main menu and the side chooser, where the player picks survivor or hunter before
 * going on to character selection. BuildMainPanel lays the backdrop first and the title, portrait
 * and buttons over it, and passes the rectangle from StageWindow to a MenuStageView on the same
 * object. BuildModelPanel puts two SideCard buttons in a window and keeps their images on the
 * ModelPanel. Buttons reach their panel through method names given with nameof. The menu is
 * returned active, the chooser hidden.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.root;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    public const string GameTitle = "校园逃脱";

    /// <summary>
    /// The menu: backdrop with the stage window in the middle (the menu camera shows the character there),
    /// the portrait and the host's pages on the left, the buttons on the right; the bottom strip stays free for the banner.
    /// </summary>
    private static MainPanel BuildMainPanel(Transform ui, GameManager game)
    {
        var panelTransform = UiBuilder.Stretch("MainPanel", ui);
        var panel = panelTransform.gameObject.AddComponent<MainPanel>();
        var p = panelTransform;

        var background = UiBuilder.Picture("Background", p, 0f, 0f, 1280f, 720f, PictureLibrary.MenuBackground);
        // The stage is a child of the backdrop, not of the panel, so its anchors are fractions of
        // the picture and it stays on the painted window when the backdrop changes size.
        panel.gameObject.AddComponent<MenuStageView>().stage = StageWindow(background.transform);
        UiBuilder.ShadowLabel("Title", p, 330f, 14f, 500f, 80f, GameTitle, 60, new Color(1f, 0.97f, 0.88f));

        var plate = UiBuilder.Picture("PortraitPlate", p, 36f, 110f, 260f, 300f, PictureLibrary.PortraitPlate).transform;
        UiBuilder.Label("PortraitCaption", plate, 0f, 8f, 260f, 36f, "当前角色", 26, Ink);
        // Built with no sprite; the image is kept on the panel so that the portrait can be set
        // later.
        panel.touxiang = UiBuilder.Picture("touxiang", plate, 22f, 50f, 216f, 216f, null);

        UiBuilder.Button("setting_btn", p, 1100f, 24f, 150f, 64f, PictureLibrary.SettingsButton, "设置", 30, panel, nameof(MainPanel.OpenSettingPanel));
        UiBuilder.Button("howToPlay_btn", p, 930f, 24f, 150f, 64f, PictureLibrary.SettingsButton, "玩法", 30, panel, nameof(MainPanel.OpenHowToPlay));
        UiBuilder.Button("chatacterStore_btn", p, 870f, 200f, 180f, 100f, PictureLibrary.BlueButton, "角色", 38, panel, nameof(MainPanel.OpenChatacterStorePanel));
        UiBuilder.Button("store_btn", p, 1070f, 200f, 180f, 100f, PictureLibrary.GreenButton, "商店", 38, panel, nameof(MainPanel.OpenStorePanel));
        UiBuilder.Button("treasure_btn", p, 870f, 320f, 180f, 100f, PictureLibrary.PurpleButton, "宝箱", 38, panel, nameof(MainPanel.OpenTreasurePanel));
        UiBuilder.Button("sign_btn", p, 1070f, 320f, 180f, 100f, PictureLibrary.PinkButton, "签到", 38, panel, nameof(MainPanel.OpenSignPanel));
        // The lowest button: it ends at 470 + 120 = 590, which leaves 130 of the 720 units for the
        // banner.
        UiBuilder.Button("start_btn", p, 870f, 470f, 380f, 120f, PictureLibrary.StartButton, "开始游戏", 48, panel, nameof(MainPanel.OpenModelPanel));
        // Starts at 96, below the settings button that ends at 88; the next buttons begin at 200,
        // so there are 104 units of height here.
        NativeAdBuilder.Build(p, "NativeAd", 1074f, 96f, 176f, "menu", 0);

        // The host's pages exist only in builds that have them; these two hide their buttons elsewhere.
        UiBuilder.Button("yszc_btn", p, 61f, 428f, 210f, 56f, PictureLibrary.SmallButton, "隐私政策", 24, panel, nameof(MainPanel.Yszc))
            .gameObject.AddComponent<YszcScripte>();
        UiBuilder.Button("more_btn", p, 61f, 496f, 210f, 56f, PictureLibrary.SmallButton, "更多游戏", 24, panel, nameof(MainPanel.More))
            .gameObject.AddComponent<MoreScript>();
        return panel;
    }

    /// <summary>The backdrop's stage window, stretching with the backdrop.</summary>
    private static RectTransform StageWindow(Transform background)
    {
        var s = MenuBackgroundPainter.Stage;
        var stage = UiBuilder.Stretch("Stage", background);
        // The painter's rectangle counts y down from the top while anchors count up from the
        // bottom, so y is flipped and the edges swap: yMax gives the lower anchor and y the upper.
        // In a picture 720 high, a stage from 100 to 500 would get anchors of about 0.31 and 0.86.
        stage.anchorMin = new Vector2(s.x / MenuBackgroundPainter.Width, 1f - s.yMax / MenuBackgroundPainter.Height);
        stage.anchorMax = new Vector2(s.xMax / MenuBackgroundPainter.Width, 1f - s.y / MenuBackgroundPainter.Height);
        return stage;
    }

    /// <summary>The side chooser: a survivor and a hunter card, and a confirm button to character selection.</summary>
    private static ModelPanel BuildModelPanel(Transform ui)
    {
        var panelTransform = UiBuilder.Stretch("ModelPanel", ui);
        var panel = panelTransform.gameObject.AddComponent<ModelPanel>();
        var content = BuildWindow(panelTransform, "选择阵营", panel, nameof(ModelPanel.CloseModelPanel), "close_btn");

        // In the 720 wide content the cards span 70 to 310 and 410 to 650, which leaves equal
        // margins of 70.
        panel.player = SideCard(content, "player", 70f, PictureLibrary.PlayerCard, "逃生者", panel, nameof(ModelPanel.ChoicePlayer));
        panel.enemy = SideCard(content, "enemy", 410f, PictureLibrary.EnemyCard, "追捕者", panel, nameof(ModelPanel.ChoiceEnemy));
        UiBuilder.Button("confirm_btn", content, 240f, 322f, 240f, 84f, PictureLibrary.ConfirmButton, "确定", 38, panel, nameof(ModelPanel.IntoChoiceCharPanel));
        UiBuilder.Label("DifficultyLabel", content, 500f, 300f, 100f, 36f, SettingPanel.DifficultyLabel, 26, Ink, TextAnchor.MiddleLeft);
        var difficulty = UiBuilder.Button("difficulty_btn", content, 500f, 338f, 170f, 60f, PictureLibrary.SmallButton, "普通", 30, panel, nameof(ModelPanel.OnDifficultyClick));
        // The caption Text is a child of the button, so it is looked up there and kept on the
        // panel, which can then rewrite it.
        panel.difficultyText = difficulty.GetComponentInChildren<Text>();
        panelTransform.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Returns the button's own graphic, not the button, so the panel can restyle the card itself.
    /// The cast needs that graphic to be an Image.
    /// </summary>
    private static Image SideCard(Transform content, string name, float x, string sprite, string caption, ModelPanel panel, string method)
    {
        var button = UiBuilder.Button(name, content, x, 0f, 240f, 300f, sprite, null, 0, panel, method);
        UiBuilder.ShadowLabel("Text", button.transform, 0f, 226f, 240f, 60f, caption, 38, Color.white);
        return (Image)button.targetGraphic;
    }
}
