/*
 * Checks the player's action calls on ThirdPersonController: decoding, being hurt, going down and
 * being revived. The constructor puts an Animator on the fixture's player, then each test calls
 * Mover methods directly and compares the mover's fields with the animator's bools, because both
 * have to change together.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.animation;
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public sealed class ThirdPersonActionsTests : ControllerFixture
{
    private readonly Animator _animator;

    public ThirdPersonActionsTests()
    {
        _animator = Player.AddComponent<Animator>();
        _animator.runtimeAnimatorController = CharacterControllers.Player();
        // One frame runs with the animator in place before a test acts on it.
        Tick();
    }

    [Fact]
    public void RepairMachine_ThenOutMachine_SitsDownAndGetsUpWithTheDecodingSoundsOff()
    {
        var repairButton = new GameObject("repair_btn");
        Character.repair_btn = repairButton;

        Mover.RepairMachine();
        Assert.True(Character.repair);
        Assert.True(_animator.GetBool("Repair"));
        Assert.False(repairButton.activeSelf);

        // Both channels are loaded by hand, so the null clips below can only come from OutMachine
        // stopping them.
        Sound.PlayOtherMusic(SoundName.decode, 1f);
        Sound.PlayOther1Music(SoundName.heart, 1f);
        Mover.isRepair = true;
        Mover.OutMachine();
        Assert.False(Character.repair);
        Assert.False(Mover.isRepair);
        Assert.False(_animator.GetBool("Repair"));
        Assert.Null(Sound.m_Other.clip);
        Assert.Null(Sound.m_Other1.clip);
    }

    [Fact]
    public void Hurt_TwoHits_TheFirstRoutineToFinishClearsTheFlag()
    {
        Mover.Hurt();
        Tick(60);
        Mover.Hurt();
        Assert.True(_animator.GetBool("Hurt"));
        // The first hit is now 121 frames old and the second 61. The flag is already down, so a
        // later hit does not extend the hurt time.
        Tick(61);
        Assert.False(Mover.isHurt);
        Assert.False(_animator.GetBool("Hurt"));
    }

    [Fact]
    public void DeathThenRevive_SetsTheDownSpeedAndTheRevivedSpeed()
    {
        Mover.Death();
        Assert.Equal((0.2f, true, true), (Mover.MoveSpeed, Mover.death, _animator.GetBool("Death")));
        Mover.Revive();
        Assert.Equal((6f, false, false), (Mover.MoveSpeed, Mover.death, _animator.GetBool("Death")));
    }
}
