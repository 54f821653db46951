/*
 * Drives the character's button actions through the real controller, animator and physics, and
 * checks what each one starts, breaks off or refuses. The decoding tests put a machine where the
 * character stands and tick a few frames so that the contact registers before any button is
 * pressed. The attack tests first give the animator the player's controller, since they read the
 * swing from its current state.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.animation;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

/// <summary>The character's actions as they play out through the movement controller: decoding, healing, the swing.</summary>
public class CharacterControlTests : CharacterFixture
{
    [Fact]
    public void Hurt_WhileDecoding_BreaksOffDecodingAndSilencesIt()
    {
        var machine = MachineAtCharacter();
        Tick(3);
        Controller.RepairMachine();
        Assert.True(machine.isStart);
        // The clip must be set here, or the null check after the hit would prove nothing.
        Assert.NotNull(SoundManager.instance.m_Other.clip);

        // The fixture starts with lifeValue 2, so this hit leaves 1: decoding breaks off although
        // the character stays up.
        Character.Hurt();

        Assert.Equal(1, Character.lifeValue);
        Assert.False(machine.isStart);
        Assert.Null(machine.repairPlayer);
        Assert.False(Character.repair);
        Assert.Null(SoundManager.instance.m_Other.clip);
    }

    [Fact]
    public void Disguise_WhileDecoding_StopsDecoding()
    {
        var machine = MachineAtCharacter();
        Tick(3);
        Controller.RepairMachine();

        Character.ChangeProp();

        Assert.True(Character.isProp);
        Assert.False(machine.isStart);
        Assert.False(Character.repair);
    }

    [Fact]
    public void TeammatesMachine_LastInReach_KeepsDecodingWhenTheUserDisguisesOrWalksOff()
    {
        var machine = MachineAtCharacter();
        Tick(3);
        var teammate = new GameObject("Student_1");
        // The machine is in the user's reach but repairPlayer is the teammate, so neither the
        // disguise nor the walk may stop it.
        machine.StartRepair(teammate);

        Character.ChangeProp();
        // Far outside the machine's 1.5 trigger radius; the following ticks let physics report
        // that the contact ended.
        Root.transform.position = new Vector3(15f, 0f, 15f);
        Tick(3);

        Assert.True(machine.isStart);
        Assert.Same(teammate, machine.repairPlayer);
    }

    [Fact]
    public void Heal_UserWalksAway_CancelsAndTheTeammateStaysDown()
    {
        var cure = Teammate("Student_2", dying: true, new Vector3(0.5f, 0f, 0.5f));
        Tick(3);
        Character.Heal();
        Tick(30);
        Assert.True(Character.isHealing);

        // The stick is held from here on. The heal has to end because of movement alone, as
        // ExitHeal is not called.
        Character.inputs.move = new Vector2(0f, 1f);
        Assert.True(Host.TickUntil(() => !Character.isHealing, 60), "walking did not cancel the heal");

        Assert.True(Controller.Speed > 1f);
        Assert.False(cure.isCuring);
        Assert.Equal(0f, cure.cureTimer);
        Assert.True(cure.aiplayer.isDying);
    }

    /// <summary>
    /// At height 6 the character is still falling after three ticks and the press is ignored; at 0
    /// it stands on the floor and swings.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(6f, false)]
    public void Attack_SwingsOnlyOnTheGround(float height, bool swings)
    {
        Root.GetComponent<Animator>().runtimeAnimatorController = CharacterControllers.Player();
        Root.transform.position = new Vector3(0f, height, 0f);
        Tick(3);

        Character.Attack();

        Assert.Equal(swings, Root.GetComponent<Animator>().CurrentStateName == "Attack");
    }

    [Fact]
    public void Attack_PressesAfterTheSwingsBlow_AreIgnoredForOneAndAHalfSeconds()
    {
        var animator = Root.GetComponent<Animator>();
        animator.runtimeAnimatorController = CharacterControllers.Player();
        Tick(3);

        Character.Attack();
        // canAtk drops when the clip strikes, not when the button is pressed, so the test waits
        // for the blow and then for the end of the swing. Only then can a refused press be told
        // from a swing still playing.
        Assert.True(Host.TickUntil(() => !Character.canAtk, 120), "the swing clip never struck");
        Assert.True(Host.TickUntil(() => animator.CurrentStateName != "Attack", 120), "the swing never ended");
        Character.Attack();
        Assert.NotEqual("Attack", animator.CurrentStateName);

        // The pause is counted from the blow, which came before the swing ended, so 1.5 seconds
        // from here is enough.
        Host.TickSeconds(1.5f);
        Character.Attack();
        Assert.Equal("Attack", animator.CurrentStateName);
    }

    /// <summary>
    /// Placed where the character stands at the time of the call; callers tick afterwards because
    /// the contact starts only at a physics step.
    /// </summary>
    private Machine MachineAtCharacter()
    {
        var go = TriggerAtCharacter("Machine_0", "Machine");
        go.tag = "Machine";
        return go.AddComponent<Machine>();
    }
}
