/*
 * Checks that an exception in user code is contained: it is logged as an error and counted in
 * Engine.ExceptionCount, and the rest of the frame still runs. Thrower covers the lifecycle hooks
 * and a scheduled call, and the other tests cover wait conditions, tweens, button listeners and a
 * component added during destruction. A Counter on a separate object shows that frames went on, as
 * its Updates must match the number of ticks.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Engine.Tweening;
using Xunit;

namespace SchoolEscape.Engine.Tests.Hosting;

public class HookExceptionTests : EngineFixture
{
    private sealed class Thrower : MonoBehaviour
    {
        public string ThrowIn;
        /// <summary>
        /// Each hook passes its own name, so one component can fail in exactly the hook a test row
        /// picks.
        /// </summary>
        private void Check(string hook) { if (hook == ThrowIn) throw new InvalidOperationException("boom in " + hook); }
        protected override void Awake() => Check("Awake");
        protected override void OnEnable() => Check("OnEnable");
        protected override void Start() => Check("Start");
        protected override void FixedUpdate() => Check("FixedUpdate");
        protected override void Update() => Check("Update");
        protected override void LateUpdate() => Check("LateUpdate");
        protected override void OnDisable() => Check("OnDisable");
        protected override void OnDestroy() => Check("OnDestroy");
        private void Scheduled() => Check("Scheduled");
    }

    private sealed class Counter : MonoBehaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    /// <summary>
    /// The number is how often the hook runs in the test. Update and LateUpdate run in both active
    /// frames, while those two frames of 1/60 s hold a single physics step.
    /// </summary>
    [Theory]
    [InlineData("Awake", 1)]
    [InlineData("OnEnable", 1)]
    [InlineData("Start", 1)]
    [InlineData("FixedUpdate", 1)]
    [InlineData("Update", 2)]
    [InlineData("LateUpdate", 2)]
    [InlineData("OnDisable", 1)]
    [InlineData("OnDestroy", 1)]
    [InlineData("Scheduled", 1)]
    public void HookException_IsLoggedWithComponentAndHook_Counted_AndTheFrameGoesOn(string hook, int times)
    {
        var counter = new GameObject("good").AddComponent<Counter>();
        var go = new GameObject("bad");
        // The object must be inactive while the component is added, so that Awake and OnEnable
        // wait until ThrowIn is set.
        go.SetActive(false);
        var t = go.AddComponent<Thrower>();
        t.ThrowIn = hook;
        t.Invoke("Scheduled", 0f);
        go.SetActive(true);
        Tick(2);
        go.SetActive(false);
        EngineObject.Destroy(go);
        // Destroy takes effect during this tick, which is where OnDestroy throws. It is also the
        // counter's third update.
        Tick();

        Assert.Equal(times, Engine.ExceptionCount);
        Assert.Equal(3, counter.Updates);
        Assert.Contains(Engine.Log.Entries, e => e.Level == LogLevel.Error
            && e.Message.Contains("Thrower on 'bad'") && e.Message.Contains("threw in " + hook) && e.Message.Contains("boom in " + hook));
    }

    private sealed class Waiter : MonoBehaviour
    {
        public bool Resumed;
        public System.Collections.IEnumerator WaitOnBrokenCondition()
        {
            yield return new WaitUntil(() => throw new InvalidOperationException("bad condition"));
            Resumed = true;
        }
    }

    private sealed class Adder : MonoBehaviour
    {
        /// <summary>
        /// Changes the object's set of components while that object is being destroyed.
        /// </summary>
        protected override void OnDestroy() => gameObject.AddComponent<Counter>();
    }

    [Fact]
    public void ThrowingWaitCondition_EndsItsRoutineOnly_AndTheFrameGoesOn()
    {
        var counter = new GameObject("good").AddComponent<Counter>();
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        waiter.StartCoroutine(waiter.WaitOnBrokenCondition());

        Tick(3);

        Assert.False(waiter.Resumed);
        // One exception over three frames: the routine is dropped at the first throw, so its
        // condition is not polled again.
        Assert.Equal(1, Engine.ExceptionCount);
        Assert.Equal(0, Engine.Coroutines.CountFor(waiter));
        Assert.Equal(3, counter.Updates);
    }

    [Fact]
    public void ThrowingTweenSetter_EndsThatTweenOnly_AndTheOthersFinish()
    {
        float good = 0f;
        bool completed = false;
        var tweens = TweenManager.For(Engine);
        tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 0.1f);
        tweens.To(() => good, v => good = v, 1f, 0.1f).OnComplete(() => completed = true);

        // Ten frames are about 0.167 s, enough for the 0.1 s tween to end. The bad tween counts
        // once because it is removed when its setter first throws.
        Tick(10);

        Assert.Equal(1, Engine.ExceptionCount);
        Assert.Equal(1f, good);
        Assert.True(completed);
        Assert.Equal(0, tweens.activeCount);
    }

    [Fact]
    public void DestroyHookAddingAComponent_DoesNotBreakTheDestroy()
    {
        var go = new GameObject("adder");
        go.AddComponent<Adder>();
        EngineObject.Destroy(go);

        Tick();

        // The variable still holds a reference, so this relies on the engine's own equality, which
        // treats a destroyed object as null. Assert.Null would compare the bare reference and
        // fail.
        Assert.True(go == null);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void ThrowingButtonListenerOrTweenCallback_IsCountedLikeAHookException()
    {
        var button = new GameObject("btn").AddComponent<SchoolEscape.Engine.UI.Button>();
        button.onClick.AddListener(() => throw new InvalidOperationException("bad listener"));
        bool secondRan = false;
        button.onClick.AddListener(() => secondRan = true);
        float v = 0f;
        // With a duration of 0 the tween completes within the single tick below.
        TweenManager.For(Engine).To(() => v, x => v = x, 1f, 0f).OnComplete(() => throw new InvalidOperationException("bad callback"));

        button.onClick.Invoke();
        Tick();

        Assert.True(secondRan);
        // One from the listener and one from the tween callback. The second listener ran even
        // though the first threw.
        Assert.Equal(2, Engine.ExceptionCount);
        Assert.Contains(Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Button listener threw") && e.Message.Contains("bad listener"));
        Assert.Contains(Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Tween completion callback threw") && e.Message.Contains("bad callback"));
    }
}
