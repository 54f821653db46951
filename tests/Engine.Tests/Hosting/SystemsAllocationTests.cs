/*
 * Extends the allocation check to animation, audio, timelines, tweens and trigger physics. Each
 * test builds a scene that stays busy for the whole run, then calls Measure, which warms it up and
 * returns the steady bytes per AllocationMeter. Receiver and Spinner supply the animation events,
 * waiting coroutine and constant movement.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Audio;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timeline;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Engine.Tweening;
using Xunit;

namespace SchoolEscape.Engine.Tests.Hosting;

public class SystemsAllocationTests : EngineFixture
{
    private sealed class Receiver : MonoBehaviour
    {
        public int Events;
        /// <summary>
        /// Shared and reused, because a new wait object at each yield would itself be an allocation
        /// and spoil the zero.
        /// </summary>
        private static readonly WaitForSeconds Second = new(0.25f);
        public void AttackEvent() => Events++;
        public System.Collections.IEnumerator Pulse() { while (true) yield return Second; }
    }

    private sealed class Spinner : MonoBehaviour
    {
        public float Angle;
        protected override void Update() => transform.localRotation = Quaternion.Euler(0f, Angle += 1f, 0f);
    }

    private long Measure(int frames)
    {
        // Lets first-time work finish before measuring. With 120 frames this adds up to 120 + 3 *
        // 120 = 480 frames, or 8 s, so whatever is tested has to stay active that long.
        Tick(frames);
        return AllocationMeter.SteadyBytes(() => Tick(), frames);
    }

    [Fact]
    public void Animator_LoopingClipWithEvents_AllocatesNothing()
    {
        var clip = new AnimationClip("Run", 0.5f, loop: true).Curve("Arm", BoneProperty.RotationX, 0f, 0f, 0.5f, 30f).Event(0.25f, "AttackEvent");
        var c = new AnimatorController("c").AddParameter("Speed", AnimatorControllerParameterType.Float);
        c.AddState("Run", clip);
        var root = new GameObject("hunter");
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        var model = new GameObject("model");
        model.transform.SetParent(root.transform);
        new GameObject("Arm").transform.SetParent(model.transform);
        var receiver = model.AddComponent<Receiver>();
        // Made after Arm is parented under the model, so the bone the clip's curve names is
        // already in the hierarchy.
        animator.avatar = new Avatar(model.transform);
        receiver.StartCoroutine(receiver.Pulse());
        int hash = Animator.StringToHash("Speed");
        Assert.Equal(0, Measure(120));
        // Proves the clip really played and its event reached the receiver on the child object. An
        // idle animator would also allocate nothing.
        Assert.True(receiver.Events > 0);
        animator.SetFloat(hash, 1f);
    }

    [Fact]
    public void AudioTimelineTweensAndTriggers_Steady_AllocateNothing()
    {
        var go = new GameObject("sound");
        var source = go.AddComponent<AudioSource>();
        // 1000 samples at 1000 per second last 1 s, so without looping the sound would end during
        // the warm-up.
        source.clip = new AudioClip("bgm", new float[1000], 1000);
        source.loop = true;
        source.Play();
        var director = new GameObject("cg").AddComponent<PlayableDirector>();
        var asset = new TimelineAsset("intro");
        asset.AddTrack("Enemy", TrackKind.Animation).AddClip("walk", 0, 100, static (b, t) => { });
        director.playableAsset = asset;
        director.Play();
        var trigger = new GameObject("m").AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = 2f;
        var mover = new GameObject("p");
        // Nothing is moved from the origin, so the two spheres overlap throughout, and Spinner
        // keeps changing this one's transform.
        mover.AddComponent<SphereCollider>().radius = 0.5f;
        mover.AddComponent<Spinner>();
        float value = 0f;
        // 100 s outlasts the 8 s run, so the tween is still active in each measured frame.
        TweenManager.For(Engine).To(() => value, v => value = v, 1f, 100f);
        Assert.Equal(0, Measure(120));
    }
}
