/*
 * Checks the HUD's repair, revive and cure bars against the objects they read from. The
 * constructor builds a survivor-side match; each test then sets a timer and its full length on a
 * machine, the user or a teammate, shows the panel, and ticks so that the panel's own update
 * writes the fill. The source objects stay inactive, so their timers move only when a test or the
 * panel moves them.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class DialogBarTests : HudFixture
{
    public DialogBarTests() => BuildMatch(survivorSide: true);

    private static Machine IdleMachine()
    {
        // Deactivated before the component is added, so the machine's own hooks don't run and the
        // repair timer keeps the value a test gives it.
        var go = new GameObject("Machine1");
        go.SetActive(false);
        return go.AddComponent<Machine>();
    }

    [Fact]
    public void RepairBar_WithoutAMachine_HidesItselfInTheFrame()
    {
        var panel = Game.repairPanel;
        panel.SetWndState(true);
        Assert.True(panel.isRepair);
        Tick();
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(panel.isRepair);
    }

    [Fact]
    public void RepairBar_FollowsTheMachineAndStartsFromZeroEachShowing()
    {
        var machine = IdleMachine();
        // The fill is timer over full time: 5 / 20 = 0.25, then 15 / 20 = 0.75.
        machine.repairTime = 20f;
        machine.repairTimer = 5f;
        User.currentMachine = machine;
        var panel = Game.repairPanel;
        panel.SetWndState(true);
        Tick();
        Assert.Equal(0.25f, panel.image_Prg.fillAmount, 4);
        machine.repairTimer = 15f;
        Tick();
        Assert.Equal(0.75f, panel.image_Prg.fillAmount, 4);

        // Hiding must empty the bar at once, with no frame in between, or the next showing would
        // begin with the old share.
        panel.SetWndState(false);
        Assert.Equal(0f, panel.image_Prg.fillAmount);
    }

    [Fact]
    public void ReviveBar_ShowsTheShareOfTimeLeftAndRestoresTheWindow()
    {
        var panel = Game.revivePanel;
        // Set before showing, because the panel takes the time at that moment as the full window:
        // 1 of 4 left then reads 0.25, and hiding writes the 4 back.
        User.reviveTime = 4f;
        panel.ShowDeathPanel();
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(1f, panel.image_Prg.fillAmount);

        User.reviveTime = 1f;
        Tick();
        Assert.Equal(0.25f, panel.image_Prg.fillAmount, 4);

        User.reviveTime = 0f;
        Tick();
        // The countdown can overshoot zero; the bar must then stay at 0 and not follow -0.5 / 4.
        User.reviveTime = -0.5f;
        Tick();
        Assert.Equal(0f, panel.image_Prg.fillAmount);

        panel.HideDeathPanel();
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(panel.isDeathing);
        Assert.Equal(1f, panel.image_Prg.fillAmount);
        Assert.Equal(4f, User.reviveTime);
    }

    [Fact]
    public void ReviveBar_CharacterGoneWhileDown_ClosesItself()
    {
        var panel = Game.revivePanel;
        panel.ShowDeathPanel();
        EngineObject.Destroy(User.gameObject);
        Tick(2);
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(panel.isDeathing);
    }

    [Fact]
    public void ReviveBar_HiddenBeforeEverShown_LeavesTheWindowAlone()
    {
        // With no earlier showing there is no remembered window to restore, so the user's 10 must
        // survive the call.
        Game.revivePanel.HideDeathPanel();
        Assert.Equal(10f, User.reviveTime);
    }

    [Fact]
    public void CureBar_FollowsTheHealAndHidesWhenCuringStops()
    {
        var go = new GameObject("AIPlayer1Cure");
        go.SetActive(false);
        var teammate = go.AddComponent<AiInteractable>();
        teammate.cureTime = 10f;
        teammate.isCuring = true;
        User.aiInteractable = teammate;
        var panel = Game.curePanel;
        panel.SetWndState(true);
        panel.SetCureTime();

        teammate.cureTimer = 2.5f;
        Tick();
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(0.25f, panel.image_Prg.fillAmount, 4);

        teammate.isCuring = false;
        Tick();
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(0f, panel.image_Prg.fillAmount);
    }
}
