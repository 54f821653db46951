/*
 * Checks the two ways to a language: the button in the settings, which goes round three choices,
 * and the launch option. A choice has to reach the captions of other panels, the pictures with
 * words in them and the stored setting. Captions are read from the panels directly, so a screen
 * needn't be showing to be checked.
 */
using SchoolEscape.Engine.Storage;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.ui;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class SettingLanguageTests : MenuFixture
{
    /// <summary>
    /// Passing true finds the text under inactive objects as well.
    /// </summary>
    private string Caption(string parent, string button) => UiUnder(parent, button).GetComponentInChildren<Text>(true).text;

    [Fact]
    public void LanguageButton_ClickedThrough_SwitchesTheScreensAtOnceAndKeepsTheChoice()
    {
        Click(UiUnder("MainPanel", "setting_btn"));
        Host.TickSeconds(1f);
        Click(UiUnder("SettingPanel", SettingPanel.TabPrefix + SettingPanel.GameSection));
        var start = new List<string>();
        var language = new List<string>();
        var kept = new List<string>();
        // The game starts on following the region, so the clicks give Chinese, English and the
        // region again. The start button reads the same at the first and third step, so the
        // language caption and the stored key tell them apart.
        for (int i = 0; i < 3; i++)
        {
            Click(UiUnder("SettingPanel", "language_btn"));
            start.Add(Caption("MainPanel", "start_btn"));
            language.Add(Caption("SettingPanel", "language_btn"));
            kept.Add(PlayerPrefs.GetString(LanguageChoice.SettingKey));
        }
        Assert.Equal(new[] { "开始游戏", "Start Game", "开始游戏" }, start);
        Assert.Equal(new[] { "中文", "English", "跟随地区" }, language);
        Assert.Equal(new[] { "zh", "en", "auto" }, kept);
        // The third click has left the region's language in force, so the picture and the label
        // must be back in Chinese.
        Assert.Same(Engine.Assets.Load<Sprite>("PeekIcon/sz_kai"), UiUnder("SettingPanel", "music_btn").GetComponent<Image>().sprite);
        Assert.Equal("音乐", UiUnder("SettingPanel", "MusicLabel").GetComponent<Text>().text);
    }
}

public class EnglishByChoiceMenuTests : MenuFixture
{
    /// <summary>
    /// The language is set before the menu is built, so its screens have to come up in English
    /// without any click.
    /// </summary>
    public EnglishByChoiceMenuTests() : base(new GameOptions { GgType = 0, Lang = "en" }) { }

    [Theory]
    [InlineData("MainPanel", "start_btn", "Start Game")]
    [InlineData("SettingPanel", "language_btn", "English")]
    [InlineData("SettingPanel", "aimode_btn", "Classic")]
    [InlineData("ModelPanel", "confirm_btn", "OK")]
    public void Menu_LaunchedWithLangEnInTheDomesticMarket_ShowsEnglish(string parent, string button, string caption)
    {
        Assert.Equal(caption, UiUnder(parent, button).GetComponentInChildren<Text>(true).text);
        Assert.Equal("Language", UiUnder("SettingPanel", "LanguageLabel").GetComponentInChildren<Text>(true).text);
    }

    [Fact]
    public void SwitchPictures_EnglishTarget_ShowTheirEnglishWordsAlsoAfterAClick()
    {
        // The pictures with English words lie under the path that begins with chinese.
        var english = Engine.Assets.Load<Sprite>("chinese/UI 2.0/2.0/sz_kai");
        var music = UiUnder("SettingPanel", "music_btn").GetComponent<Image>();
        Assert.Same(english, music.sprite);
        Click(UiUnder("MainPanel", "setting_btn"));
        Click(UiUnder("SettingPanel", "music_btn"));
        // The click swaps the on picture for the off one, which must come from the English set
        // too.
        Assert.Same(Engine.Assets.Load<Sprite>("chinese/UI 2.0/2.0/sz_guan"), music.sprite);
    }
}
