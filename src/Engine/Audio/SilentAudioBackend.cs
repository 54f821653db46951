/*
 * Keeps a list of voice records and moves their positions on by the time passed to Update,
 * producing no sound. Calls find a voice by searching for its handle, so one that was stopped or
 * ran out is simply not found: setters then do nothing, and queries return false, 0 or a default
 * state. Records are immutable, so each change writes a modified copy into the same slot.
 */
namespace SchoolEscape.Engine.Audio;

/// <summary>
/// Plays nothing but keeps every voice's state: clip, volume, loop, pause and position, advanced by the
/// unscaled frame time, so a clip that does not loop ends after its length. Used headless and without a sound device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<AudioVoiceState> _voices = new();
    /// <summary>
    /// Starts at 1 because AudioSource uses 0 for no voice. Shutdown leaves the counter alone, so
    /// an old handle does not match a voice started later.
    /// </summary>
    private int _nextHandle = 1;

    /// <summary>Voices alive, oldest first.</summary>
    public int VoiceCount => _voices.Count;

    public AudioVoiceState GetVoice(int index) => _voices[index];

    public bool TryGetVoiceByHandle(int handle, out AudioVoiceState state)
    {
        int i = IndexOf(handle);
        state = i < 0 ? default : _voices[i];
        return i >= 0;
    }

    public int Start(AudioClip clip, float volume, bool loop)
    {
        var state = new AudioVoiceState(_nextHandle++, clip, volume, loop, false, 0f);
        _voices.Add(state);
        return state.handle;
    }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0) _voices.RemoveAt(i);
    }

    public void SetPaused(int voice, bool paused)
    {
        int i = IndexOf(voice);
        if (i >= 0) _voices[i] = _voices[i] with { paused = paused };
    }

    public void SetVolume(int voice, float volume)
    {
        int i = IndexOf(voice);
        if (i >= 0) _voices[i] = _voices[i] with { volume = volume };
    }

    public void SetLoop(int voice, bool loop)
    {
        int i = IndexOf(voice);
        if (i >= 0) _voices[i] = _voices[i] with { loop = loop };
    }

    public bool IsAlive(int voice) => IndexOf(voice) >= 0;

    public float GetTime(int voice)
    {
        int i = IndexOf(voice);
        return i < 0 ? 0f : _voices[i].time;
    }

    public void Update(float unscaledDeltaTime)
    {
        // Backwards, because voices that end are removed during the pass.
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.paused) continue;
            float t = v.time + unscaledDeltaTime, length = v.clip.length;
            // With a 2 s clip at 1.75 s, a 0.5 s frame gives 2.25: a looping voice continues at
            // 0.25, another is removed. Reaching the length exactly also counts as the end.
            if (t < length) _voices[i] = v with { time = t };
            else if (v.loop) _voices[i] = v with { time = t % length };
            else _voices.RemoveAt(i);
        }
    }

    public void Shutdown() => _voices.Clear();

    private int IndexOf(int handle)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].handle == handle) return i;
        return -1;
    }
}
