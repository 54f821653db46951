/*
 * Checks decoding of a cipher machine: its pace, interruption, takeover, completion and on-screen
 * progress. Each test builds a world of three machines, starts the match and works on the first.
 * StartRepair names the decoder, and time alone then advances the repair until it completes or
 * StopRepair ends it. Progress belongs to the machine, not to the decoder, so a later decoder
 * continues where the last one stopped.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.models;
using SchoolEscape.Game.match;
using Xunit;

namespace SchoolEscape.Game.Tests.match;

public class MachineTests : MatchFixture
{
    private Machine StartedMatchMachine()
    {
        BuildWorld(3);
        StartMatch();
        return Machines[0];
    }

    [Fact]
    public void Start_AddsARadiusOneTriggerAtTheMachine()
    {
        var machine = StartedMatchMachine();

        Assert.NotNull(machine.checkCollider);
        Assert.True(machine.checkCollider.isTrigger);
        Assert.Equal(1f, machine.checkCollider.radius);
        Assert.Same(machine.GetComponent<Engine.Rendering.Outline>(), machine.outline);
    }

    [Fact]
    public void OnRepairMachine_FreshMachine_CompletesAfterFortySecondsOfDecoding()
    {
        var machine = StartedMatchMachine();
        machine.StartRepair(new GameObject("Decoder"));

        float seconds = DecodeUntilComplete(machine);

        // At 0.5 progress per second, 40 seconds make 20. The small margin allows for the last
        // step overshooting.
        Assert.InRange(seconds, 40f, 40.05f);
    }

    [Fact]
    public void OnRepairMachine_PillTakenHalfway_RemainingProgressRunsAtOnePerSecond()
    {
        var machine = StartedMatchMachine();
        var character = Character();
        machine.StartRepair(new GameObject("Decoder"));
        Host.TickSeconds(20f);
        Assert.Equal(0.5f, machine.repairSpeed);

        // Twenty seconds at 0.5 have given 10 of 20. The pill doubles the rate to 1, so the other
        // 10 take 10 seconds instead of 20.
        character.iTill = true;
        float seconds = DecodeUntilComplete(machine);

        Assert.InRange(seconds, 10f, 10.05f);
        Assert.Equal(1f, machine.repairSpeed);
    }

    [Fact]
    public void OnRepairMachine_StoppedAtThirtySeconds_ResumedLater_CompletesAfterTenMore()
    {
        var machine = StartedMatchMachine();
        machine.StartRepair(new GameObject("First"));
        Host.TickSeconds(30f);
        machine.StopRepair();
        // Thirty seconds at 0.5 leave the timer at 15, and the idle 15 seconds must neither add to
        // it nor drain it. The missing 5 then take 10 seconds.
        Host.TickSeconds(15f);
        Assert.InRange(machine.repairTimer, 14.99f, 15.01f);
        Assert.Null(machine.repairPlayer);

        machine.StartRepair(new GameObject("Second"));
        float seconds = DecodeUntilComplete(machine);

        Assert.InRange(seconds, 10f, 10.05f);
    }

    [Fact]
    public void OnRepairMachine_Completion_ReportsOnceAndSwitchesTriggerAndOutlineOff()
    {
        var machine = StartedMatchMachine();
        machine.StartRepair(new GameObject("Decoder"));
        DecodeUntilComplete(machine);
        // Ticks on past completion, so a machine that reported again in a later frame would push
        // the counts above 1.
        Host.TickSeconds(2f);

        Assert.Equal(1, Rules.repairNum);
        Assert.Equal(1, Rules.repairTotal);
        Assert.False(machine.checkCollider.enabled);
        Assert.False(machine.outline.enabled);
        Assert.Equal("你成功破译一台密码机+100", Tip);
    }

    [Fact]
    public void StartRepair_SecondDecoder_TakesOverAtOneRate()
    {
        var machine = StartedMatchMachine();
        var hunter = Hunter();
        machine.StartRepair(new GameObject("First"));
        var second = new GameObject("Second");
        // The second decoder replaces the first instead of joining. Ten seconds therefore give 10
        // × 0.5 = 5, where two adding up would give 10.
        machine.StartRepair(second);

        Host.TickSeconds(10f);

        Assert.Same(second, machine.repairPlayer);
        Assert.True(hunter.hasPlayerInRepair);
        Assert.InRange(machine.repairTimer, 4.99f, 5.01f);
    }

    [Fact]
    public void OnRepairMachine_MachineWithAScreen_ShowsTheProgressInTheWorld()
    {
        BuildWorld(3);
        // The model is attached before the match starts, so that the machine can find its screen
        // when it starts.
        MachineModel.Build().transform.SetParent(Machines[0].transform, false);
        StartMatch();
        var machine = Machines[0];
        machine.StartRepair(new GameObject("Decoder"));

        Host.TickSeconds(20f);
        Assert.InRange(machine.screen.progress, 0.49f, 0.51f);
        float decoded = machine.repairTimer / machine.repairTime;
        // The screen moves in steps, so it may trail the real progress by up to ScreenStep but
        // must not run ahead of it. On completion it has to show exactly 1.
        Assert.InRange(machine.screen.progress, decoded - Machine.ScreenStep, decoded);
        Assert.Equal(MachineScreen.LampIdle, machine.screen.lampColor);

        DecodeUntilComplete(machine);
        Assert.Equal(1f, machine.screen.progress);
        Assert.Equal(MachineScreen.Done, machine.screen.lampColor);
    }

    [Fact]
    public void OnRepairMachine_WhileDecoding_AllocatesNothing()
    {
        BuildWorld(3);
        MachineModel.Build().transform.SetParent(Machines[0].transform, false);
        StartMatch();
        Machines[0].StartRepair(new GameObject("Decoder"));
        // Ten ticks get the first-time allocations out of the way before 120 are measured.
        Tick(10);

        Assert.Equal(0, AllocationMeter.SteadyBytes(() => Tick(), 120));
        // Proves that the measured ticks were decoding work and not the idle time of a finished
        // machine.
        Assert.False(Machines[0].RepairComplete);
    }
}
