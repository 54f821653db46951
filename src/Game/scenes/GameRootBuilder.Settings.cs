/*
 * Builds the hidden settings window and gives SettingPanel the widgets it has to update.
 * BuildSettingPanel first makes one tab and one empty page per caption, then a method for each
 * section fills its page. Most sections add rows through SettingsPage, while the key section
 * places its own labels and buttons in two columns. The buttons made here carry no handler, so
 * their object names are the link to the panel's code.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.settings;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    /// <summary>
    /// Five tabs with four gaps take 5 * 136 + 4 * 10 = 720, the full width of the content node
    /// from BuildWindow, so a sixth tab needs narrower ones.
    /// </summary>
    private const float TabWidth = 136f;
    private const float TabGap = 10f;
    private const float KeyRowHeight = 26f;

    /// <summary>
    /// The settings window: a row of section tabs (sound, controls, display, keys, game) over the shown section;
    /// its buttons are told apart by their object names. A new setting goes into a section as a row
    /// (see <see cref="SettingsPage.Row"/>).
    /// </summary>
    private static SettingPanel BuildSettingPanel(Transform ui)
    {
        var panelTransform = UiBuilder.Stretch("SettingPanel", ui);
        var panel = panelTransform.gameObject.AddComponent<SettingPanel>();
        var content = BuildWindow(panelTransform, "设置", null, null, "cancel_btn");

        var captions = SettingPanel.SectionCaptions;
        // The captions set the number of tabs and pages, so each section index used below must be
        // smaller than their count.
        panel.sections = new GameObject[captions.Length];
        panel.tabs = new Image[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            var tab = UiBuilder.Button(SettingPanel.TabPrefix + i, content, i * (TabWidth + TabGap), 0f, TabWidth, 48f, PictureLibrary.SmallButton, captions[i], 26, null, null);
            panel.tabs[i] = (Image)tab.targetGraphic;
            var page = UiBuilder.Node("Section" + i, content, 0f, 60f, SettingsPage.Width, SettingsPage.Height);
            panel.sections[i] = page.gameObject;
        }

        BuildSoundSection(new SettingsPage((RectTransform)panel.sections[SettingPanel.SoundSection].transform, panel));
        BuildControlsSection(new SettingsPage((RectTransform)panel.sections[SettingPanel.ControlsSection].transform, panel));
        BuildDisplaySection(new SettingsPage((RectTransform)panel.sections[SettingPanel.DisplaySection].transform, panel));
        // Takes the bare page rather than a SettingsPage, because its two columns do not follow
        // the row layout.
        BuildKeysSection((RectTransform)panel.sections[SettingPanel.KeysSection].transform, panel);
        BuildGameSection(new SettingsPage((RectTransform)panel.sections[SettingPanel.GameSection].transform, panel));
        // Runs once both arrays are full and the pages are built, and picks the sound section as
        // the one first shown.
        panel.ShowSection(SettingPanel.SoundSection);
        panelTransform.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The button names are plain literals here, so they must stay equal to the names SettingPanel
    /// expects.
    /// </summary>
    private static void BuildSoundSection(SettingsPage page)
    {
        var panel = page.Panel;
        panel.musicImage = page.Switch("Music", "音乐", "music_btn");
        page.Slider("MusicVolume", "音乐音量", SettingSlider.Setting.MusicVolume);
        panel.effectImage = page.Switch("Effect", "音效", "effect_btn");
        page.Slider("EffectsVolume", "音效音量", SettingSlider.Setting.EffectsVolume);
    }

    /// <summary>
    /// These switches take their button names from SettingPanel's constants, so a rename there
    /// carries over to the built objects.
    /// </summary>
    private static void BuildControlsSection(SettingsPage page)
    {
        var panel = page.Panel;
        page.Slider("Sensitivity", "鼠标灵敏度", SettingSlider.Setting.MouseSensitivity);
        panel.invertYImage = page.Switch("InvertY", "反转视角上下", SettingPanel.InvertYButton);
        panel.mouseCaptureImage = page.Switch("MouseCapture", "鼠标锁定视角", SettingPanel.MouseCaptureButton);
        panel.touchControlsImage = page.Switch("TouchControls", "常显触屏摇杆", SettingPanel.TouchControlsButton);
    }

    private static void BuildDisplaySection(SettingsPage page)
    {
        var panel = page.Panel;
        panel.fullscreenImage = page.Switch("Fullscreen", "全屏 (F11)", SettingPanel.FullscreenButton);
        panel.vsyncImage = page.Switch("VSync", "垂直同步", SettingPanel.VSyncButton);
        panel.frameCapText = page.Choice("FrameCap", "帧率上限", SettingPanel.FrameCapButton);
        panel.showFpsImage = page.Switch("ShowFps", "显示帧率", SettingPanel.ShowFpsButton);
    }

    /// <summary>Every keyboard action in two columns, its key on a button that waits for the new key; a reset below.</summary>
    private static void BuildKeysSection(RectTransform page, SettingPanel panel)
    {
        int count = KeyBindings.Count;
        // Rounds up, so an odd count puts the extra key on the left: 21 keys would give 11 on the
        // left and 10 on the right.
        int perColumn = (count + 1) / 2;
        panel.keyTexts = new Text[count];
        // The index i serves as the KeyAction value, the button's name suffix and the place in
        // keyTexts, so the actions must be numbered from 0 without gaps.
        for (int i = 0; i < count; i++)
        {
            // With 11 keys per column, key 11 starts the right column at x 370, y 0, and key 12
            // follows at y 26.
            float x = i < perColumn ? 0f : 370f, y = (i % perColumn) * KeyRowHeight;
            UiBuilder.Label("KeyLabel" + i, page, x + 20f, y, 190f, KeyRowHeight, SettingPanel.ActionCaption((KeyAction)i), 22, Ink, TextAnchor.MiddleLeft);
            var button = UiBuilder.Button(SettingPanel.KeyButtonPrefix + i, page, x + 210f, y + 1f, 130f, KeyRowHeight - 2f, PictureLibrary.SmallButton, "", 18, null, null);
            panel.keyTexts[i] = button.GetComponentInChildren<Text>();
        }
        // This row lies just under the longer left column, and the button ends at 580 + 130 = 710,
        // level with the right column's key buttons (370 + 210 + 130).
        UiBuilder.Button(SettingPanel.KeysResetButton, page, 580f, perColumn * KeyRowHeight, 130f, KeyRowHeight, PictureLibrary.PinkButton, "恢复默认", 20, null, null);
        panel.keyHint = UiBuilder.Label("KeyHint", page, 20f, perColumn * KeyRowHeight, 540f, KeyRowHeight, SettingPanel.KeyHintText, 20, Ink, TextAnchor.MiddleLeft);
    }

    private static void BuildGameSection(SettingsPage page)
    {
        var panel = page.Panel;
        // The user's hunter always meets the classic survivors, so the switch only changes a survivor match.
        panel.aiModeText = page.Choice("AiMode", SettingPanel.AiModeCaption, "aimode_btn");
        // Comes after aiModeText is assigned, so the panel has a text to show the mode in.
        panel.ShowAiMode();
        BuildLanguageRow(page);
        BuildDifficultyRows(page);
    }
}
