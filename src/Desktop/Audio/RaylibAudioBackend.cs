using Raylib_cs;
using SchoolEscape.Engine.Audio;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Desktop.Audio;

/// <summary>
/// Plays voices on the sound device through Raylib audio streams that it fills from the clips each frame, so loops
/// join without a gap and one-shots overlap freely. Falls back to the silent backend when there is no device.
/// </summary>
public sealed unsafe partial class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Frames per stream buffer: about 93 ms at 22050 Hz, enough to ride out a slow frame.</summary>
    private const int StreamFrames = 2048;
    private const float RefillCheckSeconds = 0.03f;

    private readonly List<Voice> _voices = new();
    private readonly Stack<Voice> _spareVoices = new();
    private readonly Dictionary<int, Stack<AudioStream>> _spareStreams = new();
    private readonly float[] _buffer = new float[StreamFrames];
    private int _nextHandle = 1;

    private RaylibAudioBackend() { }

    /// <summary>Opens the sound device and makes it the engine's audio backend; without a device, logs one warning and stays silent.</summary>
    public static IAudioBackend Create(GameEngine engine)
    {
        Raylib.InitAudioDevice();
        IAudioBackend backend;
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
            backend = new RaylibAudioBackend();
        }
        else
        {
            engine.Log.Write(LogLevel.Warning, "No sound device could be opened; the game plays without sound.");
            backend = new SilentAudioBackend();
        }
        AudioSystem.Of(engine).Backend = backend;
        return backend;
    }

    /// <summary>Shuts down whatever backend the engine plays through and leaves it silent; call once when the window closes.</summary>
    public static void Close(GameEngine engine)
    {
        var audio = AudioSystem.Of(engine);
        audio.Backend.Shutdown();
        audio.Backend = new SilentAudioBackend();
    }

    public int Start(AudioClip clip, float volume, bool loop)
    {
        var voice = _spareVoices.Count > 0 ? _spareVoices.Pop() : new Voice();
        voice.Handle = _nextHandle++;
        voice.Clip = clip;
        voice.Loop = loop;
        voice.Paused = false;
        voice.Time = 0f;
        voice.Cursor = 0;
        voice.SinceFill = 0f;
        voice.Stream = TakeStream(clip.frequency);
        Raylib.SetAudioStreamVolume(voice.Stream, volume);
        Refill(voice);
        Raylib.PlayAudioStream(voice.Stream);
        _voices.Add(voice);
        return voice.Handle;
    }

    public void Stop(int handle)
    {
        int i = IndexOf(handle);
        if (i >= 0) Release(i);
    }

    public void SetPaused(int handle, bool paused)
    {
        int i = IndexOf(handle);
        if (i < 0 || _voices[i].Paused == paused) return;
        var voice = _voices[i];
        voice.Paused = paused;
        if (paused) Raylib.PauseAudioStream(voice.Stream);
        else Raylib.ResumeAudioStream(voice.Stream);
    }

    public void SetVolume(int handle, float volume)
    {
        int i = IndexOf(handle);
        if (i >= 0) Raylib.SetAudioStreamVolume(_voices[i].Stream, volume);
    }

    public void SetLoop(int handle, bool loop)
    {
        int i = IndexOf(handle);
        if (i >= 0) _voices[i].Loop = loop;
    }

    public bool IsAlive(int handle) => IndexOf(handle) >= 0;

    public float GetTime(int handle)
    {
        int i = IndexOf(handle);
        return i < 0 ? 0f : _voices[i].Time;
    }

    /// <summary>Refills the streams and retires voices that played to their end; the engine calls it once per frame.</summary>
    public void Update(float unscaledDeltaTime)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.Paused) continue;
            float length = voice.Clip.length;
            voice.Time += unscaledDeltaTime;
            if (voice.Time >= length)
            {
                if (!voice.Loop) { Release(i); continue; }
                voice.Time %= length;
            }
            // Asking the stream takes the mixer's lock, so ask only once a good part of a buffer can have played.
            voice.SinceFill += unscaledDeltaTime;
            if (voice.SinceFill >= RefillCheckSeconds) Refill(voice);
        }
    }

    /// <summary>Stops every voice, frees the streams and closes the device.</summary>
    public void Shutdown()
    {
        for (int i = _voices.Count - 1; i >= 0; i--) Release(i);
        foreach (var stack in _spareStreams.Values)
            while (stack.Count > 0) Raylib.UnloadAudioStream(stack.Pop());
        Raylib.CloseAudioDevice();
    }

    // A stream holds two buffers, so two fills at most; a device that drains faster than real time cannot stall the frame.
    private void Refill(Voice voice)
    {
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(voice.Stream); i++)
        {
            Fill(voice);
            voice.SinceFill = 0f;
        }
    }

    private void Fill(Voice voice)
    {
        var data = voice.Clip.Data;
        int written = 0;
        while (written < StreamFrames)
        {
            if (voice.Cursor >= data.Length)
            {
                if (!voice.Loop)
                {
                    Array.Clear(_buffer, written, StreamFrames - written);
                    break;
                }
                voice.Cursor = 0;
            }
            int n = Math.Min(StreamFrames - written, data.Length - voice.Cursor);
            data.Slice(voice.Cursor, n).CopyTo(_buffer.AsSpan(written, n));
            voice.Cursor += n;
            written += n;
        }
        fixed (float* p = _buffer) Raylib.UpdateAudioStream(voice.Stream, p, StreamFrames);
    }

    private AudioStream TakeStream(int sampleRate)
    {
        if (_spareStreams.TryGetValue(sampleRate, out var stack) && stack.Count > 0) return stack.Pop();
        return Raylib.LoadAudioStream((uint)sampleRate, 32, 1);
    }

    private void Release(int index)
    {
        var voice = _voices[index];
        _voices.RemoveAt(index);
        Raylib.StopAudioStream(voice.Stream);
        int rate = voice.Clip.frequency;
        if (!_spareStreams.TryGetValue(rate, out var stack)) _spareStreams[rate] = stack = new Stack<AudioStream>();
        stack.Push(voice.Stream);
        voice.Clip = null;
        _spareVoices.Push(voice);
    }

    private int IndexOf(int handle)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Handle == handle) return i;
        return -1;
    }
}
