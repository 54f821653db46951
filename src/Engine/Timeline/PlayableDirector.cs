using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Timeline;

/// <summary>
/// Plays a timeline on the objects bound to its tracks. With play-on-awake it plays from the scene's start;
/// bindings are read at each evaluation, so a rebinding made in a creation hook applies to that playback.
/// At the end it stops and rewinds to 0. A clip hook that throws is logged and the playback goes on.
/// </summary>
public sealed class PlayableDirector : MonoBehaviour
{
    private enum ClipHook { GraphStart, GraphStop, Play, Pause }

    public TimelineAsset playableAsset;
    public bool playOnAwake = true;
    private readonly Dictionary<TrackAsset, EngineObject> _bindings = new();
    // A list in track and clip order, so pause hooks run in a fixed order.
    [NonSerialized] private readonly List<TimelineClip> _activeClips = new();
    [NonSerialized] private TimelineAsset _startedAsset;

    /// <summary>Whether the director is playing.</summary>
    public PlayState state { get; private set; } = PlayState.Paused;
    /// <summary>The playback position in seconds; 0 again once the end is reached.</summary>
    public double time { get; set; }
    /// <summary>The length of the timeline in seconds.</summary>
    public double duration => playableAsset?.duration ?? 0;

    /// <summary>Binds a track to an object; read at each evaluation.</summary>
    public void SetGenericBinding(TrackAsset track, EngineObject value) => _bindings[track] = value;

    /// <summary>The object a track is bound to, or null.</summary>
    public EngineObject GetGenericBinding(TrackAsset track) => _bindings.TryGetValue(track, out var v) ? v : null;

    protected override void Awake()
    {
        if (playOnAwake && playableAsset != null) Play();
    }

    /// <summary>Plays from the current time.</summary>
    public void Play()
    {
        if (playableAsset == null) return;
        state = PlayState.Playing;
    }

    /// <summary>Holds the playback where it is.</summary>
    public void Pause() => state = PlayState.Paused;

    /// <summary>Stops and rewinds to 0.</summary>
    public void Stop()
    {
        state = PlayState.Paused;
        time = 0;
        for (int i = 0; i < _activeClips.Count; i++) Run(_activeClips[i], ClipHook.Pause);
        _activeClips.Clear();
        var started = _startedAsset;
        _startedAsset = null;
        if (started != null) RunAll(started, ClipHook.GraphStop);
    }

    protected override void Update()
    {
        if (state != PlayState.Playing || playableAsset == null) return;
        if (_startedAsset == null)
        {
            _startedAsset = playableAsset;
            RunAll(playableAsset, ClipHook.GraphStart);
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
        var tracks = playableAsset.tracks;
        for (int t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            var binding = GetGenericBinding(track);
            var clips = track.clips;
            for (int c = 0; c < clips.Count; c++)
            {
                var clip = clips[c];
                if (time >= clip.start && time <= clip.end)
                {
                    if (!_activeClips.Contains(clip))
                    {
                        _activeClips.Add(clip);
                        Run(clip, ClipHook.Play);
                    }
                    Drive(clip, binding, time - clip.start);
                }
                else if (_activeClips.Remove(clip)) Run(clip, ClipHook.Pause);
            }
        }
    }

    private void Drive(TimelineClip clip, EngineObject binding, double local)
    {
        try
        {
            clip.evaluate?.Invoke(binding, local);
            clip.behaviour?.ProcessFrame(this, binding, local);
        }
        catch (Exception ex) { _gameObject._engine.ReportHookException(this, "clip '" + clip.displayName + "'", ex); }
    }

    private void RunAll(TimelineAsset asset, ClipHook hook)
    {
        var tracks = asset.tracks;
        for (int t = 0; t < tracks.Count; t++)
        {
            var clips = tracks[t].clips;
            for (int c = 0; c < clips.Count; c++) Run(clips[c], hook);
        }
    }

    private void Run(TimelineClip clip, ClipHook hook)
    {
        var b = clip.behaviour;
        if (b == null) return;
        try
        {
            switch (hook)
            {
                case ClipHook.GraphStart: b.OnGraphStart(this); break;
                case ClipHook.GraphStop: b.OnGraphStop(this); break;
                case ClipHook.Play: b.OnBehaviourPlay(this); break;
                default: b.OnBehaviourPause(this); break;
            }
        }
        catch (Exception ex) { _gameObject._engine.ReportHookException(this, "clip '" + clip.displayName + "' " + hook, ex); }
    }
}
