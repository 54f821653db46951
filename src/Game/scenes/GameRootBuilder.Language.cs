using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    /// <summary>The settings' language row: its label reads in both languages, so a player lost in either finds it.</summary>
    private static void BuildLanguageRow(SettingsPage page)
    {
        var panel = page.Panel;
        var button = UiBuilder.Button("language_btn", page.Row("Language", SettingPanel.LanguageLabel), 0f, 0f, 200f, SettingsPage.ControlHeight,
            PictureLibrary.SmallButton, SettingPanel.LanguageValueTexts[0], 26, panel, nameof(SettingPanel.OnLanguageClick));
        panel.languageText = button.GetComponentInChildren<Text>();
        panel.ShowLanguage();
    }
}
