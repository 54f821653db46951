namespace SchoolEscape.Engine.Audio;

/// <summary>What a voice of the silent backend is doing, for tests and diagnostics.</summary>
public readonly record struct AudioVoiceState(int handle, AudioClip clip, float volume, bool loop, bool paused, float time);
