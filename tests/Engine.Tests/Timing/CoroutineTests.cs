/*
 * Pins down when coroutines start, resume and stop. A started routine runs at once up to its first
 * yield, and each later step happens during a Tick. Most tests therefore count entries in
 * Runner.Steps: one from the start plus one per frame survived. The rest compare frame numbers, or
 * check Engine.Coroutines for routines left running. Stopping is tested by name, by component, by
 * handle and by hiding objects.
 */
using System.Collections;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using Xunit;

namespace SchoolEscape.Engine.Tests.Timing;

public class CoroutineTests : EngineFixture
{
    private sealed class Runner : MonoBehaviour
    {
        public readonly List<string> Steps = new();
        public int ResumedAtFrame = -1;

        /// <summary>
        /// Brackets a single wait with two entries, so one entry in Steps means it is still
        /// waiting. The frame number is stored on resuming for exact comparison.
        /// </summary>
        public IEnumerator Waits(object wait)
        {
            Steps.Add("before");
            yield return wait;
            Steps.Add("after");
            ResumedAtFrame = Time.frameCount;
        }

        public IEnumerator Ticking()
        {
            while (true) { Steps.Add("tick"); yield return null; }
        }

        private IEnumerator Named() { while (true) { Steps.Add("named"); yield return null; } }

        /// <summary>
        /// Starts its successor before it ends, so old and new overlap for a moment under the same
        /// name.
        /// </summary>
        private IEnumerator Restarting()
        {
            Steps.Add("restart");
            yield return new WaitForSeconds(0.1f);
            StartCoroutine(nameof(Restarting));
        }
    }

    private Runner NewRunner() => new GameObject("runner").AddComponent<Runner>();

    [Fact]
    public void StartCoroutine_Body_RunsSynchronouslyUpToItsFirstWait()
    {
        var r = NewRunner();
        r.StartCoroutine(r.Waits(null));
        Assert.Equal(new[] { "before" }, r.Steps);
        Tick();
        Assert.Equal(new[] { "before", "after" }, r.Steps);
    }

    /// <summary>
    /// Each row holds the kind of wait, the time scale and the expected frames, at 60 frames per
    /// second. A scaled second takes 60 / 0.5 = 120 frames at half speed and 60 / 2 = 30 at double
    /// speed. Real-time and frame-count waits ignore the scale, even at 0, and a null wait lasts
    /// one frame.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        { "seconds", 1f, 60 },
        { "seconds", 0.5f, 120 },
        { "seconds", 2f, 30 },
        { "realtime", 1f, 60 },
        { "realtime", 0.5f, 60 },
        { "realtime", 0f, 60 },
        { "frames", 1f, 3 },
        { "frames", 0f, 3 },
        { "null", 1f, 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Wait_ResumesInTheFirstFrameItIsDue(string kind, float timeScale, int expectedFrames)
    {
        var r = NewRunner();
        Tick();
        Time.timeScale = timeScale;
        object wait = kind switch
        {
            "seconds" => new WaitForSeconds(1f),
            "realtime" => new WaitForSecondsRealtime(1f),
            "frames" => new WaitForFrames(3),
            _ => null,
        };
        int startFrame = Time.frameCount;
        r.StartCoroutine(r.Waits(wait));
        // Stopping one frame short proves the wait does not end early; the next tick must then
        // resume it. For the null row this is Tick(0).
        Tick(expectedFrames - 1);
        Assert.Single(r.Steps);
        Tick();
        Assert.Equal(startFrame + expectedFrames, r.ResumedAtFrame);
    }

    [Fact]
    public void WaitForSeconds_AtTimeScaleZero_NeverResumes()
    {
        var r = NewRunner();
        Time.timeScale = 0f;
        r.StartCoroutine(r.Waits(new WaitForSeconds(0.01f)));
        // Scaled time stands still at scale 0, so even a 0.01 second wait outlasts 300 frames.
        Tick(300);
        Assert.Single(r.Steps);
    }

    /// <summary>
    /// Starts two timers in the same Update, at frame Begin: three chained one-second waits and one
    /// three-second Invoke. Both store the frame in which they finish.
    /// </summary>
    private sealed class CountDown : MonoBehaviour
    {
        public int Begin = 10, ReleasedAt, InvokedAt;
        protected override void Update()
        {
            if (Time.frameCount != Begin) return;
            StartCoroutine(nameof(Count));
            Invoke(nameof(Go), 3f);
        }
        private IEnumerator Count()
        {
            for (int i = 0; i < 3; i++) yield return new WaitForSeconds(1f);
            ReleasedAt = Time.frameCount;
        }
        private void Go() => InvokedAt = Time.frameCount;
    }

    /// <summary>
    /// Each pair multiplies out to three seconds, such as 180 frames of 1/60 second. If every
    /// chained wait lost a frame to rounding or to a late restart, the routine would finish after
    /// the Invoke.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 180)]
    [InlineData(1f / 30f, 90)]
    [InlineData(1f / 50f, 150)]
    public void ThreeOneSecondWaits_ResumeInTheSameFrameAsAThreeSecondCall(float frameSeconds, int frames)
    {
        // This host drives the fixture's engine with the frame length under test, so the test
        // ticks it directly.
        var host = new SchoolEscape.Engine.Hosting.HeadlessHost(Engine, frameSeconds);
        var c = new GameObject("sys").AddComponent<CountDown>();
        // With Begin at 10 and 180 frames, both timers should finish at frame 190; the 5 extra
        // frames let a late one still record its number.
        host.Tick(c.Begin + frames + 5);
        Assert.Equal(c.Begin + frames, c.InvokedAt);
        Assert.Equal(c.InvokedAt, c.ReleasedAt);
    }

    [Fact]
    public void HidingTheObject_StopsItsRoutinesForGood()
    {
        var r = NewRunner();
        r.StartCoroutine(r.Ticking());
        Tick();
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        Tick(5);
        // One entry comes from the start and one from the single tick. Showing the object again
        // brings nothing back in the five frames that follow.
        Assert.Equal(2, r.Steps.Count);
        Assert.Equal(0, Engine.Coroutines.CountFor(r));
    }

    [Fact]
    public void HidingAnAncestor_StopsTheRoutinesBelowIt()
    {
        var parent = new GameObject("parent");
        var r = NewRunner();
        r.transform.SetParent(parent.transform);
        r.StartCoroutine(r.Ticking());
        parent.SetActive(false);
        parent.SetActive(true);
        Tick(5);
        // Only the entry made by the start itself remains, because the parent was hidden before
        // any tick.
        Assert.Single(r.Steps);
    }

    [Fact]
    public void DisablingOnlyTheComponent_LeavesItsRoutinesRunning()
    {
        var r = NewRunner();
        r.StartCoroutine(r.Ticking());
        r.enabled = false;
        Tick(5);
        // One entry from the start and five from the ticks: disabling a component does not stop
        // its routines, unlike hiding its object.
        Assert.Equal(6, r.Steps.Count);
    }

    [Fact]
    public void StopCoroutineByName_StopsOnlyThoseStartedByThatName()
    {
        var r = NewRunner();
        var other = NewRunner();
        r.StartCoroutine("Named");
        r.StartCoroutine("Named");
        r.StartCoroutine(r.Ticking());
        other.StartCoroutine("Named");
        r.StopCoroutine("Named");
        // This has no effect, because Ticking was started from an enumerator and not by name.
        r.StopCoroutine("Ticking");
        Tick(3);
        // r's tick routine logs 1 + 3 entries. Its two named routines logged once each before
        // being stopped, and the other runner's routine of the same name goes on to 4.
        Assert.Equal(4, r.Steps.Count(s => s == "tick"));
        Assert.Equal(2, r.Steps.Count(s => s == "named"));
        Assert.Equal(4, other.Steps.Count);
    }

    [Fact]
    public void StopAllCoroutines_StopsEveryRoutineOfThatComponentOnly()
    {
        var r = NewRunner();
        var other = NewRunner();
        r.StartCoroutine("Named");
        r.StartCoroutine(r.Ticking());
        other.StartCoroutine(other.Ticking());
        r.StopAllCoroutines();
        Tick(3);
        Assert.Equal(2, r.Steps.Count);
        Assert.Equal(4, other.Steps.Count);
    }

    [Fact]
    public void StartCoroutine_OnInactiveObject_IsRefusedWithAWarning()
    {
        var r = NewRunner();
        r.gameObject.SetActive(false);
        // A refused start returns null and does not run even the part before the first yield, so
        // Steps stays empty. Each attempt logs its own warning.
        Assert.Null(r.StartCoroutine(r.Ticking()));
        Assert.Null(r.StartCoroutine("Named"));
        r.gameObject.SetActive(true);
        Tick(3);
        Assert.Empty(r.Steps);
        Assert.Equal(2, Engine.Log.WarningCount);
        Assert.Contains(Engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'runner' is inactive"));
    }

    [Fact]
    public void Routine_ThatStartsItselfAgainAndEnds_KeepsOneLoopRunning()
    {
        var r = NewRunner();
        r.StartCoroutine("Restarting");
        Tick(60);
        // A 0.1 second wait takes about 6 frames, so 60 frames give some 10 entries; the range
        // allows for rounding at the edges.
        Assert.InRange(r.Steps.Count, 9, 11);
        Assert.Equal(1, Engine.Coroutines.CountFor(r));
        // The running routine was started from inside its predecessor, and stopping by name must
        // still find it.
        r.StopCoroutine("Restarting");
        Tick(30);
        Assert.Equal(0, Engine.Coroutines.CountFor(r));
    }

    [Fact]
    public void YieldingARoutine_WaitsForItToEnd()
    {
        var r = NewRunner();
        IEnumerator Outer()
        {
            yield return r.StartCoroutine(r.Waits(new WaitForFrames(3)));
            r.Steps.Add("outer");
        }
        r.StartCoroutine(Outer());
        // The inner routine ends in the third frame, but the outer one resumes only in the fourth.
        Tick(3);
        Assert.Equal(new[] { "before", "after" }, r.Steps);
        Tick();
        Assert.Equal(new[] { "before", "after", "outer" }, r.Steps);
    }

    [Fact]
    public void Routine_ThatThrows_IsLoggedAndEnds_AndOthersGoOn()
    {
        var r = NewRunner();
        // Throws on its second step, inside a tick, so the exception reaches the scheduler and not
        // the caller of StartCoroutine.
        IEnumerator Faulty() { yield return null; throw new InvalidOperationException("bad step"); }
        r.StartCoroutine(Faulty());
        r.StartCoroutine(r.Ticking());
        Tick(3);
        Assert.Equal(1, Engine.ExceptionCount);
        Assert.Contains(Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Runner on 'runner'") && e.Message.Contains("bad step"));
        // The neighbour was started after the faulty routine and still logs 1 + 3 entries, so the
        // failure did not cut the pass short.
        Assert.Equal(4, r.Steps.Count);
    }

    [Fact]
    public void RoutineStartedOrStoppedByAnotherMidPass_WaitsForTheNextFrameOrStaysStopped()
    {
        var r = NewRunner();
        Coroutine later = null;
        IEnumerator Child()
        {
            r.Steps.Add("child starts");
            yield return null;
            r.Steps.Add("child resumes");
        }
        IEnumerator First()
        {
            yield return null;
            r.Steps.Add("first resumes");
            r.StartCoroutine(Child());
            // The variable is filled in after First starts but before the first tick, so it is set
            // by the time this runs. Later is due in the same pass and must be skipped.
            r.StopCoroutine(later);
        }
        IEnumerator Later()
        {
            while (true) { yield return null; r.Steps.Add("later resumes"); }
        }
        r.StartCoroutine(First());
        later = r.StartCoroutine(Later());
        Tick();
        // Child runs to its first yield as soon as it is started, but its resumption waits for the
        // next frame although the current pass is still going.
        Assert.Equal(new[] { "first resumes", "child starts" }, r.Steps);
        Tick();
        Assert.Equal(new[] { "first resumes", "child starts", "child resumes" }, r.Steps);
        Assert.Equal(0, Engine.Coroutines.RunningCount);
    }
}
