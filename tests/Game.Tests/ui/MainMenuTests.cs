/*
 * Drives the main menu through its buttons and checks what each one leads to: panels, the side
 * chooser, the how-to-play cards, the difficulty switch and the character models. Game.isHidden
 * carries the chosen side between screens, true for the survivor and false for the hunter. From
 * the chooser, confirm goes to character selection, with the side's card in between the first
 * time. Most checks read the state right after a click, without a tick, so the panels have to
 * react within the click itself.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.host;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.Tests.scenes;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class MainMenuTests : MenuFixture
{
    [Theory]
    [InlineData("start_btn", "ModelPanel", "close_btn", 7)]
    [InlineData("chatacterStore_btn", "ChatacterStorePanel", "close_btn", 5)]
    [InlineData("store_btn", "StorePanel", "close_btn", 6)]
    [InlineData("treasure_btn", "TreasurePanel", "close_btn", 4)]
    [InlineData("sign_btn", "SignPanel", "close_btn", 1)]
    [InlineData("setting_btn", "SettingPanel", "cancel_btn", 2)]
    public void MenuButton_OpensItsPanelWithClickAndInterstitial_AndItsCloseButtonReturnsToTheMenu(
        string button, string panel, string close, int insertNumber)
    {
        Click(UiUnder("MainPanel", button));
        Assert.True(Ui(panel).activeSelf);
        Assert.Equal(SoundName.click, SoundManager.instance.m_Effect.clip.name);
        // The interstitial is seen only through its log line, so the number at its end ties the
        // button to its own placement.
        Assert.True(Engine.Log.Contains(LogLevel.Info, "这是插屏: " + insertNumber));
        Tick();

        Click(UiUnder(panel, close));
        Assert.False(Ui(panel).activeSelf);
        // Checks the whole parent chain, so a menu hidden through a parent would fail too.
        Assert.True(Game.mainPanel.gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(nameof(MainPanel.ChoicePlayerGame), true)]
    [InlineData(nameof(MainPanel.ChoiceEnemyGame), false)]
    public void DirectSideChoice_SetsTheSideAndOpensCharacterSelection(string operation, bool survivor)
    {
        // Starts from the opposite side, so the check below can't pass on a value that was already
        // there.
        Game.isHidden = !survivor;
        // The side operations are called by name, so they must stay public and free of parameters.
        typeof(MainPanel).GetMethod(operation).Invoke(Game.mainPanel, null);

        Assert.Equal(survivor, Game.isHidden);
        Assert.True(Ui("CharacterPanel").activeSelf);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "这是插屏: 3"));
    }

    [Theory]
    [InlineData("yszc_btn", "隐私政策")]
    [InlineData("more_btn", "更多游戏")]
    public void HostPageButton_DomesticMarket_OpensTheHostPage(string button, string pageTitle)
    {
        Click(UiUnder("MainPanel", button));

        Assert.Equal(pageTitle, ((DesktopHost)HostBridge.Registry.Host).Page.Title);
    }

    [Fact]
    public void SideChooser_OpensOnTheSideChosenLast_AndTheFirstConfirmOnASideShowsItsCardFirst()
    {
        Click(UiUnder("MainPanel", "start_btn"));
        // A fresh game starts on the survivor's side, so choosing the enemy below is a real
        // change.
        Assert.True(Game.isHidden);
        Click(UiUnder("ModelPanel", "enemy"));
        Assert.False(Game.isHidden);
        Click(UiUnder("ModelPanel", "close_btn"));

        Click(UiUnder("MainPanel", "start_btn"));
        Assert.False(Game.isHidden);
        // The highlight takes time to settle: after 0.35 seconds the side not chosen stands at
        // half alpha and the chosen one at full.
        Host.TickSeconds(0.35f);
        Assert.Equal(0.5f, Game.mainPanel.modelPanel.player.color.a, 3);
        Assert.Equal(1f, Game.mainPanel.modelPanel.enemy.color.a, 3);

        // The hunter's first match: its card comes before character selection.
        Click(UiUnder("ModelPanel", "confirm_btn"));
        Assert.False(Ui("ModelPanel").activeSelf);
        Assert.True(Ui("HowToPlayPanel").activeSelf);
        Assert.True(UiUnder("HowToPlayPanel", "hunterCard").activeSelf);
        Assert.False(UiUnder("HowToPlayPanel", "survivorCard").activeSelf);
        Assert.False(Ui("CharacterPanel").activeSelf);
        Click(UiUnder("HowToPlayPanel", "ok_btn"));
        Assert.True(Ui("CharacterPanel").activeSelf);
        Click(UiUnder("CharacterPanel", "close_btn"));

        // Seen once, the card stays away on that side; the survivor's still shows before its first match.
        Click(UiUnder("MainPanel", "start_btn"));
        // The hunter is still the chosen side here and its card has been seen, so confirm goes
        // straight to character selection.
        Click(UiUnder("ModelPanel", "confirm_btn"));
        Assert.False(Ui("HowToPlayPanel").activeSelf);
        Assert.True(Ui("CharacterPanel").activeSelf);
        Click(UiUnder("CharacterPanel", "close_btn"));
        Click(UiUnder("MainPanel", "start_btn"));
        Click(UiUnder("ModelPanel", "player"));
        Click(UiUnder("ModelPanel", "confirm_btn"));
        Assert.True(UiUnder("HowToPlayPanel", "survivorCard").activeSelf);
    }

    /// <summary>
    /// Opens the settings first and then the game tab, whose section holds the how-to-play,
    /// difficulty and language buttons.
    /// </summary>
    private void OpenGameSettings()
    {
        Click(UiUnder("MainPanel", "setting_btn"));
        Click(UiUnder("SettingPanel", SettingPanel.TabPrefix + SettingPanel.GameSection));
    }

    [Theory]
    [InlineData("MainPanel", "howToPlay_btn", false)]
    [InlineData("SettingPanel", "howToPlay_btn", true)]
    public void HowToPlay_ReachableFromTheMenuAndTheSettings_ShowsTheCardOfTheSideChosenLast(string panel, string button, bool openSettings)
    {
        // The hunter is set because it isn't the starting side; a card picked without looking at
        // the side would show the survivor's.
        Game.isHidden = false;
        if (openSettings) OpenGameSettings();
        Click(UiUnder(panel, button));

        Assert.True(Ui("HowToPlayPanel").activeSelf);
        Assert.True(UiUnder("HowToPlayPanel", "hunterCard").activeSelf);
        Click(UiUnder("HowToPlayPanel", "other_btn"));
        Assert.True(UiUnder("HowToPlayPanel", "survivorCard").activeSelf);
        Click(UiUnder("HowToPlayPanel", "close_btn"));
        Assert.False(Ui("HowToPlayPanel").activeSelf);
    }

    [Theory]
    [InlineData("MainPanel", "SettingPanel")]
    [InlineData("MainPanel", "ModelPanel")]
    public void Difficulty_SwitchStepsEasyNormalHard_AndIsKeptInTheSettings(string menu, string panel)
    {
        if (panel == "SettingPanel") OpenGameSettings();
        else Click(UiUnder(menu, "start_btn"));
        // The caption is looked up once and read after each click, so the switch has to change
        // this same Text in place.
        var caption = UiUnder(panel, "difficulty_btn").GetComponentInChildren<Engine.UI.Text>();
        var difficulty = Engine.GetService<Difficulty>();
        Assert.Equal("普通", caption.text);

        var seen = new List<(string, string)>();
        for (int i = 0; i < 3; i++)
        {
            Click(UiUnder(panel, "difficulty_btn"));
            seen.Add((caption.text, difficulty.Current));
        }

        // From normal the steps run hard, easy and back to normal, so three clicks make a full
        // round.
        Assert.Equal(new[] { ("困难", Difficulty.Hard), ("简单", Difficulty.Easy), ("普通", Difficulty.Normal) }, seen);
        // A fourth click leaves the switch on hard, which differs from the starting value; a
        // stored default can't pass for a saved choice.
        Click(UiUnder(panel, "difficulty_btn"));
        Assert.Equal(Difficulty.Hard, SchoolEscape.Engine.Storage.PlayerPrefs.GetString(Difficulty.SettingKey, ""));
    }

    [Fact]
    public void ShowCharacterModel_ShowsThatModelAloneAndItsPortrait()
    {
        CharacterModelManager.instance.ShowCharacterModel(5);
        var models = CharacterModelManager.instance.characterParent;
        // Walks all the children, so a model left showing beside number 5 fails as well.
        for (int i = 0; i < models.childCount; i++) Assert.Equal(i == 5, models.GetChild(i).gameObject.activeSelf);
        Assert.Same(Game.touxiangList[5].sprite, Game.mainPanel.touxiang.sprite);
        // Makes sure portraits 0 and 5 differ; otherwise the check above would prove nothing.
        Assert.NotSame(Game.touxiangList[0].sprite, Game.mainPanel.touxiang.sprite);
    }
}
