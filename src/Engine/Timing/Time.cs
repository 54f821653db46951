using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Timing;

/// <summary>The current engine's time, as behaviours read it.</summary>
public static class Time
{
    private static GameClock Clock => GameEngine.Current.Clock;

    /// <summary>Scaled seconds of this frame; inside a physics step, the step's length.</summary>
    public static float deltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;
    public static float unscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float fixedDeltaTime { get => Clock.FixedDeltaTime; set => Clock.FixedDeltaTime = value; }
    public static float timeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
    public static float time => (float)(Clock.InFixedStep ? Clock.FixedTime : Clock.Time);
    public static double timeAsDouble => Clock.Time;
    public static float unscaledTime => (float)Clock.UnscaledTime;
    public static float fixedTime => (float)Clock.FixedTime;
    public static int frameCount => Clock.FrameCount;
}
