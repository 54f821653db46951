/*
 * Pairs a name and kind with a clip list that AddClip fills in call order, without sorting by
 * start or checking for overlap.
 */
namespace SchoolEscape.Engine.Timeline;

/// <summary>A named track of a timeline and its clips.</summary>
public sealed class TrackAsset
{
    public TrackAsset(string name, TrackKind kind)
    {
        this.name = name;
        this.kind = kind;
    }

    public readonly string name;
    public readonly TrackKind kind;
    public readonly List<TimelineClip> clips = new();

    /// <summary>
    /// The live list, not a copy: clips added later show up in it.
    /// </summary>
    public IReadOnlyList<TimelineClip> GetClips() => clips;

    public TimelineClip AddClip(string displayName, double start, double duration, Action<Scene.EngineObject, double> evaluate)
    {
        var clip = new TimelineClip(displayName, start, duration) { evaluate = evaluate };
        clips.Add(clip);
        return clip;
    }
}
