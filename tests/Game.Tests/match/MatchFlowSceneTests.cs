/*
 * Plays a match for each side in the real scene and checks how decoded machines lead to the
 * result. The base constructor ticks until the match has started, so the test bodies begin in a
 * running game. FinishMachine then skips most of each decode, and Stopped tells when the match is
 * over. For a survivor the third machine opens a gate that still has to be reached; for the hunter
 * it starts a delayed defeat.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.match;

/// <summary>The match rules in the real match scene, from the cutscene's end to the settlement.</summary>
public abstract class MatchFlowFixture : MatchSceneFixture
{
    protected MatchFlowFixture(string side, int character) : base(side, character)
    {
        // 720 frames are 12 seconds at 60 frames per second.
        Assert.True(Host.TickUntil(() => Rules.startGame, 60 * 12), "the match did not start");
    }

    /// <summary>The match has been stopped: the settlement is open and the controls are gone.</summary>
    protected bool Stopped() => Game.settlePanel.gameObject.activeSelf && !Rules.playerUI.activeSelf;

    /// <summary>Brings a machine to the edge of completion and lets a decoder finish it.</summary>
    protected void FinishMachine(Machine machine, GameObject decoder)
    {
        // Leaves 0.05 seconds of work. This relies on StartRepair continuing from the timer and
        // not resetting it.
        machine.repairTimer = machine.repairTime - 0.05f;
        machine.StartRepair(decoder);
        Assert.True(Host.TickUntil(() => machine.RepairComplete, 60), machine.name + " did not complete");
    }
}

public sealed class SurvivorMatchFlowTests : MatchFlowFixture
{
    public SurvivorMatchFlowTests() : base("survivor", 0) { }

    [Fact]
    public void ThreeMachinesThenTheGate_OpensTheGateAndTheEscapeWins()
    {
        var rules = Rules;
        var user = Named(GameSceneBuilder.PlayerName);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "EndCG"));
        Assert.False(rules.endPoint.activeSelf);

        // Indexes machines, which keeps finished entries; machinesList shrinks with each
        // completion, so the same indexes would skip some there.
        for (int i = 0; i < 3; i++) FinishMachine(rules.machines[i], user);

        Assert.True(rules.endPoint.activeSelf);
        Assert.Equal("已成功破译三台密码机+100,学校大门已打开", Game.tipsText.text);
        Assert.Equal(3, rules.repairNum);
        Assert.Null(rules.machines[2].repairPlayer);

        // The escape is noticed while frames run, so the test moves the user onto the gate and
        // then waits.
        user.transform.position = rules.endPoint.transform.position;
        Assert.True(Host.TickUntil(Stopped, 60), "the match did not stop");
        Assert.True(rules.final);
        Assert.Equal("escape", rules.record.ending);
        Assert.False(rules.playerUI.activeSelf);
    }
}

public sealed class HunterMatchFlowTests : MatchFlowFixture
{
    public HunterMatchFlowTests() : base("hunter", 4) { }

    [Fact]
    public void ThirdMachineDecodedBySurvivors_LosesThreeSecondsLater()
    {
        var rules = Rules;
        var survivor = rules.aiPlayers[0].gameObject;

        for (int i = 0; i < 3; i++) FinishMachine(rules.machines[i], survivor);

        Assert.Equal("玩家已将密码机全部破译", Game.tipsText.text);
        // 2.9 seconds fall short of the three-second delay, and 3.1 pass it.
        Host.TickSeconds(2.9f);
        Assert.False(Stopped());
        Host.TickSeconds(0.2f);
        Assert.True(Stopped());
        Assert.False(rules.final);
        Assert.Equal("machinesDecoded", rules.record.ending);
        Assert.All(rules.aiPlayers, s => Assert.False(s.gameObject.activeSelf));
    }
}
