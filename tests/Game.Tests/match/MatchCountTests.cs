/*
 * Checks how the counts of decoded machines and stopped survivors drive a match: the tip, the
 * gate, the HUD event, the patrol route and the delayed endings. Some tests decode a machine frame
 * by frame through Complete, others call the counters on the rules object directly. The
 * constructor subscribes to the HUD event, and _dispatched keeps the values in the order they were
 * sent.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using Xunit;

namespace SchoolEscape.Game.Tests.match;

public class MatchCountTests : MatchFixture
{
    private readonly List<int> _dispatched = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty and the subscription is
    /// in place before the test body runs.
    /// </summary>
    public MatchCountTests() => EventListener.On<int>(PathData.Event_UpdateRepairNum, _dispatched.Add);

    /// <summary>
    /// Runs the machine's own repair, so the rules learn of the completion as they do in play and
    /// not by a direct call.
    /// </summary>
    private void Complete(Machine machine)
    {
        machine.StartRepair(new GameObject("Decoder"));
        DecodeUntilComplete(machine);
    }

    [Fact]
    public void GetRepairedMachine_FirstTwo_RemoveTheirPatrolPointsAtTheSameIndex()
    {
        BuildWorld(4);
        StartMatch();

        Complete(Machines[2]);
        Assert.Equal(new[] { Machines[0], Machines[1], Machines[3] }, Rules.machinesList);
        Assert.Equal(new[] { PatrolPoints[0], PatrolPoints[1], PatrolPoints[3] }, Rules.pathList);

        // Both lists now hold the entries 0, 1 and 3. Taking index 0 from each leaves points 1 and
        // 3, while machinesTrans keeps all four.
        Complete(Machines[0]);
        Assert.Equal(new[] { PatrolPoints[1], PatrolPoints[3] }, Rules.pathList);
        Assert.Equal(4, Rules.machinesTrans.Count);
        Assert.True(Rules.addRepair);
    }

    [Fact]
    public void GetRepairedMachine_ThirdMachine_OpensTheGateWithTheTipAndKeepsItsPatrolPoint()
    {
        BuildWorld(4);
        StartMatch();
        Complete(Machines[0]);
        Complete(Machines[1]);
        Assert.False(Rules.endPoint.activeSelf);

        Complete(Machines[2]);

        Assert.True(Rules.endPoint.activeSelf);
        Assert.Equal("已成功破译三台密码机+100,学校大门已打开", Tip);
        // The first two completions cost points 0 and 1; point 2 stays although its machine is
        // done.
        Assert.Equal(new[] { PatrolPoints[2], PatrolPoints[3] }, Rules.pathList);
        Assert.Equal(new[] { 1, 2, 3 }, _dispatched);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "修理完毕,"));
    }

    [Fact]
    public void GetRepairedMachine_NameNotInTheList_RemovesNothing()
    {
        BuildWorld(2);
        StartMatch();
        var stranger = new GameObject("Elsewhere").AddComponent<Machine>();

        Rules.GetRepairedMachine(stranger);

        Assert.Equal(2, Rules.machinesList.Count);
        Assert.Equal(2, Rules.pathList.Count);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "修理完毕,"));
    }

    [Fact]
    public void GetRepairedMachine_FewerPatrolPointsThanMachines_StillTakesTheMachineOffTheList()
    {
        BuildWorld(3);
        StartMatch();
        // Index 1 no longer exists in the path list, so the removal there has to be skipped
        // instead of throwing.
        Rules.pathList.Clear();

        Rules.GetRepairedMachine(Machines[1]);

        Assert.Equal(new[] { Machines[0], Machines[2] }, Rules.machinesList);
    }

    /// <summary>
    /// The side and the total choose the tip. The survivor side sends the event once per call, so
    /// three calls give three values; the hunter side sends none for machines.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "你成功破译一台密码机+100", true)]
    [InlineData(true, 3, "已成功破译三台密码机+100,学校大门已打开", true)]
    [InlineData(false, 1, "玩家破译一台密码机，快去阻止", false)]
    [InlineData(false, 3, "玩家已将密码机全部破译", false)]
    public void AddRepairNum_TipAndHudUpdateBySide(bool survivorSide, int total, string tip, bool dispatched)
    {
        BuildWorld();
        StartMatch(survivorSide);

        for (int i = 0; i < total; i++) Rules.AddRepairNum(1);

        Assert.Equal(total, Rules.repairNum);
        Assert.Equal(tip, Tip);
        Assert.Equal(dispatched ? total : 0, _dispatched.Count);
    }

    [Fact]
    public void AddRepairNum_HunterSideThirdMachine_EndsInDefeatThreeSecondsLater()
    {
        BuildWorld();
        StartMatch(survivorSide: false);
        Rules.AddRepairNum(1);
        Rules.AddRepairNum(1);

        Rules.AddRepairNum(1);
        // 2.9 seconds stop just short of the delay, so no ending is recorded yet; the further 0.2
        // make 3.1 and pass it.
        Host.TickSeconds(2.9f);
        Assert.True(Rules.final);
        Assert.Null(Rules.record.ending);

        Host.TickSeconds(0.2f);
        Assert.False(Rules.final);
        Assert.Equal("machinesDecoded", Rules.record.ending);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "打开面板"));
    }

    [Fact]
    public void AddKillNum_FourthStoppedSurvivor_ShowsFourThenWinsThreeSecondsLater()
    {
        BuildWorld();
        StartMatch(survivorSide: false);
        // Set to false so that the true at the end has to come from the delayed win.
        Rules.final = false;

        for (int i = 0; i < 3; i++) Rules.AddKillNum(1);
        Assert.Equal("你已成功阻止一位玩家破译+100", Tip);

        Rules.AddKillNum(1);
        Assert.Equal("已成功阻止所有玩家破译+100,游戏胜利", Tip);
        // On the hunter side this event carries the number of stopped survivors.
        Assert.Equal(new[] { 1, 2, 3, 4 }, _dispatched);
        Host.TickSeconds(2.9f);
        Assert.False(Rules.final);

        Host.TickSeconds(0.2f);
        Assert.True(Rules.final);
        Assert.Equal("allStopped", Rules.record.ending);
    }
}
