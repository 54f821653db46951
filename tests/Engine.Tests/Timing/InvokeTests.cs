/*
 * Checks when calls scheduled by name on a component fire, and what cancels, drops or holds them.
 * A test puts a Target on a new object, schedules calls on it, steps frames and then reads the
 * fields in which Target noted what reached it. Expected frame numbers rest on Tick stepping a
 * sixtieth of a second, so half a second is frame 30. Only the first theory drives a host of its
 * own, because it varies the frame length.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using Xunit;

namespace SchoolEscape.Engine.Tests.Timing;

public class InvokeTests : EngineFixture
{
    private sealed class Target : MonoBehaviour
    {
        public readonly List<int> HitFrames = new();
        public int Others, Steps, Again;
        /// <summary>
        /// Keeps the frame number instead of a count, so an early or late call shows, and two calls
        /// in one frame appear as a repeated number.
        /// </summary>
        private void Hit() => HitFrames.Add(Time.frameCount);
        private void Other() => Others++;
        /// <summary>
        /// Schedules itself from inside its own call: a scheduler that ran new entries in the same
        /// pass would never leave the frame.
        /// </summary>
        private void SelfAgain() { Again++; Invoke(nameof(SelfAgain), 0f); }
        protected override void FixedUpdate() => Steps++;
    }

    private Target NewTarget(string name = "t") => new GameObject(name).AddComponent<Target>();

    /// <summary>
    /// The frame is the first n with n * frameSeconds &gt;= delay: 0.51 s at 1/60 s gives 30.6, so
    /// 31. A zero delay still waits for frame 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f / 60f, 30)]
    [InlineData(0.5f, 1f / 30f, 15)]
    [InlineData(0.51f, 1f / 60f, 31)]
    [InlineData(3f, 1f / 60f, 180)]
    [InlineData(0f, 1f / 60f, 1)]
    public void Invoke_FiresInTheFirstFrameWhoseGameTimeReachedTheDueTime(float delay, float frameSeconds, int frame)
    {
        var host = new SchoolEscape.Engine.Hosting.HeadlessHost(Engine, frameSeconds);
        var t = NewTarget();
        t.Invoke("Hit", delay);
        // Ten frames past the due one would show a second firing, since the list must hold exactly
        // one entry.
        host.Tick(frame + 10);
        Assert.Equal(new[] { frame }, t.HitFrames);
    }

    [Fact]
    public void Invoke_SeveralPendingOfOneName_EachFires()
    {
        var t = NewTarget();
        t.Invoke("Hit", 0.5f);
        t.Invoke("Hit", 1f);
        t.Invoke("Hit", 1f);
        Assert.True(t.IsInvoking("Hit"));
        Tick(61);
        Assert.Equal(new[] { 30, 60, 60 }, t.HitFrames);
        Assert.False(t.IsInvoking("Hit"));
    }

    [Fact]
    public void CancelInvoke_DropsEveryCallOfThatNameOnThatComponentOnly()
    {
        var t = NewTarget();
        var other = NewTarget("other");
        t.Invoke("Hit", 0.5f);
        t.Invoke("Hit", 1f);
        t.Invoke("Other", 1f);
        other.Invoke("Hit", 1f);
        // Another method on t and the same method on another component stay scheduled, so both
        // halves of the match, name and component, are tested.
        t.CancelInvoke("Hit");
        Tick(90);
        Assert.Empty(t.HitFrames);
        Assert.Equal(1, t.Others);
        Assert.Single(other.HitFrames);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("parentHidden")]
    [InlineData("disabled")]
    public void Invoke_StillFires_WhileTheObjectIsHiddenOrTheComponentDisabled(string state)
    {
        var parent = new GameObject("p");
        var t = NewTarget();
        t.transform.SetParent(parent.transform);
        t.Invoke("Hit", 0.5f);
        if (state == "hidden") t.gameObject.SetActive(false);
        else if (state == "parentHidden") parent.SetActive(false);
        else t.enabled = false;
        Tick(40);
        Assert.Single(t.HitFrames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DestroyingTheObject_DropsItsScheduledCalls(bool destroyParent)
    {
        var parent = new GameObject("p");
        var t = NewTarget();
        t.transform.SetParent(parent.transform);
        t.Invoke("Hit", 0.5f);
        EngineObject.Destroy(destroyParent ? parent : t.gameObject);
        Tick(60);
        Assert.Empty(t.HitFrames);
        // The entry must be gone from the queue, not merely skipped when it falls due.
        Assert.Equal(0, Engine.Invokes.PendingCount);
    }

    [Fact]
    public void TimeScaleZero_HoldsScheduledCallsAndPhysicsSteps_UntilTimeRunsAgain()
    {
        var t = NewTarget();
        Tick(10);
        int steps = t.Steps;
        Time.timeScale = 0f;
        t.Invoke("Hit", 0.1f);
        // At normal speed 300 frames are 5 s, far past the 0.1 s delay.
        Tick(300);
        Assert.Empty(t.HitFrames);
        Assert.Equal(steps, t.Steps);
        Time.timeScale = 1f;
        // 0.1 s is six frames of 1/60 s, so the call must fire on the last of these.
        Tick(6);
        Assert.Single(t.HitFrames);
        Assert.True(t.Steps > steps);
    }

    [Fact]
    public void Invoke_ThatSchedulesItselfWithNoDelay_FiresOncePerFrame()
    {
        var t = NewTarget();
        t.Invoke("SelfAgain", 0f);
        Tick(5);
        Assert.Equal(5, t.Again);
    }

    [Fact]
    public void InvokeRepeating_KeepsItsPeriodWithoutDrift()
    {
        var t = NewTarget();
        t.InvokeRepeating("Hit", 0.5f, 0.25f);
        Tick(90);
        Assert.Equal(new[] { 30, 45, 60, 75, 90 }, t.HitFrames);
    }

    [Fact]
    public void Invoke_UnknownMethod_IsLoggedAsAnError()
    {
        var t = NewTarget();
        t.Invoke("Nope", 0f);
        Tick();
        Assert.Contains(Engine.Log.Entries, e => e.Level == SchoolEscape.Engine.Diagnostics.LogLevel.Error && e.Message.Contains("Target.Nope"));
    }
}
