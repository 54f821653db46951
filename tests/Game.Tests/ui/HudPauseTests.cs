/*
 * Checks the settings panel as a pause menu over a bare match: which buttons it offers, and what
 * continuing, cancelling and returning do. PauseMatch builds the match, swaps the menu for the HUD
 * and clicks the HUD's settings button. The tests then click a button on the panel and read the
 * effect on the controls, the hunter, the panels and the save file.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class HudPauseTests : HudFixture
{
    private SettingPanel Setting => Game.mainPanel.settingPanel;

    /// <summary>
    /// The match is built before the HUD is shown, because showing it ties it to the current rules
    /// object. A test that needs a hunter must set EnemyAI.Instance before calling this, or the
    /// pause won't reach it.
    /// </summary>
    private void PauseMatch()
    {
        BuildMatch(survivorSide: true);
        Game.mainPanel.SetWndState(false);
        Game.gamePanel.SetWndState(true);
        Game.playerStatusPanel.SetWndState(true);
        Tick();
        Click(UiUnder("GamePanel", "setting_btn"));
        Tick();
    }

    [Fact]
    public void MatchButtons_ShowInAMatchOnly()
    {
        // Opened from the menu first and from a match second, so the same panel must bring back
        // buttons it has just hidden.
        Click(UiUnder("MainPanel", "setting_btn"));
        Assert.False(UiUnder("SettingPanel", "coutinue_btn").activeSelf);
        Assert.False(UiUnder("SettingPanel", "return_btn").activeSelf);
        Setting.SetWndState(false);

        PauseMatch();
        Assert.True(UiUnder("SettingPanel", "coutinue_btn").activeSelf);
        Assert.True(UiUnder("SettingPanel", "return_btn").activeSelf);
    }

    [Theory]
    [InlineData("coutinue_btn")]
    [InlineData("cancel_btn")]
    public void ContinueOrCancel_InAMatch_HidesThePanelAndResumesTheMatch(string button)
    {
        var hunterObject = new GameObject("Enemy");
        // Inactive, so the hunter's own hooks don't run and isPause changes only through the pause
        // and the resume. That is also why Instance is set by hand.
        hunterObject.SetActive(false);
        var hunter = hunterObject.AddComponent<EnemyAI>();
        EnemyAI.Instance = hunter;
        PauseMatch();
        Assert.False(PlayerUI.activeSelf);
        Assert.True(hunter.isPause);

        Click(UiUnder("SettingPanel", button));

        Assert.False(Setting.gameObject.activeSelf);
        Assert.True(PlayerUI.activeSelf);
        Assert.False(hunter.isPause);
        Assert.True(Game.gamePanel.gameObject.activeSelf);
    }

    [Fact]
    public void Return_LeavesTheMatchForTheMenuWithoutASettlementOrASave()
    {
        // Left active, unlike in the test above: leaving has to deactivate it, and an inactive
        // hunter would meet that check from the start.
        var hunter = new GameObject("Enemy");
        EnemyAI.Instance = hunter.AddComponent<EnemyAI>();
        PauseMatch();
        var data = Game.playerData;
        // Copied as values, because data is the live object and would otherwise be compared with
        // itself.
        int coins = data.money, level = data.level, progress = data.levelPrg;
        string saved = SaveStamp();

        Click(UiUnder("SettingPanel", "return_btn"));

        // The checks down to the loading panel hold straight after the click, with no frame run;
        // the menu's own state is read only once loading is over.
        Assert.False(PlayerUI.activeSelf);
        Assert.False(Game.gamePanel.gameObject.activeSelf);
        Assert.False(Game.playerStatusPanel.gameObject.activeSelf);
        Assert.False(hunter.activeSelf);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "打开面板"));
        Assert.True(Engine.Log.Contains(LogLevel.Info, "这是插屏: 10"));
        Assert.Equal("quit", Sys.record.ending);
        Assert.True(Game.loadingPanel.gameObject.activeSelf);

        Assert.True(Host.TickUntil(() => !Game.loadingPanel.gameObject.activeSelf, 600));
        Assert.True(Game.mainPanel.gameObject.activeSelf);
        Assert.False(Setting.gameObject.activeSelf);
        Assert.Equal(SoundName.mainBgm, SoundManager.instance.m_Bg.clip.name);
        Assert.True(SoundManager.instance.m_Bg.isPlaying);
        Assert.False(Game.settlePanel != null && Game.settlePanel.gameObject.activeSelf);
        Assert.Equal(coins, data.money);
        Assert.Equal(level, data.level);
        Assert.Equal(progress, data.levelPrg);
        Assert.Equal(saved, SaveStamp());
    }

    /// <summary>
    /// Joins the last write time and the length, so saving the same content again still changes the
    /// stamp. With no file it is "none", which also catches a first save made on the way out.
    /// </summary>
    private string SaveStamp()
    {
        string file = Game.playerData.path;
        return File.Exists(file) ? File.GetLastWriteTimeUtc(file).Ticks.ToString() + "/" + new FileInfo(file).Length : "none";
    }
}
