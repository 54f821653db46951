using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Timing;

/// <summary>The current engine's time, as behaviours read it.</summary>
public static class Time
{
    private static GameClock Clock => GameEngine.Current.Clock;

    /// <summary>Scaled seconds of this frame; inside a physics step, the step's length.</summary>
    public static float deltaTime
    {
        get
        {
            // One read of the thread's engine rather than one per field.
            var clock = Clock;
            return clock.InFixedStep ? clock.FixedDeltaTime : clock.DeltaTime;
        }
    }
    /// <summary>Real seconds since the previous frame, whatever the time scale.</summary>
    public static float unscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary>Length of a physics step in scaled seconds (0.02 by default).</summary>
    public static float fixedDeltaTime { get => Clock.FixedDeltaTime; set => Clock.FixedDeltaTime = value; }
    /// <summary>Scale of game time; clamped at 0, where physics steps and scaled waits stop.</summary>
    public static float timeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
    /// <summary>Scaled seconds since the start; inside a physics step, the step's time.</summary>
    public static float time
    {
        get
        {
            var clock = Clock;
            return (float)(clock.InFixedStep ? clock.FixedTime : clock.Time);
        }
    }
    /// <summary>Scaled seconds since the start, at full precision.</summary>
    public static double timeAsDouble => Clock.Time;
    /// <summary>Real seconds since the start.</summary>
    public static float unscaledTime => (float)Clock.UnscaledTime;
    /// <summary>Scaled time of the latest physics step.</summary>
    public static float fixedTime => (float)Clock.FixedTime;
    /// <summary>The frame being run, 1 in the first.</summary>
    public static int frameCount => Clock.FrameCount;
}
