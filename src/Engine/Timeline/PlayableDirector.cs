using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Timeline;

/// <summary>
/// Plays a timeline on the objects bound to its tracks. With play-on-awake it plays from the scene's start;
/// bindings are read at each evaluation, so a rebinding made in a creation hook applies to that playback.
/// At the end it stops and rewinds to 0.
/// </summary>
public sealed class PlayableDirector : MonoBehaviour
{
    public TimelineAsset playableAsset;
    public bool playOnAwake = true;
    private readonly Dictionary<TrackAsset, EngineObject> _bindings = new();
    [NonSerialized] private readonly HashSet<TimelineClip> _activeClips = new();
    [NonSerialized] private bool _graphStarted;

    public PlayState state { get; private set; } = PlayState.Paused;
    public double time { get; set; }
    public double duration => playableAsset?.duration ?? 0;

    /// <summary>Binds a track to an object; read at each evaluation.</summary>
    public void SetGenericBinding(TrackAsset track, EngineObject value) => _bindings[track] = value;

    /// <summary>The object a track is bound to, or null.</summary>
    public EngineObject GetGenericBinding(TrackAsset track) => _bindings.TryGetValue(track, out var v) ? v : null;

    protected override void Awake()
    {
        if (playOnAwake && playableAsset != null) Play();
    }

    public void Play()
    {
        if (playableAsset == null) return;
        state = PlayState.Playing;
    }

    public void Pause() => state = PlayState.Paused;

    /// <summary>Stops and rewinds to 0.</summary>
    public void Stop()
    {
        foreach (var clip in _activeClips) clip.behaviour?.OnBehaviourPause(this);
        _activeClips.Clear();
        if (_graphStarted)
        {
            _graphStarted = false;
            foreach (var track in playableAsset.tracks)
                foreach (var clip in track.clips) clip.behaviour?.OnGraphStop(this);
        }
        state = PlayState.Paused;
        time = 0;
    }

    protected override void Update()
    {
        if (state != PlayState.Playing || playableAsset == null) return;
        if (!_graphStarted)
        {
            _graphStarted = true;
            foreach (var track in playableAsset.tracks)
                foreach (var clip in track.clips) clip.behaviour?.OnGraphStart(this);
        }
        time += Timing.Time.deltaTime;
        if (time >= duration)
        {
            time = duration;
            Evaluate();
            Stop();
            return;
        }
        Evaluate();
    }

    /// <summary>Drives every clip under the current time.</summary>
    public void Evaluate()
    {
        if (playableAsset == null) return;
        foreach (var track in playableAsset.tracks)
        {
            var binding = GetGenericBinding(track);
            foreach (var clip in track.clips)
            {
                bool inside = time >= clip.start && time <= clip.end;
                if (inside)
                {
                    if (_activeClips.Add(clip)) clip.behaviour?.OnBehaviourPlay(this);
                    double local = time - clip.start;
                    clip.evaluate?.Invoke(binding, local);
                    clip.behaviour?.ProcessFrame(this, binding, local);
                }
                else if (_activeClips.Remove(clip)) clip.behaviour?.OnBehaviourPause(this);
            }
        }
    }
}
