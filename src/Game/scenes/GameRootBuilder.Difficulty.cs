using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    /// <summary>The settings' difficulty switch and how-to-play button, in the column right of the switches.</summary>
    private static void BuildDifficultyRow(Transform content, SettingPanel panel)
    {
        UiBuilder.Button("howToPlay_btn", content, 560f, 87f, 150f, 56f, PictureLibrary.SmallButton, SettingPanel.HowToPlayLabel, 26, panel, nameof(SettingPanel.OnHowToPlayClick));
        UiBuilder.Label("DifficultyLabel", content, 560f, 152f, 150f, 44f, SettingPanel.DifficultyLabel, 30, Ink);
        var button = UiBuilder.Button("difficulty_btn", content, 560f, 207f, 150f, 56f, PictureLibrary.SmallButton, "普通", 30, panel, nameof(SettingPanel.OnDifficultyClick));
        panel.difficultyText = button.GetComponentInChildren<Text>();
        panel.ShowDifficulty();
    }
}
