/*
 * Tests PlayableDirector from start to finish: playing on awake, rebinding tracks, stopping at the
 * end and calling clip hooks. Cutscene builds a two-second timeline whose clip callback records
 * the name of the object it drives, so a test can tell which binding was in force. Scene tests
 * build their objects inside a registered callback and then load the scene. The others add a
 * director straight to the engine and advance it with Tick.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timeline;
using Xunit;

namespace SchoolEscape.Engine.Tests.Timeline;

public class PlayableDirectorTests : EngineFixture
{
    private sealed class Rebinder : MonoBehaviour
    {
        public PlayableDirector director;
        public GameObject replacement;
        /// <summary>
        /// Swaps the Enemy track's object during Awake. It finds the track through the asset's
        /// outputs and uses that output's source object as the binding key.
        /// </summary>
        protected override void Awake()
        {
            foreach (var output in director.playableAsset.outputs)
                if (output.streamName == "Enemy") director.SetGenericBinding(output.sourceObject, replacement);
        }
    }

    private static TimelineAsset Cutscene(List<string> driven)
    {
        var asset = new TimelineAsset("intro");
        // The clip spans 0 to 2 seconds. An unbound track would record "none", which no test here
        // expects.
        asset.AddTrack("Enemy", TrackKind.Animation)
             .AddClip("walk", 0, 2, (bound, t) => driven.Add(bound?.name ?? "none"));
        return asset;
    }

    [Fact]
    public void PlayOnAwake_PlaysToTheEnd_ThenStopsAndRewinds()
    {
        var driven = new List<string>();
        PlayableDirector director = null;
        Engine.Scenes.Register("Cut", () =>
        {
            director = new GameObject("cg").AddComponent<PlayableDirector>();
            // The asset and binding are assigned after AddComponent, so play-on-awake can work
            // only if Awake waits until this callback has finished.
            director.playableAsset = Cutscene(driven);
            director.SetGenericBinding(director.playableAsset.tracks[0], new GameObject("sceneEnemy"));
        });
        Engine.Scenes.LoadScene("Cut");
        Assert.Equal(PlayState.Playing, director.state);
        Tick(60);
        Assert.Equal(PlayState.Playing, director.state);
        // Sixty ticks bring the playhead to about 1 second, halfway through the clip. Seventy more
        // carry it to about 2.17, past the end, where the director pauses and returns to 0.
        Assert.InRange(director.time, 0.9, 1.1);
        Tick(70);
        Assert.Equal(PlayState.Paused, director.state);
        Assert.Equal(0, director.time);
        Assert.All(driven, n => Assert.Equal("sceneEnemy", n));
    }

    [Fact]
    public void RebindingInACreationHook_AppliesToTheStartingPlayback()
    {
        var driven = new List<string>();
        Engine.Scenes.Register("Cut", () =>
        {
            var director = new GameObject("cg").AddComponent<PlayableDirector>();
            director.playableAsset = Cutscene(driven);
            director.SetGenericBinding(director.playableAsset.tracks[0], new GameObject("sceneEnemy"));
            var rebinder = new GameObject("manager").AddComponent<Rebinder>();
            // Awake reads both fields, so it must not run before these assignments.
            rebinder.director = director;
            rebinder.replacement = new GameObject("vampire");
        });
        Engine.Scenes.LoadScene("Cut");
        Tick(10);
        Assert.NotEmpty(driven);
        // Every recorded name must be the replacement; a single sceneEnemy would mean playback
        // began with the old binding.
        Assert.All(driven, n => Assert.Equal("vampire", n));
    }

    [Fact]
    public void DirectorThatNeverStarted_ReadsStoppedAtZero()
    {
        var director = new GameObject("cg").AddComponent<PlayableDirector>();
        Tick(2);
        Assert.Equal(PlayState.Paused, director.state);
        Assert.Equal(0, director.time);
    }

    /// <summary>
    /// Logs graph and clip hooks in one list so their relative order can be compared, and can throw
    /// from the pause hook after logging it.
    /// </summary>
    private sealed class Recorder : PlayableBehaviour
    {
        public readonly List<string> calls = new();
        public bool throwOnPause;
        public override void OnGraphStart(PlayableDirector d) => calls.Add("OnGraphStart");
        public override void OnGraphStop(PlayableDirector d) => calls.Add("OnGraphStop");
        public override void OnBehaviourPlay(PlayableDirector d) => calls.Add("OnBehaviourPlay");
        public override void OnBehaviourPause(PlayableDirector d)
        {
            calls.Add("OnBehaviourPause");
            if (throwOnPause) throw new InvalidOperationException("bad pause");
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ReachingTheEnd_RunsClipHooksInOrder_AndStopsEvenIfAHookThrows(bool throwOnPause, int exceptions)
    {
        var recorder = new Recorder { throwOnPause = throwOnPause };
        var asset = new TimelineAsset("cut");
        // The clip has no drive callback, only the recorder as its behaviour, so the hooks have to
        // run without one.
        asset.AddTrack("Enemy", TrackKind.Animation).AddClip("walk", 0, 0.5, null).behaviour = recorder;
        var director = new GameObject("cg").AddComponent<PlayableDirector>();
        director.playableAsset = asset;
        director.Play();

        // About one second passes, well beyond the half-second clip.
        Tick(60);

        Assert.Equal(PlayState.Paused, director.state);
        Assert.Equal(0, director.time);
        // The list is the same in both cases: a throwing pause hook is counted as one exception,
        // but OnGraphStop still runs and the director still rewinds.
        Assert.Equal(new[] { "OnGraphStart", "OnBehaviourPlay", "OnBehaviourPause", "OnGraphStop" }, recorder.calls);
        Assert.Equal(exceptions, Engine.ExceptionCount);
    }
}
