/*
 * Checks focus, the single interaction when a focused thing comes within reach, and how the
 * character takes a machine and is offered its repair. Thing and MachineAtCharacter place the
 * targets; a test then moves the character or changes the target, and ticks where the result needs
 * a frame. Interactions are counted as Info lines in the engine log, made of "interact" and the
 * object's name.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public class InteractableTests : CharacterFixture
{
    [Fact]
    public void SetFocus_NewFocus_DefocusesTheOldAndRemoveFocusClearsIt()
    {
        var a = Thing("ThingA", new Vector3(10f, 0f, 0f));
        var b = Thing("ThingB", new Vector3(-10f, 0f, 0f));
        // The first frame puts the user's Body into player, so it has to pass before SetFocus is
        // expected to put Root there.
        Tick();

        Character.SetFocus(a);
        Assert.True(a.isFocus);
        Assert.Same(Root.transform, a.player);
        Assert.False(a.hasExitInteracted);

        Character.SetFocus(b);
        Assert.False(a.isFocus);
        Assert.Null(a.player);
        Assert.True(a.hasExitInteracted);
        Assert.True(b.isFocus);

        Character.RemoveFocus();
        Assert.False(b.isFocus);
        Assert.Null(Character.focus);
    }

    [Fact]
    public void FocusedThing_WithinReach_InteractsOnce()
    {
        var thing = Thing("Lamp", new Vector3(5f, 0f, 0f));
        Tick();
        Character.SetFocus(thing);
        Tick(5);
        Assert.False(thing.hasInteracted);

        // From the origin the lamp is 5 away and out of reach; from here it is 2.5 away and within
        // it. Five frames follow, so an interaction repeated each frame would log more than one
        // line.
        Root.transform.position = new Vector3(2.5f, 0f, 0f);
        Tick(5);

        Assert.True(thing.hasInteracted);
        int lines = 0;
        foreach (var entry in Engine.Log.Entries) if (entry.Level == LogLevel.Info && entry.Message == "interactLamp") lines++;
        Assert.Equal(1, lines);
    }

    [Fact]
    public void InteractedThing_FocusedAgainAfterAWhile_InteractsAgain()
    {
        var thing = Thing("Door", new Vector3(2f, 0f, 0f));
        Tick();
        Character.SetFocus(thing);
        Tick();
        Character.RemoveFocus();
        // The character stays within reach the whole time, so the second line can come only from
        // focusing again.
        Tick(30);

        Character.SetFocus(thing);
        Tick();

        Assert.True(thing.hasInteracted);
        int lines = 0;
        foreach (var entry in Engine.Log.Entries) if (entry.Level == LogLevel.Info && entry.Message == "interactDoor") lines++;
        Assert.Equal(2, lines);
    }

    [Fact]
    public void FirstFrame_TakesTheUsersBodyAndDefaultsTheReachPointToItself()
    {
        var thing = Thing("Bench", Vector3.zero);
        Tick();
        Assert.Same(Body.transform, thing.player);
        Assert.Same(thing.transform, thing.interactableTrans);
    }

    /// <summary>
    /// isEnter reads the other way round from its name: it is true while the character is ready to
    /// take a machine and false once it has one, hence the negation in the assertion.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void RepairMachine_WalkingIntoAMachine_TakesItUnlessSomeoneDecodesIt(bool inUse, bool taken)
    {
        var machine = MachineAtCharacter();
        if (inUse) machine.repairPlayer = new GameObject("Student_0");
        Tick(3);

        Assert.Equal(!taken, Root.GetComponent<RepairMachine>().isEnter);
    }

    [Fact]
    public void RepairMachine_BeAttack_ReadiesForTheNextMachine()
    {
        MachineAtCharacter();
        Tick(3);
        var repair = Root.GetComponent<RepairMachine>();
        Assert.False(repair.isEnter);

        // The character still stands at the machine, so the flag is read straight after the call,
        // before another frame could take the machine again.
        repair.BeAttack();

        Assert.True(repair.isEnter);
    }

    [Fact]
    public void MachineInReach_OffersRepairUntilLeftOrComplete()
    {
        var machine = MachineAtCharacter();
        Tick(3);
        Assert.True(Character.repair_btn.activeSelf);

        Root.transform.position = new Vector3(15f, 0f, 15f);
        Tick(3);
        Assert.False(Character.repair_btn.activeSelf);
        // Walking away hides the button but keeps currentMachine.
        Assert.Same(machine, Character.currentMachine);

        // Completed while the character is away, so coming back is a fresh entry to a finished
        // machine.
        machine.RepairComplete = true;
        Root.transform.position = machine.transform.position;
        Tick(3);
        Assert.False(Character.repair_btn.activeSelf);
    }

    private Interactable Thing(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go.AddComponent<Interactable>();
    }

    /// <summary>
    /// Does not tick, which lets a caller set repairPlayer before the character meets the trigger.
    /// </summary>
    private Machine MachineAtCharacter()
    {
        var go = TriggerAtCharacter("Machine_0", "Machine");
        go.tag = "Machine";
        return go.AddComponent<Machine>();
    }
}
