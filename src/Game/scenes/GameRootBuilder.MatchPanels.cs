/*
 * Builds the panels used during a match: the HUD, the status rows, the decode, heal and revive
 * bars, the tips, the warning glow and the pause. BuildMatchPanels calls one builder for each,
 * stores the results on the GameManager, then moves them all beneath the settings window and adds
 * them to the preload. The settings window has to exist first, because the HUD and the pause keep
 * a reference to it and it gains two buttons and links back to the HUD and status rows. Each panel
 * is returned hidden.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.root;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    private static readonly Color Gold = new(1f, 0.86f, 0.4f);

    /// <summary>
    /// The match's panels, all hidden, placed under the settings window so it opens over them. The match scene
    /// reaches the dialogs through <see cref="GameManager.repairPanel"/>, revivePanel and curePanel.
    /// </summary>
    private static void BuildMatchPanels(Transform ui, GameManager game, SettingPanel setting)
    {
        // Read before the panels are built and moved, as each move pushes the settings window up
        // by one.
        int below = setting.transform.GetSiblingIndex();
        game.gamePanel = BuildGamePanel(ui, setting);
        game.playerStatusPanel = BuildStatusPanel(ui);
        game.repairPanel = BuildBarDialog<RepairPanel>(ui, "RepairPanel", "破译中", out var repairBar);
        game.repairPanel.image_Prg = repairBar;
        game.curePanel = BuildBarDialog<CurePanel>(ui, "CurePanel", "治疗中", out var cureBar);
        game.curePanel.image_Prg = cureBar;
        game.revivePanel = BuildRevivePanel(ui);
        game.tipPanel = BuildTipPanel(ui);
        game.warnPanel = BuildWarnPanel(ui);
        game.pausePanel = BuildPausePanel(ui, setting);

        // The array order is the stacking order, lowest first, so the pause covers the HUD and the
        // dialogs. A new match panel has to be listed here too, or it is neither moved beneath the
        // settings window nor preloaded.
        var built = new Transform[]
        {
            game.gamePanel.transform, game.playerStatusPanel.transform, game.repairPanel.transform, game.curePanel.transform,
            game.revivePanel.transform, game.tipPanel.transform, game.warnPanel.transform, game.pausePanel.transform,
        };
        var preload = UiPreload.Of(GameEngine.Current);
        for (int i = 0; i < built.Length; i++)
        {
            // Putting a panel at the settings window's place shifts that window up one, so the
            // next goes to below + 1. With below at 5, the eight panels take 5 to 12 and the
            // settings window ends at 13.
            built[i].SetSiblingIndex(below + i);
            preload.Add(built[i]);
        }

        // These links can be made only now, since the settings window was built before the panels
        // it points to.
        setting.gamePanel = game.gamePanel;
        setting.playerStatusPanel = game.playerStatusPanel;
        AddMatchButtons(setting);
    }

    /// <summary>The HUD: task box top left, clock top centre with the machine icons beneath, settings top right.</summary>
    private static GamePanel BuildGamePanel(Transform ui, SettingPanel setting)
    {
        var p = UiBuilder.Stretch("GamePanel", ui);
        var panel = p.gameObject.AddComponent<GamePanel>();

        var task = UiBuilder.Picture("playerTaskUI", p, 16f, 16f, 420f, 112f, HudPictures.TaskPlate);
        var first = UiBuilder.Node("Task1", task.transform, 14f, 10f, 400f, 44f);
        UiBuilder.Picture("Icon", first, 0f, 0f, 44f, 44f, HudPictures.TaskIcon);
        var firstText = UiBuilder.Label("Text", first, 56f, 0f, 340f, 44f, "", 28, Color.white, TextAnchor.MiddleLeft);
        UiBuilder.Label("Num", firstText.transform, 0f, 0f, 0f, 0f, "", 28, Color.white);
        var second = UiBuilder.Node("Task2", task.transform, 14f, 58f, 400f, 44f);
        UiBuilder.Picture("Icon", second, 0f, 0f, 44f, 44f, HudPictures.EscapeIcon);
        UiBuilder.Label("Text", second, 56f, 0f, 340f, 44f, "", 28, Color.white, TextAnchor.MiddleLeft);
        panel.playerTaskUI = task.gameObject;

        UiBuilder.Picture("Clock", p, 550f, 12f, 180f, 64f, HudPictures.ClockPlate);
        // Minutes are right-aligned up to 630 and seconds left-aligned from 650, so both sit tight
        // against the colon between them, centred on 640.
        panel.timeMin = UiBuilder.Label("timeMin", p, 560f, 12f, 70f, 64f, "10", 40, Gold, TextAnchor.MiddleRight);
        UiBuilder.Label("Colon", p, 630f, 8f, 20f, 64f, ":", 40, Gold);
        panel.timeSce = UiBuilder.Label("timeSce", p, 650f, 12f, 70f, 64f, "00", 40, Gold, TextAnchor.MiddleLeft);

        // The lit icons' array is created here, but decodingMachie is filled without being
        // created, so the panel must already have it with room for five.
        panel.repairMachie = new GameObject[5];
        for (int i = 0; i < panel.repairMachie.Length; i++)
        {
            // Five slots, 48 apart and 44 wide, centred on 640: the first starts at 640 - 120 + 2
            // = 522 and the last ends at 714 + 44 = 758.
            float x = 640f - 2.5f * 48f + i * 48f + 2f;
            UiBuilder.Picture("MachineSlot_" + i, p, x, 84f, 44f, 44f, HudPictures.MachineSlot);
            panel.repairMachie[i] = UiBuilder.Picture("repairMachie_" + i, p, x, 84f, 44f, 44f, HudPictures.MachineLit).gameObject;
            panel.repairMachie[i].SetActive(false);
            // Inset by 4 on each side and added last, so the mark sits centred over both the slot
            // and the lit icon.
            panel.decodingMachie[i] = UiBuilder.Picture("decodingMachie_" + i, p, x + 4f, 88f, 36f, 36f, HudPictures.DecodeMark).gameObject;
            panel.decodingMachie[i].SetActive(false);
        }

        UiBuilder.Button("setting_btn", p, 1110f, 16f, 150f, 64f, PictureLibrary.SettingsButton, "设置", 30, panel, nameof(GamePanel.SettingClick));
        panel.settingPanel = setting.gameObject;
        p.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>Four status rows down the left side, each with the children the panel reads by index.</summary>
    private static PlayerStatusPanel BuildStatusPanel(Transform ui)
    {
        var p = UiBuilder.Stretch("PlayerStatusPanel", ui);
        var panel = p.gameObject.AddComponent<PlayerStatusPanel>();
        // The last argument is the row's place from the top, so traAIPlayer is the bottom row, at
        // 144 + 3 * 70 = 354.
        panel.traAIPlayer1 = BuildStatusRow(p, "traAIPlayer1", 0);
        panel.traAIPlayer2 = BuildStatusRow(p, "traAIPlayer2", 1);
        panel.traAIPlayer3 = BuildStatusRow(p, "traAIPlayer3", 2);
        panel.traAIPlayer = BuildStatusRow(p, "traAIPlayer", 3);
        p.gameObject.SetActive(false);
        return panel;
    }

    // Compact rows kept above the movement stick in the bottom-left corner.
    private static RectTransform BuildStatusRow(Transform panel, string name, int index)
    {
        var row = (RectTransform)UiBuilder.Picture(name, panel, 16f, 144f + index * 70f, 280f, 64f, HudPictures.RowPlate).transform;
        // The order of these calls fixes the child indexes: Portrait 0, Hit 1, Down 2, Decode 3,
        // Bar 4, Name 5. The panel reads them by index, so add new children at the end and don't
        // reorder these.
        UiBuilder.Picture("Portrait", row, 4f, 4f, 56f, 56f, null);
        UiBuilder.Picture("Hit", row, 38f, 0f, 28f, 28f, HudPictures.HitMark).gameObject.SetActive(false);
        UiBuilder.Picture("Down", row, 4f, 4f, 56f, 56f, HudPictures.DownMark).gameObject.SetActive(false);
        UiBuilder.Picture("Decode", row, 244f, 6f, 30f, 30f, HudPictures.DecodeMark).gameObject.SetActive(false);
        var fill = UiBuilder.ProgressBar(row, "Bar", "Fill", 68f, 40f, 196f, 16f, 3f, true, out _);
        fill.color = new Color(0.45f, 1f, 0.5f);
        UiBuilder.Label("Name", row, 68f, 4f, 170f, 34f, "", 24, Color.white, TextAnchor.MiddleLeft);
        return row;
    }

    /// <summary>
    /// A captioned bar centred low on the screen, over the character's back: between the heal button on its right
    /// and the item slots beneath it, so neither hides under it while decoding or healing.
    /// </summary>
    private static T BuildBarDialog<T>(Transform ui, string name, string caption, out Image bar) where T : WindowManager, new()
    {
        var p = UiBuilder.Stretch(name, ui);
        var panel = p.gameObject.AddComponent<T>();
        UiBuilder.ShadowLabel("Caption", p, 460f, 442f, 360f, 40f, caption, 28, Color.white);
        // T is known here only as a WindowManager, so the bar goes out to the caller, which stores
        // it in the concrete panel's image_Prg.
        bar = Bar(p, 460f, 484f, 360f);
        bar.fillAmount = 0f;
        p.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The bar shown while the player is down, drawn on a plate in the middle of the screen. It
    /// isn't made by BuildBarDialog because it has its own plate, place and red colouring; the bar
    /// itself comes from the same Bar helper.
    /// </summary>
    private static RevivePanel BuildRevivePanel(Transform ui)
    {
        var p = UiBuilder.Stretch("RevivePanel", ui);
        var panel = p.gameObject.AddComponent<RevivePanel>();
        UiBuilder.Picture("Plate", p, 420f, 300f, 440f, 120f, PictureLibrary.TipPlate);
        UiBuilder.ShadowLabel("Caption", p, 440f, 306f, 400f, 50f, "倒地了！快点击挣扎按钮", 30, new Color(1f, 0.45f, 0.4f));
        panel.image_Prg = Bar(p, 440f, 366f, 400f);
        panel.image_Prg.color = new Color(1f, 0.4f, 0.35f);
        p.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Gives the decode, heal and revive bars the same height, border and object names, leaving
    /// only place and width to the caller.
    /// </summary>
    private static Image Bar(Transform parent, float x, float y, float width) =>
        UiBuilder.ProgressBar(parent, "Track", "image_Prg", x, y, width, 32f, 5f, false, out _);

    /// <summary>The start line, the task banner and the tip line, all transparent until their fades run.</summary>
    private static TipPanel BuildTipPanel(Transform ui)
    {
        var p = UiBuilder.Stretch("TipPanel", ui);
        var panel = p.gameObject.AddComponent<TipPanel>();
        // The start line, the task banner and the tip take separate bands, 200 to 300, 320 to 440
        // and 460 to 516, so they can show at once without overlapping. Each plate is added before
        // its text, so the text lies on top.
        panel.textStartTip = Clear(UiBuilder.Label("textStartTip", p, 240f, 200f, 800f, 100f, "游戏开始", 64, Gold));
        panel.imageTask = Clear(UiBuilder.Picture("imageTask", p, 390f, 320f, 500f, 120f, PictureLibrary.TipPlate));
        panel.textModel = Clear(UiBuilder.Label("textModel", p, 390f, 326f, 500f, 50f, "逃生者", 36, Gold));
        panel.textTask = Clear(UiBuilder.Label("textTask", p, 390f, 380f, 500f, 50f, "破译密码机，逃出学校大门", 30, Color.white));
        panel.imageTip = Clear(UiBuilder.Picture("imageTip", p, 440f, 460f, 400f, 56f, PictureLibrary.TipPlate));
        panel.textTip = Clear(UiBuilder.Label("textTip", p, 440f, 460f, 400f, 56f, "", 26, Color.white));
        p.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// One picture covering the whole 1280 by 720 layout, fully transparent at first, so that
    /// showing the panel alone displays nothing until the alpha is raised.
    /// </summary>
    private static WarnPanel BuildWarnPanel(Transform ui)
    {
        var p = UiBuilder.Stretch("WarnPanel", ui);
        var panel = p.gameObject.AddComponent<WarnPanel>();
        panel.imageWarn = Clear(UiBuilder.Picture("imageWarn", p, 0f, 0f, 1280f, 720f, HudPictures.WarnGlow));
        p.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Sets only the alpha to zero and keeps the colour, so a fade has just the alpha to change.
    /// Returns the same graphic with its own type, so a builder can wrap the call that creates it.
    /// </summary>
    private static T Clear<T>(T graphic) where T : Graphic
    {
        graphic.color = graphic.color.WithAlpha(0f);
        return graphic;
    }

    /// <summary>The pause: the dimmed view (a click on it resumes), "暂停", resume and settings; under the settings window.</summary>
    private static PausePanel BuildPausePanel(Transform ui, SettingPanel setting)
    {
        var p = UiBuilder.Stretch("PausePanel", ui);
        var panel = p.gameObject.AddComponent<PausePanel>();
        panel.settingPanel = setting;
        // Added first so that it lies behind the title and the buttons; on top, it would take
        // their clicks.
        UiBuilder.Block(PausePanel.CoverName, p, Dim).gameObject.AddComponent<Button>();
        UiBuilder.ShadowLabel("Title", p, 340f, 200f, 600f, 120f, "暂停", 96, Color.white);
        // This button and the next get their names from PausePanel's constants and no click
        // handler here, so keep the names tied to those constants.
        UiBuilder.Button(PausePanel.ResumeButton, p, 420f, 360f, 200f, 72f, PictureLibrary.ConfirmButton, "继续", 34, null, null);
        UiBuilder.Button(PausePanel.SettingsButton, p, 660f, 360f, 200f, 72f, PictureLibrary.SettingsButton, "设置", 34, null, null);
        p.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>Continue and back-to-menu along the bottom of the settings window, below the switch rows; shown only in a match.</summary>
    private static void AddMatchButtons(SettingPanel setting)
    {
        // Relies on the settings window having a child Window with a child Content; renaming
        // either one breaks this lookup.
        var content = setting.transform.Find("Window/Content");
        var continueButton = UiBuilder.Button("coutinue_btn", content, 130f, 358f, 210f, 48f, PictureLibrary.ConfirmButton, "继续游戏", 28, null, null);
        var returnButton = UiBuilder.Button("return_btn", content, 380f, 358f, 210f, 48f, PictureLibrary.PinkButton, "返回主页", 28, null, null);
        // Both buttons are hidden below and handed over as one array, continue first, so the
        // settings panel can show or hide them together.
        setting.matchButtons = new[] { continueButton.gameObject, returnButton.gameObject };
        continueButton.gameObject.SetActive(false);
        returnButton.gameObject.SetActive(false);
    }
}
