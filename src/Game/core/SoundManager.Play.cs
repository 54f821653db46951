using SchoolEscape.Engine.Audio;

namespace SchoolEscape.Game.core;

public partial class SoundManager
{
    public void PlayBgMusic(string soundName, float volume) => PlayLooping(m_Bg, soundName, volume);

    public void PlayOtherMusic(string soundName, float volume) => PlayLooping(m_Other, soundName, volume);

    public void PlayOther1Music(string soundName, float volume) => PlayLooping(m_Other1, soundName, volume);

    public void StopOtherMusic() => StopChannel(m_Other);

    public void StopOther1Music() => StopChannel(m_Other1);

    /// <summary>Plays the clip once on the effect channel, over whatever it still plays.</summary>
    public void PlayEffect(string effectName, float volume)
    {
        var clip = Clip(effectName);
        m_Effect.clip = clip;
        m_Effect.volume = volume;
        m_Effect.PlayOneShot(clip);
    }

    /// <summary>Plays the clip once; sound is not placed in space here, so the world origin needs no channel of its own.</summary>
    public void PlaySound(string soundName, int volume) => m_Effect.PlayOneShot(Clip(soundName), volume);

    /// <summary>The desktop has no vibration motor.</summary>
    public void Vibrate() { }

    private void PlayLooping(AudioSource channel, string soundName, float volume)
    {
        channel.clip = Clip(soundName);
        channel.Play();
        channel.volume = volume;
        channel.loop = true;
    }

    private static void StopChannel(AudioSource channel)
    {
        channel.clip = null;
        channel.Stop();
    }

    private AudioClip Clip(string soundName)
    {
        if (soundName != null && audioDic.TryGetValue(soundName, out var clip)) return clip;
        throw new KeyNotFoundException("SoundManager: no clip named \"" + soundName + "\" in audioClipArr.");
    }
}
