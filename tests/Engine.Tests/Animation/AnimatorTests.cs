/*
 * Plays small hand-made clips through an animator and checks state changes, clip events, state
 * hooks, parameters, blending and bone poses. Most tests take the two-state machine from
 * Controller, hand it to Rig for a body with one arm bone, and step the engine with Tick. A frame
 * lasts 1/60 s, so frame counts stand for clip times: 30 frames reach half a second. Results are
 * read from the animator, from the event counter on the model or from the arm's angles.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Animation;

public class AnimatorTests : EngineFixture
{
    /// <summary>
    /// Clip events find these methods by name, so the names must match the event strings in the
    /// clips.
    /// </summary>
    private sealed class EventCounter : MonoBehaviour
    {
        public int attacks;
        public int begins;
        public void AttackEvent() => attacks++;
        public void BeginAttackEvent() => begins++;
    }

    private sealed class HookRecorder : StateMachineBehaviour
    {
        public readonly List<string> calls = new();
        public override void OnStateEnter(Animator a, AnimatorStateInfo s, int l) => calls.Add("enter " + s.name);
        /// <summary>
        /// Repeated updates collapse into one entry, which keeps the expected list independent of
        /// the number of frames.
        /// </summary>
        public override void OnStateUpdate(Animator a, AnimatorStateInfo s, int l) { if (calls.Count == 0 || calls[^1] != "update " + s.name) calls.Add("update " + s.name); }
        public override void OnStateExit(Animator a, AnimatorStateInfo s, int l) => calls.Add("exit " + s.name);
    }

    /// <summary>
    /// Idle goes to Attack on the trigger, and Attack goes back once its clip has played through.
    /// The attack curve turns the arm from 0 to 90 degrees in one second, so the expected angle is
    /// 90 times the elapsed seconds. Hooks, when given, hang on Attack only.
    /// </summary>
    private static AnimatorController Controller(HookRecorder hooks = null)
    {
        var idle = new AnimationClip("Idle", 1f, loop: true).Curve("Arm", BoneProperty.RotationX, 0f, 0f, 1f, 0f);
        var attack = new AnimationClip("Attack", 1f, loop: false)
            .Curve("Arm", BoneProperty.RotationX, 0f, 0f, 1f, 90f)
            .Event(0.2f, "BeginAttackEvent")
            .Event(0.5f, "AttackEvent");
        var c = new AnimatorController("test")
            .AddParameter("attack", AnimatorControllerParameterType.Trigger)
            .AddParameter("Speed", AnimatorControllerParameterType.Float);
        var idleState = c.AddState("Idle", idle);
        var attackState = c.AddState("Attack", attack);
        if (hooks != null) attackState.behaviours.Add(hooks);
        idleState.AddTransition(attackState, 0f).When(AnimatorConditionMode.If, "attack");
        attackState.AddTransition(idleState, 0f).AfterExitTime(1f);
        return c;
    }

    /// <summary>
    /// The animator sits on the root, while the bone and the event counter sit under the child
    /// model that the avatar names. Poses and events therefore have to reach the model through the
    /// avatar. The bone object must be called Arm, as in the curves.
    /// </summary>
    private (GameObject root, Animator animator, EventCounter model, Transform arm) Rig(AnimatorController c)
    {
        var root = new GameObject("hunter");
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        var model = new GameObject("model");
        model.transform.SetParent(root.transform);
        var arm = new GameObject("Arm");
        arm.transform.SetParent(model.transform);
        var counter = model.AddComponent<EventCounter>();
        animator.avatar = new Avatar(model.transform);
        return (root, animator, counter, arm.transform);
    }

    [Fact]
    public void Trigger_StaysSetUntilTransitionConsumesIt_ThenExitTimeReturns()
    {
        var (_, animator, _, _) = Rig(Controller());
        Tick(3);
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetTrigger("attack");
        Tick();
        Assert.Equal("Attack", animator.CurrentStateName);
        Assert.False(animator.GetBool("attack"));
        // 70 frames are about 1.17 s, past the end of the one-second attack.
        Tick(70);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Events_FireOnceEachAtTheirTimes_AndReachTheShownModel()
    {
        var (_, animator, model, _) = Rig(Controller());
        animator.Play("Attack");
        // The running totals are 6, 14, 34 and 64 frames, or about 0.10, 0.23, 0.57 and 1.07 s.
        // They fall before the event at 0.2 s, between the two events, after the one at 0.5 s and
        // past the clip's end, where nothing may fire again.
        Tick(6);
        Assert.Equal((0, 0), (model.attacks, model.begins));
        Tick(8);
        Assert.Equal((0, 1), (model.attacks, model.begins));
        Tick(20);
        Assert.Equal((1, 1), (model.attacks, model.begins));
        Tick(30);
        Assert.Equal((1, 1), (model.attacks, model.begins));
    }

    [Fact]
    public void LoopingClipEvent_FiresOncePerLoop()
    {
        var step = new AnimationClip("Run", 0.5f, loop: true)
            .Curve("Arm", BoneProperty.RotationX, 0f, 0f, 0.5f, 0f)
            .Event(0.25f, "AttackEvent");
        var c = new AnimatorController("loop");
        c.AddState("Run", step);
        var (_, _, model, _) = Rig(c);
        // One second covers two loops, with events at 0.25 and 0.75 s; the next half second adds
        // the one at 1.25 s.
        Tick(60);
        Assert.Equal(2, model.attacks);
        Tick(30);
        Assert.Equal(3, model.attacks);
    }

    [Fact]
    public void PlayingTheCurrentState_DoesNotRestartIt()
    {
        var (_, animator, model, _) = Rig(Controller());
        animator.Play("Attack");
        // 40 frames are about 0.67 s. If each Play restarted the clip, its time would never get as
        // far as the event at 0.5 s and the count would stay at zero.
        for (int i = 0; i < 40; i++)
        {
            animator.Play("Attack");
            Tick();
        }
        Assert.Equal(1, model.attacks);
        Assert.True(animator.GetCurrentAnimatorStateInfo().normalizedTime > 0.6f);
    }

    [Fact]
    public void StateInfo_CarriesTheHashOfTheStateName()
    {
        var (_, animator, _, _) = Rig(Controller());
        animator.Play("Attack");
        Tick();
        Assert.Equal(Animator.StringToHash("Attack"), animator.GetCurrentAnimatorStateInfo().shortNameHash);
    }

    [Fact]
    public void StateHooks_EnterUpdateExit_InOrder()
    {
        var hooks = new HookRecorder();
        var (_, animator, _, _) = Rig(Controller(hooks));
        Tick();
        animator.SetTrigger("attack");
        // 75 frames outlast the one-second attack, so its exit is recorded too. Idle carries no
        // hooks and leaves no entry.
        Tick(75);
        Assert.Equal(new[] { "enter Attack", "update Attack", "exit Attack" }, hooks.calls);
    }

    [Fact]
    public void Pose_DrivesBonesOfTheCurrentRig_AndRigExchangeRebinds()
    {
        var (root, animator, _, arm) = Rig(Controller());
        animator.Play("Attack");
        // Half a second into the attack the arm stands near 45 degrees; the range leaves room for
        // a frame or so of offset.
        Tick(30);
        Assert.InRange(arm.localEulerAngles.x, 30f, 60f);

        var other = new GameObject("model2");
        other.transform.SetParent(root.transform);
        var otherArm = new GameObject("Arm");
        otherArm.transform.SetParent(other.transform);
        animator.avatar = new Avatar(other.transform);
        // The state plays on across the exchange: 40 frames in all give about 60 degrees, whereas
        // a restart would leave the new arm near 15.
        Tick(10);
        Assert.InRange(otherArm.transform.localEulerAngles.x, 40f, 80f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(16)]
    [InlineData(40)]
    public void Parameters_EachNameKeepsItsOwnValue_WhateverTheirCount(int count)
    {
        var c = new AnimatorController("many");
        for (int i = 0; i < count; i++) c.AddParameter("p" + i, AnimatorControllerParameterType.Float, -i);
        c.AddState("Idle", new AnimationClip("Idle", 1f, true).Curve("Arm", BoneProperty.RotationX, 0f, 0f, 1f, 0f));
        var (_, animator, _, _) = Rig(c);
        // Even names get a positive value and odd ones keep their negative default, so a mixed-up
        // slot shows: p2 becomes 21 while p3 stays at -3.
        for (int i = 0; i < count; i += 2) animator.SetFloat("p" + i, 10f * i + 1f);
        for (int i = 0; i < count; i++) Assert.Equal(i % 2 == 0 ? 10f * i + 1f : -i, animator.GetFloat("p" + i));
        // A name one past the last was never added and reads as zero.
        Assert.Equal(0f, animator.GetFloat("p" + count));
    }

    [Fact]
    public void MissingParameter_IsQuietlyIgnored()
    {
        var (_, animator, _, _) = Rig(Controller());
        animator.SetFloat("NoSuch", 3f);
        animator.SetTrigger("NoSuchTrigger");
        // Zero rather than 3 shows that setting an unknown name does not create it.
        Assert.Equal(0f, animator.GetFloat("NoSuch"));
        Tick();
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 20f)]
    [InlineData(3f, 60f)]
    [InlineData(9f, 60f)]
    public void BlendTree_WeightsNeighbouringClipsByParameter(float speed, float expectedAngle)
    {
        // Each curve is flat, so the angle depends on the blend weights alone and not on the time.
        var still = new AnimationClip("Idle", 1f, true).Curve("Arm", BoneProperty.RotationZ, 0f, 0f, 1f, 0f);
        var walk = new AnimationClip("Walk", 1f, true).Curve("Arm", BoneProperty.RotationZ, 0f, 40f, 1f, 40f);
        var run = new AnimationClip("Run", 1f, true).Curve("Arm", BoneProperty.RotationZ, 0f, 60f, 1f, 60f);
        var c = new AnimatorController("blend").AddParameter("Speed", AnimatorControllerParameterType.Float);
        // Speed 1 lies midway between the clips at 0 and 2, giving half of 40 degrees; speed 9 is
        // beyond the last clip and stays at its 60.
        c.AddState("Move", new BlendTree1D("Move", "Speed").Add(still, 0f).Add(walk, 2f).Add(run, 3f));
        var (_, animator, _, arm) = Rig(c);
        animator.SetFloat("Speed", speed);
        Tick(2);
        float z = arm.localEulerAngles.z;
        // Angles above 180 are read as negative, so a tiny turn below zero, reported as almost
        // 360, still compares as about zero.
        Assert.Equal(expectedAngle, z > 180f ? z - 360f : z, 1);
    }

    [Fact]
    public void Instantiate_LiveRigAfterAnExchange_CopyDrivesAndTellsItsOwnCopiedModel()
    {
        var (root, animator, _, _) = Rig(Controller());
        var shown = new GameObject("model2");
        shown.transform.SetParent(root.transform);
        new GameObject("Arm").transform.SetParent(shown.transform);
        shown.AddComponent<EventCounter>();
        animator.avatar = new Avatar(shown.transform);

        var copy = EngineObject.Instantiate(root);
        // With the original animator off, any movement of the original's arm would have to come
        // from the copy.
        animator.enabled = false;
        copy.GetComponent<Animator>().Play("Attack");
        Tick(40);

        // Child 0 is the first model and child 1 the exchanged one. Only the latter may move, to
        // about 60 degrees after 40 frames, and hear the attack event.
        var copiedShown = copy.transform.GetChild(1);
        Assert.InRange(copiedShown.Find("Arm").localEulerAngles.x, 40f, 80f);
        Assert.Equal(0f, copy.transform.GetChild(0).Find("Arm").localEulerAngles.x, 3);
        Assert.Equal(1, copiedShown.GetComponent<EventCounter>().attacks);
        Assert.Equal(0f, shown.transform.Find("Arm").localEulerAngles.x, 3);
    }
}
