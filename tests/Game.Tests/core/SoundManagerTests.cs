/*
 * Checks SoundManager on a silent backend whose voices can be counted and read. CreateManager
 * builds a manager with generated clips; its channels exist as soon as it is activated, while the
 * clip dictionary and the menu music need one tick for Start. For that reason nearly every test
 * ticks once before playing anything. CountVoices and VoiceVolume then look past the manager to
 * what the backend is really playing.
 */
using SchoolEscape.Engine.Audio;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.core;

public class SoundManagerTests : GameTestFixture
{
    /// <summary>
    /// Holds every clip the tests play by name; a name missing here would raise the unknown clip
    /// error.
    /// </summary>
    private static readonly string[] Names = { SoundName.mainBgm, SoundName.gameBgm, SoundName.decode, SoundName.run, SoundName.heart, SoundName.click };

    public SoundManagerTests()
    {
        Engine.Scenes.Register("Main", () => { });
        Engine.Scenes.LoadScene("Main");
        Tick();
    }

    /// <summary>
    /// The cast holds because the headless engine plays through the silent backend; it would throw
    /// with any other.
    /// </summary>
    private SilentAudioBackend Backend => (SilentAudioBackend)AudioSystem.Of(Engine).Backend;

    private static AudioClip[] Clips(params string[] names)
    {
        var clips = new AudioClip[names.Length];
        // Each clip is one second of silence: 44100 samples at 44100 a second.
        for (int i = 0; i < names.Length; i++) clips[i] = new AudioClip(names[i], new float[44100], 44100);
        return clips;
    }

    private SoundManager CreateManager(string objectName = "SoundManager", AudioClip[] clips = null)
    {
        var go = new GameObject(objectName);
        // Adding a component to an active object would wake it at once, so the object stays
        // inactive until its clip list is set.
        go.SetActive(false);
        var manager = go.AddComponent<SoundManager>();
        manager.audioClipArr = clips ?? Clips(Names);
        go.SetActive(true);
        return manager;
    }

    [Fact]
    public void Awake_CreatesFourChannelsInOrderWithBackgroundAndHeartbeatLooping()
    {
        var manager = CreateManager();

        var sources = manager.GetComponents<AudioSource>();
        // Compares the components in the order they were added: effects, background, then the two
        // others.
        Assert.Equal(new[] { manager.m_Effect, manager.m_Bg, manager.m_Other, manager.m_Other1 }, sources);
        Assert.Equal((false, true, false, true), (sources[0].loop, sources[1].loop, sources[2].loop, sources[3].loop));
    }

    [Fact]
    public void Start_PlaysMenuMusicOnBackgroundChannel()
    {
        var manager = CreateManager();
        Tick();

        Assert.Equal(SoundName.mainBgm, manager.m_Bg.clip.name);
        Assert.True(manager.m_Bg.isPlaying);
        // All six clips must be found in the dictionary, one entry for each name.
        Assert.Equal(Names.Length, manager.audioDic.Count);
    }

    [Fact]
    public void Duplicate_FromLaterScene_DestroysItselfAndFirstKeepsPlaying()
    {
        var first = CreateManager();
        Tick();
        // Reloading the same scene mimics a return to the menu, where the scene brings its own
        // copy of the manager.
        Engine.Scenes.LoadScene("Main");
        Tick();
        var second = CreateManager("SoundManager (scene copy)");
        Tick(2);

        Assert.False(second);
        Assert.Same(first, SoundManager.instance);
        Assert.True(first.m_Bg.isPlaying);
        // One voice means the copy did not start a second menu track before it went.
        Assert.Equal(1, Backend.VoiceCount);
    }

    [Fact]
    public void PlayOtherMusic_WhileDecoding_ReplacesTheDecodingSound()
    {
        var manager = CreateManager();
        Tick();
        manager.PlayOtherMusic(SoundName.decode, 1);

        manager.PlayOtherMusic(SoundName.run, 0.5f);

        Assert.Equal(SoundName.run, manager.m_Other.clip.name);
        Assert.Equal((0.5f, true), (manager.m_Other.volume, manager.m_Other.loop));
        // The sum shows that just one of the two sounds is left, and the next check that it is the
        // new one.
        Assert.Equal(1, CountVoices(SoundName.decode) + CountVoices(SoundName.run));
        Assert.Equal(1, CountVoices(SoundName.run));
    }

    [Fact]
    public void StopOtherMusic_ClearsClipAndSilencesChannel()
    {
        var manager = CreateManager();
        Tick();
        manager.PlayOtherMusic(SoundName.run, 0.5f);
        // Uses the fourth channel, so both stop calls have a sound of their own to end.
        manager.PlayOther1Music(SoundName.heart, 1);

        manager.StopOtherMusic();
        manager.StopOther1Music();

        Assert.Null(manager.m_Other.clip);
        Assert.Null(manager.m_Other1.clip);
        Assert.Equal(0, CountVoices(SoundName.run) + CountVoices(SoundName.heart));
    }

    [Fact]
    public void MutingEffects_SilencesFootstepsAndHeartbeatButNotMusic()
    {
        var manager = CreateManager();
        Tick();
        manager.PlayOtherMusic(SoundName.run, 0.5f);
        manager.PlayOther1Music(SoundName.heart, 1);
        manager.PlayEffect(SoundName.click, 0.7f);

        manager.m_Effect.mute = manager.m_Other.mute = manager.m_Other1.mute = true;

        // Muted voices are still present at volume 0. VoiceVolume throws when a clip has no voice,
        // so a sound that was stopped instead of muted would fail here.
        foreach (var name in new[] { SoundName.run, SoundName.heart, SoundName.click })
            Assert.Equal(0f, VoiceVolume(name));
        Assert.Equal(1f, VoiceVolume(SoundName.mainBgm));
    }

    [Fact]
    public void PlayEffect_Twice_PlaysBothOverEachOther()
    {
        var manager = CreateManager();
        Tick();
        manager.PlayEffect(SoundName.click, 0.7f);
        manager.PlayEffect(SoundName.click, 0.7f);

        // Two voices from one channel: the second click must not cut off the first.
        Assert.Equal(2, CountVoices(SoundName.click));
        Assert.Equal(0.7f, manager.m_Effect.volume);
    }

    [Fact]
    public void UnknownClipName_IsReportedAsDataError()
    {
        var manager = CreateManager();
        Tick();

        // The message must quote the bad name, so that the faulty caller or clip list can be
        // found.
        var ex = Assert.Throws<KeyNotFoundException>(() => manager.PlayEffect("nope", 1));
        Assert.Contains("\"nope\"", ex.Message);
    }

    [Fact]
    public void DuplicateClipNames_ReportedWhenTheListIsRead()
    {
        // The list is read in Start, so the error turns up in the engine's log after the tick and
        // is not thrown here.
        CreateManager(clips: Clips(SoundName.mainBgm, SoundName.click, SoundName.click));
        Tick();

        Assert.Equal(1, Engine.Log.ErrorCount);
        Assert.Contains(Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("two clips named \"click\""));
    }

    /// <summary>
    /// Counts by clip name over all channels, since one channel can have several voices.
    /// </summary>
    private int CountVoices(string clipName)
    {
        int n = 0;
        for (int i = 0; i < Backend.VoiceCount; i++)
            if (Backend.GetVoice(i).clip.name == clipName) n++;
        return n;
    }

    /// <summary>
    /// Returns the volume of the first voice found for the clip, so it suits clips that are playing
    /// once.
    /// </summary>
    private float VoiceVolume(string clipName)
    {
        for (int i = 0; i < Backend.VoiceCount; i++)
            if (Backend.GetVoice(i).clip.name == clipName) return Backend.GetVoice(i).volume;
        throw new InvalidOperationException("no voice plays " + clipName);
    }
}
