namespace SchoolEscape.Engine.Timeline;

/// <summary>One output of a timeline: the track it comes from and its name.</summary>
public readonly struct PlayableBinding
{
    public PlayableBinding(TrackAsset track)
    {
        sourceObject = track;
        streamName = track.name;
    }

    public readonly TrackAsset sourceObject;
    public readonly string streamName;
}
