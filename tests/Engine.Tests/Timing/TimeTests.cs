/*
 * Checks the clock values behaviours read: scaled and unscaled time, the frame count and the fixed
 * physics step. Stepper copies the deltas from inside its callbacks, because what Time.deltaTime
 * returns depends on which callback reads it.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using Xunit;

namespace SchoolEscape.Engine.Tests.Timing;

public class TimeTests : EngineFixture
{
    private sealed class Stepper : MonoBehaviour
    {
        public int Steps;
        public float StepDelta, FrameDelta, RealDelta;
        /// <summary>
        /// Inside a physics step deltaTime is the fixed step of 0.02 s, whatever the time scale.
        /// </summary>
        protected override void FixedUpdate() { Steps++; StepDelta = Time.deltaTime; }
        protected override void Update() { FrameDelta = Time.deltaTime; RealDelta = Time.unscaledDeltaTime; }
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void PhysicsSteps_FollowScaledTime_AtAFixedStep(float timeScale, int stepsPerSecond)
    {
        var s = new GameObject("s").AddComponent<Stepper>();
        Tick();
        Time.timeScale = timeScale;
        int before = s.Steps;
        Tick(60);
        // One step of slack either way, because 60 frames need not begin and end on a step
        // boundary.
        Assert.InRange(s.Steps - before, stepsPerSecond - 1, stepsPerSecond + 1);
        if (stepsPerSecond > 0) Assert.Equal(0.02f, s.StepDelta);
        Assert.Equal(timeScale / 60f, s.FrameDelta, 5);
        Assert.Equal(1f / 60f, s.RealDelta, 5);
    }

    /// <summary>
    /// NaN compares false with every number, so a plain below-zero check would let it through.
    /// </summary>
    [Theory]
    [InlineData(-0.3f)]
    [InlineData(float.NaN)]
    public void TimeScale_BelowZeroOrNotANumber_IsHeldAtZero(float scale)
    {
        Time.timeScale = scale;
        Assert.Equal(0f, Time.timeScale);
        double before = Time.timeAsDouble;
        Tick(10);
        Assert.Equal(before, Time.timeAsDouble);
        Assert.True(Time.unscaledTime > 0.16f);
    }

    [Fact]
    public void FrameCount_CountsFramesRun()
    {
        Assert.Equal(0, Time.frameCount);
        Tick(3);
        Assert.Equal(3, Time.frameCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void FixedDeltaTime_ZeroOrBelow_IsKeptPositive_SoTheFrameEnds(float step)
    {
        Time.fixedDeltaTime = step;
        Assert.True(Time.fixedDeltaTime > 0f);
        // Returning at all is the check: with a step of zero, a catch-up loop would make no
        // progress.
        Tick();
    }
}
