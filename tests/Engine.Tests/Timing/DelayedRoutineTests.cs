/*
 * Pins when StartDelayed and ContinueDelayed make their calls, in what order, and what stops them.
 * The tests start runs on a Runner, advance frames with Tick, then read the names Mark stored in
 * Calls. Runs written as iterators go alongside as the yardstick, since a delayed call is expected
 * to behave like a coroutine with a single yield. Sixty ticks make one second here, so a wait of 1
 * s is due on the 60th tick after the start.
 */
using System.Collections;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using Xunit;

namespace SchoolEscape.Engine.Tests.Timing;

public class DelayedRoutineTests : EngineFixture
{
    /// <summary>
    /// One wait object serves overlapping runs, so it must hold no progress of its own. Sharing it
    /// also keeps the wait out of the allocation measurement.
    /// </summary>
    private static readonly WaitForSeconds Second = new(1f);

    private sealed class Runner : MonoBehaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Starts at -1 because 0 is a real frame count, the one before the first tick.
        /// </summary>
        public int CalledAtFrame = -1;

        public void Mark(string what)
        {
            Calls.Add(what);
            CalledAtFrame = Time.frameCount;
        }

        /// <summary>
        /// The hand-written equivalent of a delayed call, with one wait and then the mark.
        /// </summary>
        public IEnumerator Iterated(string what)
        {
            yield return Second;
            Mark(what);
        }

        public IEnumerator IteratedAfter(int frames, string what)
        {
            yield return new WaitForFrames(frames);
            Mark(what);
        }

        // Two steps in one routine: frame 1 marks, two frames later marks again.
        public void StartSteps() => this.StartDelayed("Steps", new WaitForFrames(1), static r =>
        {
            r.Mark("step 1");
            // Continuing is only possible from inside the running call. The second wait counts
            // from this frame, so a start at frame 0 gives step 1 at frame 1 and step 2 at frame
            // 3.
            r.ContinueDelayed(new WaitForFrames(2), static r2 => r2.Mark("step 2"));
        });

        public void StartBoth()
        {
            // Started before the iterator, so with equal waits its mark has to come first. The
            // test relies on this order.
            this.StartDelayed(Second, static r => r.Mark("delayed"));
            StartCoroutine(Iterated("iterated"));
        }
    }

    private Runner NewRunner() => new GameObject("runner").AddComponent<Runner>();

    [Fact]
    public void StartDelayed_CallsOnceInTheFrameTheWaitIsDue_LikeTheSameRoutineWritten()
    {
        var r = NewRunner();
        Tick();
        int start = Time.frameCount;
        r.StartBoth();
        // One tick short of the second, so a call that came a frame early would show up here.
        Tick(59);
        Assert.Empty(r.Calls);
        Tick();
        Assert.Equal(new[] { "delayed", "iterated" }, r.Calls);
        Assert.Equal(start + 60, r.CalledAtFrame);
        // Two more seconds would expose a run that repeats, and the running count shows that both
        // routines were let go.
        Tick(120);
        Assert.Equal(2, r.Calls.Count);
        Assert.Equal(0, Engine.Coroutines.RunningCount);
    }

    [Fact]
    public void ContinueDelayed_RunsTheNextStepInTheSameRoutine_KeepingItsPlaceAmongTheRoutines()
    {
        var r = NewRunner();
        // The order of these two starts matters: both are due on frame 3, and step 2 may only come
        // first if the continued routine kept its earlier place.
        r.StartSteps();
        // Due in the same frame as the second step but started later, as a routine's next wait would not be.
        r.StartCoroutine(r.IteratedAfter(3, "iterated"));
        Tick();
        Assert.Equal(new[] { "step 1" }, r.Calls);
        Tick(2);
        Assert.Equal(new[] { "step 1", "step 2", "iterated" }, r.Calls);
        Tick(5);
        Assert.Equal(0, Engine.Coroutines.RunningCount);
    }

    [Fact]
    public void ContinueDelayed_StoppedByNameBetweenSteps_CallsNoMore()
    {
        var r = NewRunner();
        r.StartSteps();
        Tick();
        // Step 1 has run and the wait for step 2 is pending. The name given at the start must
        // still find the routine after it was continued.
        r.StopCoroutine("Steps");
        Tick(5);
        Assert.Equal(new[] { "step 1" }, r.Calls);
    }

    [Fact]
    public void ContinueDelayed_OutsideTheBehavioursOwnCall_IsRefused()
    {
        var r = NewRunner();
        // No delayed call of this behaviour is running, so there is no routine to continue and the
        // request throws instead of starting a new one.
        Assert.Throws<InvalidOperationException>(() => r.ContinueDelayed(Second, static x => x.Mark("never")));
    }

    [Fact]
    public void StartDelayed_WithAnArgument_PassesIt()
    {
        var r = NewRunner();
        var mark = new GameObject("mark");
        // The object travels as an argument, which lets the lambda be static and capture nothing.
        // It must stay active after the first tick and go inactive on the second.
        r.StartDelayed(new WaitForFrames(2), static (_, go) => go.SetActive(false), mark);
        Tick();
        Assert.True(mark.activeSelf);
        Tick();
        Assert.False(mark.activeSelf);
    }

    /// <summary>
    /// The names select a branch of the switch in the test below, where "stop all" is taken by the
    /// default branch.
    /// </summary>
    public static TheoryData<string> Interruptions => new() { "hide", "destroy", "stop by name", "stop all" };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void StartDelayed_InterruptedBeforeTheWaitEnds_NeverCalls(string how)
    {
        var r = NewRunner();
        r.StartDelayed("Named", Second, static r => r.Mark("named"));
        // Half of the wait has passed, so the run is pending when it is interrupted.
        Tick(30);
        switch (how)
        {
            case "hide": r.gameObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(r.gameObject); break;
            case "stop by name": r.StopCoroutine("Named"); break;
            default: r.StopAllCoroutines(); break;
        }
        Tick(60);
        // Showing the object again must not revive the run that hiding ended. The 60 ticks that
        // follow would be enough for a restarted wait to finish.
        if (how == "hide") r.gameObject.SetActive(true);
        Tick(60);
        Assert.Empty(r.Calls);
        Assert.Equal(0, Engine.Coroutines.RunningCount);
    }

    [Fact]
    public void StartDelayed_OtherNamesAndANullRoutine_StopNothing()
    {
        var r = NewRunner();
        r.StartDelayed("Named", Second, static r => r.Mark("named"));
        r.StartDelayed(Second, static r => r.Mark("unnamed"));
        r.StopCoroutine("Other");
        // The cast picks the overload that takes a routine, because a bare null would fit more
        // than one reference type.
        r.StopCoroutine((IEnumerator)null);
        Tick(60);
        Assert.Equal(new[] { "named", "unnamed" }, r.Calls);
    }

    [Fact]
    public void StartDelayed_OnAHiddenObject_WarnsAndNeverCalls()
    {
        var r = NewRunner();
        r.gameObject.SetActive(false);
        r.StartDelayed(Second, static r => r.Mark("hidden"));
        // The start was refused with a warning while the object was hidden, not postponed, so
        // activating it now must bring no call even after two seconds.
        r.gameObject.SetActive(true);
        Tick(120);
        Assert.Empty(r.Calls);
        Assert.Equal(1, Engine.Log.WarningCount);
    }

    [Fact]
    public void StartDelayed_ACallThatThrows_IsReportedAndTheNextRunsStillCall()
    {
        var r = NewRunner();
        // Due in the same frame as the next run and started before it, so its exception would keep
        // "after" from being marked if it escaped the routine loop.
        r.StartDelayed(Second, static _ => throw new InvalidOperationException("bad call"));
        r.StartDelayed(Second, static r => r.Mark("after"));
        Tick(60);
        Assert.Equal(1, Engine.ExceptionCount);
        Assert.Contains(Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("bad call"));
        // Started once the failed run is over, to show that a run taken up after a failure still
        // makes its call.
        r.StartDelayed(Second, static r => r.Mark("reused"));
        Tick(60);
        Assert.Equal(new[] { "after", "reused" }, r.Calls);
    }

    [Fact]
    public void StartDelayed_StartedAgainAndAgain_AllocatesNothingOnceItsRunsAreReused()
    {
        var runners = new List<Runner>();
        for (int i = 0; i < 8; i++) runners.Add(NewRunner());
        int frame = 0;
        // Measured as a whole, so it must not allocate by itself: the lambda is static and the
        // loop walks a concrete List, whose enumerator is a struct.
        void Step()
        {
            // Two overlapping runs per runner at most: each started every 30 frames and due 60 frames later.
            if (frame++ % 30 == 0)
                foreach (var r in runners) r.StartDelayed("Named", Second, static r => r.CalledAtFrame = Time.frameCount);
            Tick();
        }
        // Warm-up of four starts per runner, at steps 0, 30, 60 and 90, so that the runs to be
        // reused exist before measuring.
        for (int i = 0; i < 120; i++) Step();

        long allocated = AllocationMeter.SteadyBytes(Step, 120);

        Assert.Equal(0, allocated);
        // Guards against a hollow zero: a runner that was not called would still hold -1.
        Assert.All(runners, r => Assert.True(r.CalledAtFrame > 0));
    }
}
