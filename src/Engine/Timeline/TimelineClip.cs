using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Timeline;

/// <summary>A span on a track: while the director's time is inside it, it drives the track's bound object.</summary>
public sealed class TimelineClip
{
    public TimelineClip(string displayName, double start, double duration)
    {
        this.displayName = displayName;
        this.start = start;
        this.duration = duration;
    }

    public readonly string displayName;
    public readonly double start;
    public readonly double duration;
    public double end => start + duration;

    /// <summary>Drives the bound object at a local time inside the clip.</summary>
    public Action<EngineObject, double> evaluate;

    /// <summary>Optional behaviour with play and pause hooks.</summary>
    public PlayableBehaviour behaviour;
}
