using SchoolEscape.Engine.Rendering;
using SchoolEscape.Game.content.models;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public class MachineScreenTests : GameTestFixture
{
    public MachineScreenTests() => Engine.MakeCurrent();

    [Fact]
    public void SetProgress_TintsTheScreenFromRedToGreen_AndGrowsTheStrip()
    {
        var machine = MachineModel.Build();
        var screen = machine.GetComponent<MachineScreen>();
        var strip = machine.transform.Find(MachineModel.StripName);

        Assert.Equal(MachineScreen.Idle, screen.screen.sharedMaterial.color);
        float empty = strip.localScale.x;
        screen.SetProgress(0.5f);
        var half = screen.screen.sharedMaterial.color;
        Assert.True(half.g > MachineScreen.Idle.g && half.r < MachineScreen.Idle.r);
        Assert.True(strip.localScale.x > empty);
        screen.SetProgress(3f);
        Assert.Equal(MachineScreen.Done, screen.screenColor);
        Assert.Equal(1f, screen.progress);
        Assert.Equal(MachineScreen.Done, machine.transform.Find(MachineModel.LampName).GetComponent<MeshRenderer>().sharedMaterial.color);
    }

    [Fact]
    public void SetProgress_OnOneMachine_LeavesAnotherMachinesScreenAlone()
    {
        var first = MachineModel.Build().GetComponent<MachineScreen>();
        var second = MachineModel.Build().GetComponent<MachineScreen>();
        first.SetProgress(1f);
        Assert.Equal(MachineScreen.Idle, second.screenColor);
        Assert.NotSame(first.screen.sharedMaterial, second.screen.sharedMaterial);
    }
}
