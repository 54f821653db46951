/*
 * Checks AudioSource against the voices in the silent backend, which keeps positions and volumes
 * without making sound. Each test starts with one source on a new object, issues calls, lets time
 * pass through the host and then compares the source's own state with Voices. A source has one
 * main clip and any number of one-shots, and the tests keep apart what affects the main clip, the
 * one-shots or both.
 */
using SchoolEscape.Engine.Audio;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Audio;

public class AudioSourceTests : EngineFixture
{
    private readonly GameObject _go;
    private readonly AudioSource _source;
    private readonly SilentAudioBackend _backend;

    /// <summary>
    /// xUnit builds the class anew for each test, so no voices or settings carry over.
    /// </summary>
    public AudioSourceTests()
    {
        _go = new GameObject("SoundManager");
        _source = _go.AddComponent<AudioSource>();
        _backend = (SilentAudioBackend)AudioSystem.Of(Engine).Backend;
    }

    /// <summary>
    /// At 1000 samples a second the length is easy to read: 0.5 s gives 500 samples, all zero.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// Takes a snapshot in the backend's own voice order, which several tests compare directly.
    /// </summary>
    private List<AudioVoiceState> Voices()
    {
        var list = new List<AudioVoiceState>();
        for (int i = 0; i < _backend.VoiceCount; i++) list.Add(_backend.GetVoice(i));
        return list;
    }

    [Fact]
    public void Play_ClipThatDoesNotLoop_StopsAfterItsLength()
    {
        _source.clip = Clip("jump", 0.5f);
        _source.Play();
        Assert.True(_source.isPlaying);
        Host.TickSeconds(0.25f);
        Assert.InRange(_source.time, 0.2f, 0.3f);
        Assert.True(_source.isPlaying);
        Host.TickSeconds(0.3f);
        Assert.False(_source.isPlaying);
        // The finished voice must also leave the backend, not merely read as stopped.
        Assert.Equal(0, _backend.VoiceCount);
    }

    [Fact]
    public void Play_Looping_WrapsAndKeepsPlaying()
    {
        _source.clip = Clip("run", 0.5f);
        _source.loop = true;
        _source.Play();
        Host.TickSeconds(1.2f);
        Assert.True(_source.isPlaying);
        // 1.2 s through a 0.5 s clip is two full turns and 0.2 s more.
        Assert.InRange(_source.time, 0.15f, 0.25f);
    }

    [Fact]
    public void Positions_AdvanceOnRealTime_EvenWhenTheGameIsPaused()
    {
        // Time scale 0 stops game time, yet the 0.2 s clip must still run out.
        Engine.Clock.TimeScale = 0f;
        _source.clip = Clip("click", 0.2f);
        _source.Play();
        Host.TickSeconds(0.3f);
        Assert.False(_source.isPlaying);
    }

    [Fact]
    public void Stop_EndsTheClipAndEveryOneShot()
    {
        _source.clip = Clip("mainBgm", 5);
        _source.loop = true;
        _source.Play();
        _source.PlayOneShot(Clip("click", 1));
        _source.Stop();
        Assert.False(_source.isPlaying);
        Assert.Equal(0, _source.OneShotsPlaying);
        Assert.Equal(0, _backend.VoiceCount);
    }

    [Fact]
    public void PlayOneShot_OverALoop_BothSound_AndTheOneShotEndsAlone()
    {
        _source.clip = Clip("decode", 2);
        _source.loop = true;
        _source.volume = 0.5f;
        _source.Play();
        _source.PlayOneShot(Clip("hit", 0.3f), 0.7f);
        _source.PlayOneShot(Clip("hit", 0.3f));
        Assert.Equal(2, _source.OneShotsPlaying);
        // A one-shot's volume is its own scale times the source's: 0.7 × 0.5 gives 0.35, and
        // without a scale it takes the source's 0.5.
        Assert.Equal(new[] { 0.5f, 0.35f, 0.5f }, Voices().Select(v => v.volume));
        // Outlasts both 0.3 s hits but not the loop.
        Host.TickSeconds(0.5f);
        Assert.Equal(0, _source.OneShotsPlaying);
        Assert.True(_source.isPlaying);
        Assert.Equal("decode", Voices().Single().clip.name);
    }

    [Fact]
    public void Mute_SilencesLoopAndOneShots_AndUnmuteRestoresTheirVolumes()
    {
        _source.clip = Clip("heart", 1);
        _source.loop = true;
        _source.volume = 0.8f;
        _source.Play();
        _source.PlayOneShot(Clip("attack", 1), 0.5f);
        _source.mute = true;
        Assert.All(Voices(), v => Assert.Equal(0f, v.volume));
        // A one-shot begun while muted starts silent too, but it exists and must become audible on
        // unmuting.
        _source.PlayOneShot(Clip("hit", 1));
        Assert.All(Voices(), v => Assert.Equal(0f, v.volume));
        Assert.True(_source.isPlaying);
        _source.mute = false;
        // Muting must not overwrite the volumes: 0.8, then 0.5 × 0.8 = 0.4, then 0.8 for the one
        // begun in silence.
        Assert.Equal(new[] { 0.8f, 0.4f, 0.8f }, Voices().Select(v => v.volume));
    }

    [Fact]
    public void Volume_ChangedWhilePlaying_ScalesEveryVoice()
    {
        _source.clip = Clip("gameBgm", 3);
        _source.Play();
        _source.PlayOneShot(Clip("text", 1), 0.5f);
        _source.volume = 0.6f;
        // The new volume reaches running voices, and the one-shot keeps its scale: 0.5 × 0.6 =
        // 0.3.
        Assert.Equal(new[] { 0.6f, 0.3f }, Voices().Select(v => v.volume));
        // Values above 1 are clamped when set.
        _source.volume = 3f;
        Assert.Equal(1f, _source.volume);
    }

    [Fact]
    public void Clip_ReplacedWhilePlaying_OldStops_PlayStartsTheNewFromTheTop()
    {
        _source.clip = Clip("decode", 2);
        _source.loop = true;
        _source.Play();
        _source.PlayOneShot(Clip("click", 1));
        Host.TickSeconds(0.5f);
        // Assigning another clip stops the main voice at once but leaves the one-shot running;
        // Play is needed to start the new clip.
        _source.clip = Clip("run", 1);
        Assert.False(_source.isPlaying);
        Assert.Equal(1, _source.OneShotsPlaying);
        _source.Play();
        Assert.True(_source.isPlaying);
        Assert.Equal(0f, _source.time);
        // The click comes first because the old main voice is gone and the new one is added after
        // it.
        Assert.Equal(new[] { "click", "run" }, Voices().Select(v => v.clip.name));
    }

    [Fact]
    public void Clip_Removed_StopsAndPlayDoesNothing()
    {
        _source.clip = Clip("run", 1);
        _source.Play();
        _source.clip = null;
        _source.Play();
        Assert.False(_source.isPlaying);
        Assert.Null(_source.clip);
        Assert.Equal(0, _backend.VoiceCount);
    }

    [Fact]
    public void Loop_TurnedOnAfterPlay_TheRunningClipLoops()
    {
        _source.clip = Clip("run", 0.5f);
        _source.Play();
        // The flag must reach the voice already running, since the 0.5 s clip would otherwise end
        // before the check.
        _source.loop = true;
        Host.TickSeconds(1.2f);
        Assert.True(_source.isPlaying);
    }

    [Fact]
    public void Play_Again_RestartsInsteadOfLayering()
    {
        _source.clip = Clip("mainBgm", 4);
        _source.Play();
        Host.TickSeconds(1);
        _source.Play();
        // Restarting replaces the main voice, so the count stays at one and the position returns
        // to zero.
        Assert.Equal(1, _backend.VoiceCount);
        Assert.Equal(0f, _source.time);
    }

    [Fact]
    public void PauseAndUnPause_HoldThePosition()
    {
        _source.clip = Clip("gameBgm", 4);
        _source.Play();
        Host.TickSeconds(1);
        float at = _source.time;
        _source.Pause();
        Assert.False(_source.isPlaying);
        // A second of real time passes while paused and must not move the position.
        Host.TickSeconds(1);
        _source.UnPause();
        Assert.True(_source.isPlaying);
        Assert.Equal(at, _source.time);
    }

    [Fact]
    public void HiddenOrDestroyed_StopsEverything_AndAHiddenSourceRefusesToPlay()
    {
        _source.clip = Clip("heart", 1);
        _source.loop = true;
        _source.Play();
        _source.PlayOneShot(Clip("hit", 1));
        _go.SetActive(false);
        Assert.Equal(0, _backend.VoiceCount);
        // Playing on an inactive object is refused with a warning rather than an exception.
        _source.Play();
        Assert.False(_source.isPlaying);
        Assert.True(Engine.Log.WarningCount > 0);
        _go.SetActive(true);
        _source.Play();
        EngineObject.Destroy(_go);
        // The voices are checked after a tick, which lets the destruction take effect.
        Tick();
        Assert.Equal(0, _backend.VoiceCount);
    }

    [Fact]
    public void PlayOneShot_WithoutAClip_WarnsAndPlaysNothing()
    {
        _source.PlayOneShot(null);
        Assert.Equal(0, _backend.VoiceCount);
        Assert.Equal(1, Engine.Log.WarningCount);
    }

    [Fact]
    public void SeveralSourcesOnOneObject_KeepTheirOwnState()
    {
        var bg = _go.AddComponent<AudioSource>();
        // This second source differs in loop, clip and mute, so any state shared through the
        // object would show.
        bg.loop = true;
        bg.clip = Clip("mainBgm", 10);
        bg.Play();
        _source.PlayOneShot(Clip("click", 0.1f));
        _source.mute = true;
        // Muting the first source leaves the other's voice at full volume.
        Assert.Equal(1f, Voices().Single(v => v.clip.name == "mainBgm").volume);
        Host.TickSeconds(0.5f);
        Assert.True(bg.isPlaying);
        Assert.Equal(0, _source.OneShotsPlaying);
    }

    [Fact]
    public void Clip_Construction_RefusesEmptyData()
    {
        // Neither zero samples nor a zero rate can give a length, as length is samples divided by
        // rate: 22050 / 22050 = 1 s below.
        Assert.Throws<ArgumentException>(() => new AudioClip("x", new float[0], 22050));
        Assert.Throws<ArgumentException>(() => new AudioClip("x", new float[10], 0));
        var clip = new AudioClip("x", new float[22050], 22050);
        Assert.Equal(1f, clip.length);
        Assert.Equal(22050, clip.samples);
    }
}
