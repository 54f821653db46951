/*
 * Runs the HUD against a loaded match scene instead of hand-built objects. The constructor waits
 * until the HUD is open, and each test then waits for startGame before it relies on a running
 * clock or pauses. Every wait has a limit, so a match that stalls fails an assertion instead of
 * hanging.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

/// <summary>The HUD, the status rows and the pause menu in the real match scene, from the cutscene's end to the menu.</summary>
public class HudMatchTests : MatchSceneFixture
{
    public HudMatchTests() : base("survivor", 1)
    {
        Assert.True(Host.TickUntil(() => Game.gamePanel.gameObject.activeSelf, 900), "the HUD never opened");
    }

    [Fact]
    public void Match_HudStartsTheClockAfterTheCountdownAndTheRowsShowTheTeam()
    {
        var hud = Game.gamePanel;
        var status = Game.playerStatusPanel;
        Assert.Same(GameSys.Instance, hud.gameSys);
        Assert.Equal("09:00", hud.timeMin.text + ":" + hud.timeSce.text);
        Assert.True(status.gameObject.activeSelf);
        // The name is looked up as child 5 of the row, so reordering the row's children breaks
        // this.
        Assert.Equal("我", status.traAIPlayer.GetChild(5).GetComponent<Engine.UI.Text>().text);
        // The user plays 小丽: the second teammate row, which shows her against the hunter, is 斯蒂文 here.
        Assert.Equal("斯蒂文", status.traAIPlayer2.GetChild(5).GetComponent<Engine.UI.Text>().text);

        Assert.True(Host.TickUntil(() => GameSys.Instance.startGame, 300));
        // Still 09:00 when the match starts: the countdown before it must not use up match time.
        // Two seconds later the clock has taken two steps, to 08:58.
        Assert.Equal("09:00", hud.timeMin.text + ":" + hud.timeSce.text);
        Host.TickSeconds(2f);
        Assert.Equal("08:58", hud.timeMin.text + ":" + hud.timeSce.text);
    }

    [Fact]
    public void PauseThenReturn_HoldsTheOpponentsThenLeavesForTheMenu()
    {
        Assert.True(Host.TickUntil(() => GameSys.Instance.startGame, 300));
        var controls = GameSys.Instance.playerUI;

        Click(UiUnder("GamePanel", "setting_btn"));
        Tick();
        Assert.False(controls.activeSelf);
        Assert.True(EnemyAI.Instance.isPause);
        Assert.True(UiUnder("SettingPanel", "return_btn").activeSelf);

        Click(UiUnder("SettingPanel", "return_btn"));
        // Leaving is over only when the scene's rules object is gone and the loading panel has
        // closed; the menu checks below would be too early before that.
        Assert.True(Host.TickUntil(() => GameObject.Find("GameSys") == null && !Game.loadingPanel.gameObject.activeSelf, 600));

        Assert.True(Game.mainPanel.gameObject.activeSelf);
        Assert.False(Game.mainPanel.settingPanel.gameObject.activeSelf);
        Assert.False(Game.gamePanel.gameObject.activeSelf);
        Assert.False(Game.playerStatusPanel.gameObject.activeSelf);
        // One more second gives late callbacks that still point at match objects the chance to
        // throw. The engine counts exceptions, so they show up here and not at the place they
        // happen.
        Host.TickSeconds(1f);
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
