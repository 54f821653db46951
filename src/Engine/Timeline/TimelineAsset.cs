/*
 * Keeps tracks in the order added and works out duration and outputs from them on each read,
 * caching neither.
 */
using SchoolEscape.Engine.Assets;

namespace SchoolEscape.Engine.Timeline;

/// <summary>Tracks of clips; its duration is where the last clip ends.</summary>
public sealed class TimelineAsset : Asset
{
    public TimelineAsset(string name) => this.name = name;

    public readonly List<TrackAsset> tracks = new();

    public TrackAsset AddTrack(string trackName, TrackKind kind)
    {
        var t = new TrackAsset(trackName, kind);
        tracks.Add(t);
        return t;
    }

    public double duration
    {
        get
        {
            // With no clips this stays 0; clip ends of 5 and 2 give 5.
            double d = 0;
            foreach (var t in tracks)
                foreach (var c in t.clips) d = Math.Max(d, c.end);
            return d;
        }
    }

    public IEnumerable<PlayableBinding> outputs
    {
        // Runs lazily, so adding a track while a caller enumerates makes the next step throw.
        get { foreach (var t in tracks) yield return new PlayableBinding(t); }
    }
}
