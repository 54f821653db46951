/*
 * Ends a running match through Rules.EndGame and follows the settlement back to the menu. A test
 * first sets the counters the settlement reads, then calls EndAndSettle, and only then looks at
 * the result and clicks continue. Without a new level continue leads straight to the menu; with
 * one the award panel comes first.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

/// <summary>A real match ended by its rules object: the settlement reads that match and leaves it for the menu.</summary>
public abstract class SettlementMatchFixture : MatchSceneFixture
{
    protected SettlementMatchFixture(string side, int character) : base(side, character) { }

    protected void EndAndSettle(bool victory)
    {
        // Cleared first, so the progress read afterwards comes from this match alone.
        Game.playerData.levelPrg = 0;
        Rules.EndGame(victory);
        Assert.True(Game.settlePanel.gameObject.activeSelf);
        Assert.False(Game.gamePanel.gameObject.activeSelf);
        // Lets the settlement play out before a test reads its figures or clicks continue.
        Host.TickSeconds(4f);
    }

    protected void ContinueToTheMenu()
    {
        Click(UiUnder("SettlePanel", "continue_btn"));
        Assert.True(Host.TickUntil(() => Game.mainPanel.gameObject.activeSelf, 900));
        Assert.Equal("Main", SceneManager.GetActiveScene().name);
        // The rules object has to go with the match scene, or the menu would still find a match.
        Assert.Null(GameObject.Find("GameSys"));
        Assert.Equal(SoundName.mainBgm, SoundManager.instance.m_Bg.clip.name);
    }
}

public sealed class SurvivorSettlementMatchTests : SettlementMatchFixture
{
    public SurvivorSettlementMatchTests() : base("survivor", 1) { }

    [Fact]
    public void DefeatWithTwoMachines_Saves700_AndContinueReturnsToTheMenu()
    {
        // Must be set before the match ends, since the settlement works out its reward from this
        // counter.
        Rules.repairNum = 2;
        EndAndSettle(victory: false);

        Assert.True(Game.settlePanel.youxishibai.activeSelf);
        Assert.Same(Game.touxiangList[1].sprite, Game.settlePanel.playerHead.sprite);
        Assert.Equal(700, Game.playerData.levelPrg);
        ContinueToTheMenu();
        // Read once more in the menu, so a reward paid a second time on the way would show.
        Assert.Equal(700, Game.playerData.levelPrg);
    }
}

public sealed class HunterSettlementMatchTests : SettlementMatchFixture
{
    public HunterSettlementMatchTests() : base("hunter", 6) { }

    [Fact]
    public void VictoryWithFourStopped_RaisesTheLevel_AndTheAwardLeadsToTheMenu()
    {
        Rules.aiDeathNum = 4;
        EndAndSettle(victory: true);

        Assert.True(Game.settlePanel.youxishengli.activeSelf);
        Assert.False(Game.settlePanel.aiPlayer.activeSelf);
        Assert.Equal(2, Game.playerData.level);
        // What is left after the new level has taken its share; the count began at 0 in
        // EndAndSettle.
        Assert.Equal(300, Game.playerData.levelPrg);
        // After a new level this click opens the award, and closing the award is what loads the
        // menu.
        Click(UiUnder("SettlePanel", "continue_btn"));
        Assert.True(Game.settlePanel.awardPanel.gameObject.activeSelf);
        Host.TickSeconds(1f);
        Click(UiUnder("AwardPanel", "close_btn"));
        Assert.True(Host.TickUntil(() => Game.mainPanel.gameObject.activeSelf, 900));
        Assert.Equal("Main", SceneManager.GetActiveScene().name);
        Assert.False(Game.settlePanel.gameObject.activeSelf);
    }
}
