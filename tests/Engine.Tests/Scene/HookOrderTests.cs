/*
 * Pins down when the engine calls the MonoBehaviour hooks, by letting a Recorder component write
 * each call into one shared list and comparing that list with the expected order. Creating,
 * showing, hiding and enabling act immediately, while Start, the update hooks and the end of a
 * destroyed object need a Tick. Two small components misbehave on purpose, one throwing in Update
 * and one destroying its object in Awake, to show how the other hooks carry on or stop.
 */
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Scene;

public class HookOrderTests : EngineFixture
{
    private sealed class Recorder : MonoBehaviour
    {
        /// <summary>
        /// Static so that recorders on different objects write into one sequence; the constructor
        /// must replace it before a test uses it.
        /// </summary>
        public static List<string> Calls;
        public string Tag = "";
        private void Record(string hook) => Calls.Add(Tag + hook);
        protected override void Awake() => Record("Awake");
        protected override void OnEnable() => Record("OnEnable");
        protected override void Start() => Record("Start");
        protected override void FixedUpdate() => Record("FixedUpdate");
        protected override void Update() => Record("Update");
        protected override void LateUpdate() => Record("LateUpdate");
        protected override void OnDisable() => Record("OnDisable");
        protected override void OnDestroy() => Record("OnDestroy");
    }

    private sealed class Thrower : MonoBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with an
    /// empty list.
    /// </summary>
    public HookOrderTests() => Recorder.Calls = new List<string>();

    [Fact]
    public void Hooks_RunInEngineOrder_FromCreationToDestroy()
    {
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        Tick();
        Tick();
        GameObject.Destroy(go);
        // Destroy has only marked the object: neither OnDisable nor OnDestroy may be recorded
        // before the next frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, Recorder.Calls.Take(2));
        Tick();
        // The first frame has no FixedUpdate. The third still runs all its hooks for the marked
        // object and ends with OnDisable and OnDestroy.
        Assert.Equal(
            new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "FixedUpdate", "Update", "LateUpdate",
                    "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" },
            Recorder.Calls);
        // The variable still refers to an object; the overloaded == reports a destroyed one as
        // null.
        Assert.True(go == null);
    }

    [Fact]
    public void Awake_RunsForDisabledComponent_ButNotOnEnableOrStart()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.enabled = false;
        Tick();
        // On a hidden object even Awake waits.
        Assert.Empty(Recorder.Calls);
        go.SetActive(true);
        Assert.Equal(new[] { "Awake" }, Recorder.Calls);
        Tick();
        Assert.Equal(new[] { "Awake" }, Recorder.Calls);
        // Enabling runs OnEnable inside the setter, with no Tick, and must not repeat Awake.
        r.enabled = true;
        Assert.Equal(new[] { "Awake", "OnEnable" }, Recorder.Calls);
    }

    [Fact]
    public void ShownHook_RunsInsideSetActive_FirstFrameHookOneFrameLater()
    {
        var go = new GameObject("panel");
        go.SetActive(false);
        go.AddComponent<Recorder>();
        go.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, Recorder.Calls);
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable" }, Recorder.Calls);
        Tick();
        // Hiding and showing again neither repeats Awake nor brings Start forward, which comes
        // fifth, in the first frame.
        Assert.Equal("Start", Recorder.Calls[4]);
    }

    [Fact]
    public void HiddenParent_HidesChildHooks()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Recorder>();
        Tick();
        // Drops the hooks of the first frame, so that only the effects of hiding the parent
        // remain.
        Recorder.Calls.Clear();
        parent.SetActive(false);
        Tick(3);
        // Three frames pass, yet OnDisable comes once and no update hook follows.
        Assert.Equal(new[] { "OnDisable" }, Recorder.Calls);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
    }

    [Fact]
    public void HookException_IsLoggedWithComponentAndHook_AndFrameGoesOn()
    {
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddComponent<Recorder>();
        Tick(2);
        // One exception per frame: a component that throws stays enabled and is called again.
        Assert.Equal(2, Engine.ExceptionCount);
        Assert.Contains(Engine.Log.Entries, e => e.Level == SchoolEscape.Engine.Diagnostics.LogLevel.Error
            && e.Message.Contains("Thrower on 'bad'") && e.Message.Contains("Update") && e.Message.Contains("boom"));
        Assert.Equal(2, Recorder.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void ObjectDestroyedInAwake_GetsNoFurtherHooks()
    {
        var go = new GameObject("dup");
        // Hidden first so that no Awake runs until both components are attached; the recorder's
        // own Awake must then be skipped too.
        go.SetActive(false);
        go.AddComponent<SelfDestroyer>();
        go.AddComponent<Recorder>();
        go.SetActive(true);
        Tick(2);
        Assert.Empty(Recorder.Calls);
        Assert.True(go == null);
    }

    private sealed class SelfDestroyer : MonoBehaviour
    {
        protected override void Awake() => Destroy(gameObject);
    }
}
