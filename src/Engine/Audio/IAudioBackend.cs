namespace SchoolEscape.Engine.Audio;

/// <summary>
/// Plays voices: one clip each, at a volume, looping or not. Handles are positive; an ended or unknown handle
/// reads as not playing. The engine calls Update once per frame with the unscaled frame time.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip from its beginning and returns the voice's handle.</summary>
    int Start(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetPaused(int voice, bool paused);
    void SetVolume(int voice, float volume);
    void SetLoop(int voice, bool loop);
    /// <summary>Whether the voice still exists (a paused voice does).</summary>
    bool IsAlive(int voice);
    /// <summary>Playback position in seconds.</summary>
    float GetTime(int voice);
    void Update(float unscaledDeltaTime);
    /// <summary>Stops everything and releases the device.</summary>
    void Shutdown();
}
