/*
 * Adds the difficulty switch and the how-to-play button to the settings page, each in its own row
 * and wired by method name to the page's SettingPanel.
 */
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    /// <summary>The game section's difficulty switch and how-to-play button.</summary>
    private static void BuildDifficultyRows(SettingsPage page)
    {
        var panel = page.Panel;
        var difficulty = UiBuilder.Button("difficulty_btn", page.Row("Difficulty", SettingPanel.DifficultyLabel), 0f, 0f, 180f, SettingsPage.ControlHeight,
            PictureLibrary.SmallButton, "普通", 26, panel, nameof(SettingPanel.OnDifficultyClick));
        panel.difficultyText = difficulty.GetComponentInChildren<Text>();
        // Comes after difficultyText is set, so the panel already holds the label it is to show
        // the difficulty on.
        panel.ShowDifficulty();
        UiBuilder.Button("howToPlay_btn", page.Row("HowToPlay", SettingPanel.HowToPlayLabel), 0f, 0f, 180f, SettingsPage.ControlHeight,
            PictureLibrary.SmallButton, "打开", 26, panel, nameof(SettingPanel.OnHowToPlayClick));
    }
}
