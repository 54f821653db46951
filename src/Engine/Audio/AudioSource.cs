using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Audio;

/// <summary>
/// A sound channel on an object: one clip played with Play (looping or not) and any number of one-shots on top,
/// all scaled by the channel's volume and silenced together by mute. Hiding or disabling the channel stops it.
/// </summary>
public sealed partial class AudioSource : Behaviour
{
    private AudioClip _clip;
    private float _volume = 1f;
    private bool _loop;
    private bool _mute;
    private float _gain = 1f;

    [NonSerialized] private int _voice;
    [NonSerialized] private bool _paused;
    [NonSerialized] private readonly List<(int voice, float scale)> _oneShots = new();

    /// <summary>The clip Play starts; replacing it stops what Play started.</summary>
    public AudioClip clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            StopMain();
        }
    }

    /// <summary>The channel's volume in 0..1; it scales the clip and every one-shot.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            float v = Mathf.Clamp01(value);
            if (v == _volume) return;
            _volume = v;
            ApplyVolumes();
        }
    }

    /// <summary>The player's level for this channel's kind of sound (music, effects) in 0..1, on top of the volume.</summary>
    public float gain
    {
        get => _gain;
        set
        {
            float g = Mathf.Clamp01(value);
            if (g == _gain) return;
            _gain = g;
            ApplyVolumes();
        }
    }

    /// <summary>Whether the clip started by Play loops; changing it applies to the sounding clip.</summary>
    public bool loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            if (_voice != 0) Backend.SetLoop(_voice, value);
        }
    }

    /// <summary>Silences the clip and the one-shots alike, keeping them playing.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            ApplyVolumes();
        }
    }

    /// <summary>Whether the clip started by Play is sounding (one-shots do not count; a paused clip does not either).</summary>
    public bool isPlaying => _voice != 0 && !_paused && Alive(_voice);

    /// <summary>Position of the clip started by Play, in seconds.</summary>
    public float time => _voice != 0 && Alive(_voice) ? Backend.GetTime(_voice) : 0f;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotsPlaying
    {
        get
        {
            PruneOneShots();
            return _oneShots.Count;
        }
    }

    /// <summary>The volume the voices play at: the channel's volume times its gain, or 0 while muted.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume * _gain;

    private IAudioBackend Backend => AudioSystem.Of(_gameObject._engine).Backend;
}
