namespace SchoolEscape.Engine.Timing;

/// <summary>
/// The engine's clock. Game time is kept as a double so that waits of whole seconds land on the frame
/// they are due in, with no drift.
/// </summary>
public sealed class GameClock
{
    /// <summary>Waits compare with this slack, so 60 steps of 1/60 s count as one second.</summary>
    public const double Slack = 1e-7;

    /// <summary>The shortest physics step the clock accepts.</summary>
    public const float MinFixedDeltaTime = 0.0001f;

    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds since the start.</summary>
    public double Time { get; internal set; }
    /// <summary>Real seconds since the start.</summary>
    public double UnscaledTime { get; internal set; }
    /// <summary>Scaled time of the latest physics step.</summary>
    public double FixedTime { get; internal set; }
    /// <summary>Scaled seconds of this frame.</summary>
    public float DeltaTime { get; internal set; }
    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Length of a physics step in scaled seconds; kept positive so a frame's steps always end.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > MinFixedDeltaTime ? value : MinFixedDeltaTime;
    }

    /// <summary>The frame being run, 1 in the first; between frames, the last one run.</summary>
    public int FrameCount { get; internal set; }

    /// <summary>Whether a physics step is running.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Scale of game time against real time; never below 0 (a NaN counts as 0).</summary>
    public float TimeScale { get => _timeScale; set => _timeScale = value > 0f ? value : 0f; }

    internal double FixedAccumulator;

    /// <summary>Whether scaled time has reached a due time, within the slack.</summary>
    public bool Reached(double due) => Time + Slack >= due;
    /// <summary>Whether real time has reached a due time, within the slack.</summary>
    public bool ReachedUnscaled(double due) => UnscaledTime + Slack >= due;
}
