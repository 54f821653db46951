using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    /// <summary>The settings' language row: its label reads in both languages, so a player lost in either finds it.</summary>
    private static void BuildLanguageRow(Transform content, SettingPanel panel)
    {
        UiBuilder.Label("LanguageLabel", content, 150f, 310f, 260f, 70f, SettingPanel.LanguageLabel, 34, Ink, TextAnchor.MiddleLeft);
        var button = UiBuilder.Button("language_btn", content, 420f, 317f, 200f, 56f, PictureLibrary.SmallButton,
            SettingPanel.LanguageValueTexts[0], 30, panel, nameof(SettingPanel.OnLanguageClick));
        panel.languageText = button.GetComponentInChildren<Text>();
        panel.ShowLanguage();
    }
}
