/*
 * Checks how a machine's screen shows repair progress through its colour, strip length and lamp.
 * Each test builds a complete model with MachineModel.Build and drives its MachineScreen through
 * SetProgress alone. The tests also cover that machines do not share a screen material and that
 * repeated updates allocate nothing.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Game.content.models;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public class MachineScreenTests : GameTestFixture
{
    public MachineScreenTests() => Engine.MakeCurrent();

    [Fact]
    public void SetProgress_TintsTheScreenFromRedToGreen_GrowsTheStrip_AndLightsTheLampAtTheEnd()
    {
        var screen = MachineModel.Build().GetComponent<MachineScreen>();

        Assert.Equal(MachineScreen.Idle, screen.screenColor);
        // The idle length is the baseline, so the later check measures growth and does not assume
        // the strip starts at zero.
        float empty = screen.stripLength;
        screen.SetProgress(0.5f);
        var half = screen.screenColor;
        Assert.True(half.g > MachineScreen.Idle.g && half.r < MachineScreen.Idle.r);
        // At half progress the screen has changed colour but the lamp has not: it switches only at
        // the end.
        Assert.Equal(MachineScreen.LampIdle, screen.lampColor);
        Assert.True(screen.stripLength > empty + 0.2f);
        Assert.True(screen.screen.sharedMaterial.emission.g > 0f);
        // Progress above 1 is clamped: 3 is stored as 1, and the strip stops at its full length.
        screen.SetProgress(3f);
        Assert.Equal(MachineScreen.Done, screen.screenColor);
        Assert.Equal(MachineScreen.Done, screen.lampColor);
        Assert.Equal(1f, screen.progress);
        Assert.Equal(MachineModel.StripLength, screen.stripLength, 3);
    }

    [Fact]
    public void SetProgress_OnOneMachine_LeavesAnotherMachinesScreenAlone()
    {
        var first = MachineModel.Build().GetComponent<MachineScreen>();
        var second = MachineModel.Build().GetComponent<MachineScreen>();
        first.SetProgress(1f);
        Assert.Equal(MachineScreen.Idle, second.screenColor);
        // A shared material would tint every machine at once when one of them is repaired.
        Assert.NotSame(first.screen.sharedMaterial, second.screen.sharedMaterial);
    }

    [Fact]
    public void SetProgress_Repeated_AllocatesNothing()
    {
        var screen = MachineModel.Build().GetComponent<MachineScreen>();
        screen.SetProgress(0.1f);
        int i = 0;
        // The remainder is taken before the division, so progress runs 0, 0.01 up to 0.99 and then
        // drops back to 0. Falling values are covered as well as rising ones.
        Assert.Equal(0, AllocationMeter.SteadyBytes(() => screen.SetProgress(i++ % 100 / 100f), 100));
    }
}
