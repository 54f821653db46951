/*
 * Drives the player and hunter animator controllers through flags, triggers and direct plays, and
 * checks which state they end in. Character builds a bare skeleton with an Animator on the root
 * and a recorder of weapon events on the model below it. The headless host advances time only when
 * ticked, so tick counts stand for exact durations at 60 ticks a second.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.animation;
using Xunit;

namespace SchoolEscape.Game.Tests.content;

public class CharacterControllersTests : IDisposable
{
    /// <summary>
    /// Notes the order in which the swing's animation events arrive. No code here calls these
    /// methods: the events find them by name, so renaming one breaks the swing test.
    /// </summary>
    private sealed class WeaponEvents : MonoBehaviour
    {
        public readonly List<string> calls = new();
        public void BeginAttackEvent() => calls.Add("Begin");
        public void StartTrackEvent() => calls.Add("Track");
        public void AttackEvent() => calls.Add("Attack");
        public void EndAttackEvent() => calls.Add("End");
    }

    private readonly GameEngine _engine = new();
    private readonly HeadlessHost _host;

    public CharacterControllersTests()
    {
        _engine.Log.EchoToConsole = false;
        _host = new HeadlessHost(_engine);
    }

    public void Dispose() => _engine.Dispose();

    private (Animator animator, WeaponEvents events) Character(AnimatorController controller)
    {
        var root = new GameObject("character");
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var model = new GameObject("model");
        model.transform.SetParent(root.transform);
        // The bones hang side by side under the model, not in a body's hierarchy; these tests look
        // at states and events, not at poses.
        foreach (var bone in new[] { HumanoidBones.Hips, HumanoidBones.Spine, HumanoidBones.Head, HumanoidBones.ArmL, HumanoidBones.ArmR, HumanoidBones.LegL, HumanoidBones.LegR })
            new GameObject(bone).transform.SetParent(model.transform);
        // It sits on the model, the transform the avatar is made from, and not beside the Animator
        // on the root.
        var events = model.AddComponent<WeaponEvents>();
        animator.avatar = new Avatar(model.transform);
        // One tick lets the animator enter its first state before a test starts to drive it.
        _host.Tick();
        return (animator, events);
    }

    [Fact]
    public void Player_DownWhileDeath_HurtDoesNotPullItUp_ReviveReturnsToLocomotion()
    {
        var (animator, _) = Character(CharacterControllers.Player());
        animator.SetBool("Death", true);
        _host.Tick(30);
        Assert.Equal("Down", animator.CurrentStateName);
        // Death is still set, so Hurt must not win over it. Both flags are cleared before the
        // revive is checked.
        animator.SetBool("Hurt", true);
        _host.Tick(30);
        Assert.Equal("Down", animator.CurrentStateName);
        animator.SetBool("Hurt", false);
        animator.SetBool("Death", false);
        _host.Tick(30);
        Assert.Equal("Locomotion", animator.CurrentStateName);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0f, 0f)]
    public void Player_WalkPlaysItsOwnCycle_AtTheStickPush(float motionSpeed, float expectedCycles)
    {
        var (animator, _) = Character(CharacterControllers.Player());
        animator.SetFloat("Speed", 2f);
        animator.SetFloat("MotionSpeed", motionSpeed);
        // Only the difference is checked, since the tick in Character has already moved the cycle
        // on.
        float before = animator.GetCurrentAnimatorStateInfo().normalizedTime;
        _host.Tick(30);
        // Half a second at full push covers half a cycle, so a cycle lasts one second; at half
        // push the same time covers a quarter.
        Assert.Equal(expectedCycles, animator.GetCurrentAnimatorStateInfo().normalizedTime - before, 2);
    }

    [Theory]
    [InlineData("Repair")]
    [InlineData("Heal")]
    public void Player_HeldFlag_HoldsItsPoseUntilCleared(string flag)
    {
        var (animator, _) = Character(CharacterControllers.Player());
        animator.SetBool(flag, true);
        // Two seconds with the flag held show that the pose does not run out by itself.
        _host.Tick(120);
        Assert.Equal(flag, animator.CurrentStateName);
        animator.SetBool(flag, false);
        _host.Tick(30);
        Assert.Equal("Locomotion", animator.CurrentStateName);
    }

    [Fact]
    public void Swing_FiresTheWeaponEventsOnceInOrder_ThenReturns()
    {
        var (animator, events) = Character(CharacterControllers.Player());
        animator.Play("Attack");
        // A second and a half leaves room for the swing and the way back. The whole list is
        // compared, so an event fired twice fails as surely as one missed.
        _host.Tick(90);
        Assert.Equal(new[] { "Begin", "Track", "Attack", "End" }, events.calls);
        Assert.Equal("Locomotion", animator.CurrentStateName);
    }

    [Theory]
    [InlineData("run", "Run")]
    [InlineData("look", "IdleLookAround")]
    [InlineData("idle", "Idle")]
    [InlineData("attack", "Attack")]
    public void Hunter_TriggerReachesItsState(string trigger, string state)
    {
        var (animator, _) = Character(CharacterControllers.Hunter());
        animator.SetTrigger(trigger);
        _host.Tick(20);
        Assert.Equal(state, animator.CurrentStateName);
    }

    [Fact]
    public void Hunter_StunLastsUntilTheFlagDrops()
    {
        var (animator, _) = Character(CharacterControllers.Hunter());
        animator.Play("Dazzy");
        // The test has not set isDazzy, so the four seconds of stun rest on the value the
        // controller starts it with.
        _host.Tick(240);
        Assert.Equal("Dazzy", animator.CurrentStateName);
        animator.SetBool("isDazzy", false);
        _host.Tick(30);
        Assert.Equal("Run", animator.CurrentStateName);
    }
}
