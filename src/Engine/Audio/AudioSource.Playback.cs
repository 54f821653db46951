/*
 * Starts, stops, pauses and rescales the source's voices through the engine's backend. The handle
 * _voice tracks what Play started, with 0 meaning none, while _oneShots pairs each overlaid voice
 * with its own scale. Both Play methods refuse to start while the source is disabled or hidden,
 * and disabling, hiding or removing it leads to Stop. One-shots that ended by themselves stay
 * listed until the next prune.
 */
using SchoolEscape.Engine.Diagnostics;

namespace SchoolEscape.Engine.Audio;

public sealed partial class AudioSource
{
    /// <summary>Starts the clip from its beginning, replacing what Play started before; one-shots go on.</summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        // Stopping comes before the null check, so Play without a clip still ends the earlier
        // voice.
        StopMain();
        if (_clip == null) return;
        _voice = Backend.Start(_clip, EffectiveVolume, _loop);
    }

    /// <summary>Plays a clip once over whatever the channel plays, at the channel's volume times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Log.Warning("PlayOneShot on '" + name + "' was called without a clip.");
            return;
        }
        if (!CanPlay("PlayOneShot")) return;
        PruneOneShots();
        float scale = Math.Max(0f, volumeScale);
        // The scale is kept beside the handle so ApplyVolumes can recompute the product: at
        // channel volume 0.5 a scale of 0.4 starts at 0.2, and raising the channel to 1 gives 0.4.
        _oneShots.Add((Backend.Start(clip, EffectiveVolume * scale, false), scale));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        // Reading Backend installs the audio system on first use, so it is read only when there is
        // a voice to stop.
        var backend = _oneShots.Count > 0 ? Backend : null;
        foreach (var (voice, _) in _oneShots) backend.Stop(voice);
        _oneShots.Clear();
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>Resumes what Pause held.</summary>
    public void UnPause() => SetPaused(false);

    private void SetPaused(bool paused)
    {
        if (_paused == paused) return;
        _paused = paused;
        if (_voice == 0 && _oneShots.Count == 0) return;
        var backend = Backend;
        if (_voice != 0) backend.SetPaused(_voice, paused);
        foreach (var (voice, _) in _oneShots) backend.SetPaused(voice, paused);
    }

    private bool CanPlay(string what)
    {
        if (isActiveAndEnabled) return true;
        Log.Warning(what + " on '" + name + "': the audio source is disabled or hidden.");
        return false;
    }

    private void StopMain()
    {
        // Cleared even without a voice; otherwise the next Play would start a sounding voice that
        // isPlaying reports as paused.
        _paused = false;
        if (_voice == 0) return;
        Backend.Stop(_voice);
        _voice = 0;
    }

    private bool Alive(int voice) => Backend.IsAlive(voice);

    private void ApplyVolumes()
    {
        if (_voice == 0 && _oneShots.Count == 0) return;
        var backend = Backend;
        float v = EffectiveVolume;
        if (_voice != 0) backend.SetVolume(_voice, v);
        foreach (var (voice, scale) in _oneShots) backend.SetVolume(voice, v * scale);
    }

    private void PruneOneShots()
    {
        if (_oneShots.Count == 0) return;
        var backend = Backend;
        // Backwards, so a removal shifts only entries already checked.
        for (int i = _oneShots.Count - 1; i >= 0; i--)
            if (!backend.IsAlive(_oneShots[i].voice)) _oneShots.RemoveAt(i);
    }

    internal override void OnEnabledChanged(bool value)
    {
        if (!value) Stop();
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (!active) Stop();
    }

    internal override void OnRemoved() => Stop();
}
