/*
 * Covers scene loading: registered builders create a scene's objects, LoadScene switches at once,
 * and LoadSceneAsync does so over several frames while its operation reports progress. The tests
 * follow what the switch does to old objects, survivors, wake order, overlapping loads and faulty
 * builders, and what GameObject.Find and the tag searches then see. Scenes must be registered
 * before they are loaded. Probe objects write their hooks to the engine's HookLog, which the tests
 * read back.
 */
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Scene;

public class SceneLoadTests : EngineFixture
{
    private static HookLog Log => HookLog.Current;

    /// <summary>
    /// Marks its object as a survivor from inside Awake, so the object leaves its scene while that
    /// scene is still being woken.
    /// </summary>
    private sealed class Survivor : MonoBehaviour
    {
        public int Kept;
        protected override void Awake() => DontDestroyOnLoad(gameObject);
    }

    /// <summary>
    /// Leaves an endless coroutine and a one-second Invoke outstanding, so that unloading its scene
    /// has work of both kinds to cancel.
    /// </summary>
    private sealed class Busy : MonoBehaviour
    {
        public int Resumed, Fired;
        protected override void Start()
        {
            StartCoroutine(Loop());
            Invoke(nameof(Fire), 1f);
        }
        /// <summary>
        /// Counts after the yield, so Resumed is the number of times the coroutine was continued
        /// and not that it was started.
        /// </summary>
        private System.Collections.IEnumerator Loop() { while (true) { yield return null; Resumed++; } }
        private void Fire() => Fired++;
    }

    /// <summary>Polls a load every frame from a surviving object, as the loading bar does.</summary>
    private sealed class Watcher : MonoBehaviour
    {
        public AsyncOperation Op;
        public readonly List<float> Seen = new();
        public bool NewSceneAwakeWhenDone;
        protected override void Update()
        {
            // Idle until the test sets Op, and again once a value of 1 is recorded. Seen therefore
            // holds at most one finished value, and it is the last.
            if (Op == null || (Seen.Count > 0 && Seen[^1] >= 1f)) return;
            Seen.Add(Op.progress);
            // Taken in the same Update that first reads 1, so it shows whether the new scene was
            // already awake and findable then, not some frames later.
            if (Op.progress >= 1f) NewSceneAwakeWhenDone = HookLog.Current.Contains("fresh.Awake") && GameObject.Find("fresh") != null;
        }
    }

    private void RegisterScenes()
    {
        Engine.Scenes.Register("Old", () => new GameObject("old").AddComponent<Busy>());
        Engine.Scenes.Register("New", () => new GameObject("fresh").AddComponent<Probe>());
    }

    [Fact]
    public void LoadSceneAsync_Progress_MovesBelowOneOverSeveralFrames_ThenIsExactlyOneWithTheNewSceneAwake()
    {
        RegisterScenes();
        Engine.Scenes.LoadScene("Old");
        var watcher = new GameObject("watcher").AddComponent<Watcher>();
        // The watcher is created in "Old", so without this it would be destroyed by the load it is
        // meant to observe.
        EngineObject.DontDestroyOnLoad(watcher);
        Tick();
        watcher.Op = SceneManager.LoadSceneAsync("New");
        Assert.True(Host.TickUntil(() => watcher.Op.isDone, 600));
        // One more frame gives Watcher.Update a chance to record the final 1 if the load finished
        // after that frame's updates.
        Tick();

        var below = watcher.Seen.Where(p => p < 1f).ToList();
        Assert.True(below.Distinct().Count() >= 3, string.Join(",", watcher.Seen));
        // Comparing the values with their sorted copy proves that progress never moved backwards;
        // equal neighbours are allowed.
        Assert.Equal(below.OrderBy(p => p), below);
        Assert.Equal(1f, watcher.Seen[^1]);
        Assert.Equal(1f, watcher.Op.progress);
        Assert.True(watcher.NewSceneAwakeWhenDone);
        Assert.Equal("New", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Load_OldSceneObjects_AreDestroyedWithTheirRoutinesAndScheduledCalls()
    {
        RegisterScenes();
        Engine.Scenes.LoadScene("Old");
        Tick(2);
        var busy = GameObject.Find("old").GetComponent<Busy>();
        // The routine must have run at least once, or finding the same count after the load would
        // prove nothing.
        Assert.True(busy.Resumed > 0);
        int resumed = busy.Resumed;

        Engine.Scenes.LoadScene("New");
        Tick(120);
        // A destroyed component compares equal to null, but the C# object is still there, so its
        // counters can be read below to show that nothing ran after the destruction.
        Assert.True(busy == null);
        Assert.Equal(resumed, busy.Resumed);
        Assert.Equal(0, busy.Fired);
        Assert.Equal(0, Engine.Invokes.PendingCount);
        Assert.Equal(0, Engine.Coroutines.RunningCount);
    }

    [Fact]
    public void Load_ObjectsMarkedToSurvive_KeepTheirRootSubtreeAndFields()
    {
        RegisterScenes();
        Engine.Scenes.LoadScene("Old");
        var root = new GameObject("root");
        var panel = new GameObject("panel").AddComponent<Busy>();
        panel.transform.SetParent(root.transform);
        var service = new GameObject("service");
        service.transform.SetParent(root.transform);
        // Only this child is marked, yet survival applies to its whole root: the parent and the
        // unmarked sibling "panel" must stay too, with the hierarchy unchanged.
        EngineObject.DontDestroyOnLoad(service);
        Tick();
        // A marker that a rebuilt component would not have. Busy's Invoke would raise it to 8 if
        // it fired, so the test runs just one more frame.
        panel.Fired = 7;

        Engine.Scenes.LoadScene("New");
        Tick();
        Assert.True(root != null && panel != null && service != null);
        Assert.Same(root.transform, service.transform.parent);
        Assert.Equal(7, panel.Fired);
        Assert.Same(root, GameObject.Find("root"));
        Assert.Null(GameObject.Find("old"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SceneBuild_RootMarkedToSurviveInItsAwakeOrByTheBuilder_WakesWithoutKeepingTheNextRootAsleep(bool inAwake)
    {
        Engine.Scenes.Register("Main", () =>
        {
            var sound = new GameObject("sound");
            if (inAwake) sound.AddComponent<Survivor>();
            else EngineObject.DontDestroyOnLoad(sound.AddComponent<Probe>());
            // Two plain roots follow the survivor. If "sound" leaving the scene shifted the list
            // being woken, "next" would be skipped and its hooks would be missing from the log.
            new GameObject("next").AddComponent<Probe>();
            new GameObject("last").AddComponent<Probe>();
        });
        Engine.Scenes.LoadScene("Main");
        Assert.Equal(new[] { "next.Awake", "next.OnEnable", "last.Awake", "last.OnEnable" }, Log.Where(e => !e.StartsWith("sound.")));
        // Survivor writes nothing to the hook log, while the Probe used in the other case must
        // have woken exactly once.
        Assert.Equal(inAwake ? 0 : 1, Log.CountOf("sound.Awake"));
        Assert.Same(Engine.Scenes.PersistentScene, GameObject.Find("sound").scene);
    }

    [Fact]
    public void LoadSceneAsync_SecondLoadDuringTheFirst_Wins_AndTheFirstNeverCompletes()
    {
        int firstBuilt = 0;
        Engine.Scenes.Register("A", () => { firstBuilt++; new GameObject("a"); });
        Engine.Scenes.Register("B", () => new GameObject("b"));
        bool firstCallback = false;
        var first = SceneManager.LoadSceneAsync("A");
        first.completed += _ => firstCallback = true;
        // Lets the first load get under way without reaching its builder, as firstBuilt staying 0
        // confirms.
        Tick(2);
        var second = SceneManager.LoadSceneAsync("B");
        Assert.True(Host.TickUntil(() => second.isDone, 600));
        // Extra frames after the second load is done, in which a first load that was still alive
        // would have time to build its scene or call back.
        Tick(60);

        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.Equal(0, firstBuilt);
        Assert.False(first.isDone);
        Assert.False(firstCallback);
        Assert.True(first.progress < 1f);
        Assert.True(first.isSuperseded);
    }

    [Fact]
    public void LoadSceneAsync_UnknownScene_IsRefusedClearly_AndTheLoadInFlightGoesOn()
    {
        RegisterScenes();
        var op = SceneManager.LoadSceneAsync("New");
        // The unknown name is refused in the call itself, before the running operation is
        // replaced, so "New" can still finish.
        var ex = Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("Nope"));
        Assert.Contains("Nope", ex.Message);
        Assert.True(Host.TickUntil(() => op.isDone, 600));
    }

    [Fact]
    public void Find_SeesActiveObjectsOfTheSceneAndTheSurvivors_NotInactiveOnes()
    {
        Engine.Scenes.Register("S", () =>
        {
            var parent = new GameObject("hiddenParent");
            // This object is active itself and hidden only through its parent, so Find has to
            // judge activity by the whole chain of parents.
            new GameObject("underHidden").transform.SetParent(parent.transform);
            parent.SetActive(false);
            new GameObject("off").SetActive(false);
            new GameObject("deep").transform.SetParent(new GameObject("holder").transform);
        });
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        Engine.Scenes.LoadScene("S");

        Assert.Same(kept, GameObject.Find("kept"));
        Assert.NotNull(GameObject.Find("deep"));
        Assert.Null(GameObject.Find("off"));
        Assert.Null(GameObject.Find("underHidden"));
        Assert.Null(GameObject.Find("hiddenParent"));
        Assert.Null(GameObject.Find("missing"));
    }

    [Fact]
    public void FindWithTag_SeveralMatches_ReturnsTheFirstInSceneOrder()
    {
        Engine.Scenes.Register("S", () =>
        {
            var first = new GameObject("first");
            var inner = new GameObject("inner") { tag = "Player" };
            inner.transform.SetParent(first.transform);
            new GameObject("second") { tag = "Player" };
            var hidden = new GameObject("hidden") { tag = "Player" };
            hidden.SetActive(false);
            // Moving "first" and then "hidden" to the end changes the root order to second, first,
            // hidden. The search must follow that order: by creation "inner" would be found first,
            // but now "second" is. "hidden" has the tag but is inactive, so it is left out.
            first.transform.SetAsLastSibling();
            hidden.transform.SetAsLastSibling();
        });
        Engine.Scenes.LoadScene("S");
        Assert.Equal("second", GameObject.FindWithTag("Player").name);
        Assert.Equal(new[] { "second", "inner" }, GameObject.FindGameObjectsWithTag("Player").Select(g => g.name));
    }

    [Fact]
    public void LoadSceneAsync_FaultyBuilderOrCallback_IsLogged_AndTheLoadStillCompletes()
    {
        // Throws after creating an object, so the scene is left half built. The load must still
        // complete, and "half" must wake and reach Start.
        Engine.Scenes.Register("Broken", () => { new GameObject("half").AddComponent<Probe>(); throw new InvalidOperationException("bad map"); });
        var op = SceneManager.LoadSceneAsync("Broken");
        bool laterHandlerRan = false;
        op.completed += _ => throw new InvalidOperationException("bad callback");
        op.completed += _ => laterHandlerRan = true;
        Assert.True(Host.TickUntil(() => op.isDone, 600));
        Tick();

        Assert.True(laterHandlerRan);
        // One exception comes from the builder and one from the first callback; the handler added
        // after the throwing one must still run.
        Assert.Equal(2, Engine.ExceptionCount);
        Assert.Contains(Engine.Log.Entries, e => e.Message.StartsWith("building scene 'Broken' threw") && e.Message.Contains("bad map"));
        Assert.Contains("half.Start", Log);
    }

    [Fact]
    public void StartupHook_RunsOnceAfterTheFirstSceneHasLoadedAndWoken()
    {
        RegisterScenes();
        var seen = new List<string>();
        // Records whether the scene was already built and awake at the moment the hook ran.
        Engine.Scenes.AddStartupHook(() => seen.Add(GameObject.Find("fresh") != null && Log.Contains("fresh.Awake") ? "after" : "before"));
        Tick(3);
        Assert.Empty(seen);
        Engine.Scenes.LoadScene("New");
        Engine.Scenes.LoadScene("Old");
        Assert.Equal(new[] { "after" }, seen);
        // A first scene has already loaded, so this hook must run during the call; no frame is
        // ticked before the check.
        Engine.Scenes.AddStartupHook(() => seen.Add("late"));
        Assert.Equal(new[] { "after", "late" }, seen);
    }
}
