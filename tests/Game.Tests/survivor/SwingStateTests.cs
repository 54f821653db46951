/*
 * Checks how the attack state governs movement: the swing takes the steering, carries the
 * character forward and returns the steering at its end. Tests call Mover.Attack and tick once so
 * that the animator enters the state.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.content.animation;
using SchoolEscape.Game.survivor;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public sealed class SwingStateTests : ControllerFixture
{
    private readonly Animator _animator;

    /// <summary>The character plays the real controller as built, without the swing's hook; the attack supplies it.</summary>
    public SwingStateTests()
    {
        _animator = Player.AddComponent<Animator>();
        _animator.runtimeAnimatorController = CharacterControllers.Player();
        // A yaw of 90 turns forward from +Z to +X, which separates the lunge from steering along
        // the camera's +Z.
        Player.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        Tick(30);
    }

    [Fact]
    public void Attack_DuringTheSwing_TakesTheSteeringAndLungesForwardAtOneMetrePerSecond()
    {
        Mover.Attack();
        Tick();
        Assert.Equal("Attack", _animator.CurrentStateName);
        Assert.False(Mover.canMove);

        // Held through the swing to show that it is ignored; if obeyed, it would change moved.z or
        // the yaw.
        Inputs.move = new Vector2(0f, 1f);
        var start = Player.transform.position;
        Tick(30);
        var moved = Player.transform.position - start;
        // 30 frames at 60 a second are half a second, so 1 m/s gives 0.5.
        Assert.Equal(0.5f, moved.x, 2);
        Assert.Equal(0f, moved.z, 3);
        Assert.Equal(90f, Player.transform.eulerAngles.y, 3);
    }

    [Fact]
    public void Attack_SwingEnds_GivesTheSteeringBack()
    {
        Mover.Attack();
        Tick();
        float length = _animator.GetCurrentAnimatorStateInfo().length;
        // Turns the state's length into frames and adds 30 to spare: a length of 1 s allows 90.
        Assert.True(Host.TickUntil(() => Mover.canMove, (int)(length * 60f) + 30));
        Assert.NotEqual("Attack", _animator.CurrentStateName);
    }

    [Fact]
    public void AttachTo_Twice_AddsOneHook()
    {
        var controller = CharacterControllers.Player();
        AnimatorState.AttachTo(controller);
        AnimatorState.AttachTo(controller);
        // A second hook would run the swing's work twice.
        Assert.Single(controller.FindState("Attack").behaviours);
    }
}
