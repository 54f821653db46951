/*
 * Checks the order in which components receive their hooks when objects are woken, hidden or
 * destroyed, including from inside a hook. Probe components write entries such as "a.Awake" to the
 * shared HookLog, and the tests compare that log after a number of ticks. Wake runs the same build
 * through SetActive, a template or a scene load, so one expectation covers several ways of waking.
 * Awake and OnEnable belong to the waking itself, while Start waits for a frame, so tests that
 * expect Start have to call Tick.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Scene;

public class HookLifecycleTests : EngineFixture
{
    private static HookLog Log => HookLog.Current;

    /// <summary>Builds a tree under <paramref name="parent"/> and wakes it the given way.</summary>
    private GameObject Wake(string how, Func<Transform, GameObject> build)
    {
        // The build gets a hidden parent only in the SetActive case. In the other two it gets
        // null, and the template or scene load is what holds back the hooks until the build is
        // done.
        switch (how)
        {
            case "SetActive":
                var holder = new GameObject("holder");
                holder.SetActive(false);
                var built = build(holder.transform);
                holder.SetActive(true);
                return built;
            case "Template":
                return EngineObject.Instantiate(new Template("t", () => build(null)));
            case "Scene":
                GameObject root = null;
                // The scene builder returns nothing to the caller, so the root is captured here;
                // LoadScene has run the builder by the time it returns.
                Engine.Scenes.Register("S", () => root = build(null));
                Engine.Scenes.LoadScene("S");
                return root;
            default:
                throw new ArgumentException(how);
        }
    }

    /// <summary>
    /// Drops the fixed-step entries, so the expected sequences need not say how many physics steps
    /// fall within a frame.
    /// </summary>
    private static string[] WithoutSteps(IEnumerable<string> log) => log.Where(e => !e.EndsWith(".FixedUpdate")).ToArray();

    /// <summary>
    /// The object's name becomes the prefix of its log entries. On an object that is already
    /// active, adding the probe wakes it immediately, unless a build is holding the hooks back.
    /// </summary>
    private static Probe AddProbe(string name, Transform parent)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        return go.AddComponent<Probe>();
    }

    [Theory]
    [InlineData("SetActive")]
    [InlineData("Template")]
    [InlineData("Scene")]
    public void Awake_ComponentDisabled_RunsWithoutShownOrFirstFrameHooks(string how)
    {
        // enabled is cleared after the probe is added but before the build ends, so this only
        // works because waking is held back; otherwise OnEnable would already have been logged.
        Wake(how, parent => { var p = AddProbe("a", parent); p.enabled = false; return p.gameObject; });
        Tick(2);
        Assert.Equal(new[] { "a.Awake" }, Log);
    }

    [Fact]
    public void OnEnable_AncestorShown_RunsInsideTheAncestorsSetActive()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = Probe.OnInactive("c", parent.transform);
        // The child is now active itself, but its parent is still hidden, so nothing may run until
        // the parent is shown.
        child.gameObject.SetActive(true);
        Assert.Empty(Log);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, Log);
    }

    /// <summary>
    /// Runs a given action once from inside Update, then logs a marker. Entries before the marker
    /// happened during the action, later ones after control came back.
    /// </summary>
    private sealed class Spawner : MonoBehaviour
    {
        public Action Spawn;
        protected override void Update()
        {
            if (Spawn == null) return;
            Spawn();
            Spawn = null;
            HookLog.Current.Add("spawner.returned");
        }
    }

    [Theory]
    [InlineData("SetActive")]
    [InlineData("Template")]
    [InlineData("Copy")]
    [InlineData("AddComponent")]
    public void Start_ObjectWokenInsideUpdate_RunsAtNextFrameBeforeItsUpdate(string how)
    {
        // All candidates share the name "n", so the cases can use the same expected log; those not
        // picked stay silent, because they are inactive or have no probe.
        var hidden = Probe.OnInactive("n");
        var source = Probe.OnInactive("n");
        var target = new GameObject("n");
        var template = new Template("n", () => { var go = new GameObject("n"); go.AddComponent<Probe>(); return go; });
        var spawner = new GameObject("s").AddComponent<Spawner>();
        // The Copy case has to wake its source first, since a copy of an inactive object would
        // stay inactive. It then clears the log, leaving only the copy's own hooks for the first
        // check.
        spawner.Spawn = how switch
        {
            "SetActive" => () => hidden.gameObject.SetActive(true),
            "Template" => () => EngineObject.Instantiate(template),
            "Copy" => () => { source.gameObject.SetActive(true); Log.Clear(); EngineObject.Instantiate(source.gameObject); },
            _ => () => target.AddComponent<Probe>(),
        };
        Tick();
        // Awake and OnEnable finish before the spawning call returns. No Start follows, even
        // though the rest of that frame still runs.
        Assert.Equal(new[] { "n.Awake", "n.OnEnable", "spawner.returned" }, Log);
        Log.Clear();
        Tick();
        Assert.Equal(new[] { "n.Start" }, Log.Take(1));
        // In the Copy case the source was woken in the same Update, so source and copy each get a
        // Start.
        Assert.Equal(how == "Copy" ? 2 : 1, Log.CountOf("n.Start"));
        Assert.Contains("n.Update", Log);
    }

    private sealed class SiblingReader : MonoBehaviour
    {
        public bool SawLaterSibling;
        /// <summary>
        /// Looks for a sibling that the build adds after this one. Finding it proves that Awake was
        /// held back until the whole tree stood.
        /// </summary>
        protected override void Awake() => SawLaterSibling = transform.parent.Find("late") != null;
    }

    [Theory]
    [InlineData("SetActive")]
    [InlineData("Template")]
    [InlineData("Scene")]
    public void CreationHooks_OfOneBuild_AllRunBeforeAnyFirstFrameHook_WithTheWholeTreeInPlace(string how)
    {
        SiblingReader reader = null;
        Wake(how, parent =>
        {
            var root = AddProbe("root", parent).gameObject;
            // The reader is given its component before it is moved under the root, so whether
            // Awake waits depends on the way of waking and not on a hidden parent.
            reader = new GameObject("early").AddComponent<SiblingReader>();
            reader.transform.SetParent(root.transform);
            AddProbe("late", root.transform);
            return root;
        });
        Tick();
        // Compares the latest OnEnable with the earliest Start of the two probes, so a single
        // Start slipping in between them would fail.
        int lastCreation = Math.Max(Log.LastIndexOf("root.OnEnable"), Log.LastIndexOf("late.OnEnable"));
        int firstStart = Math.Min(Log.IndexOf("root.Start"), Log.IndexOf("late.Start"));
        Assert.True(firstStart > lastCreation, string.Join(",", Log));
        // With SetActive nothing holds back an active object made outside the hidden holder, so
        // the reader wakes as soon as it is added and cannot see the later sibling. That case is
        // exempt.
        Assert.True(how == "SetActive" || reader.SawLaterSibling);
    }

    [Theory]
    [InlineData("SetActive", "Awake")]
    [InlineData("SetActive", "OnEnable")]
    [InlineData("Template", "Awake")]
    [InlineData("Template", "OnEnable")]
    [InlineData("Scene", "Awake")]
    [InlineData("Scene", "OnEnable")]
    public void ObjectDestroyedInItsCreationHook_ItAndItsChildrenGetNoFurtherHooks(string how, string hook)
    {
        Probe root = null, child = null;
        Wake(how, parent =>
        {
            root = AddProbe("dup", parent);
            // Set after the probe is added, so it takes effect only because the hooks have not run
            // yet.
            root.DestroyIn = hook;
            child = AddProbe("child", root.transform);
            return root.gameObject;
        });
        Tick(3);
        // The child may still hear that it is disabled or destroyed, but it must not wake: its
        // parent was already condemned when its turn came.
        Assert.DoesNotContain(Log, e => e.StartsWith("child.") && e != "child.OnDestroy" && e != "child.OnDisable");
        // The "Update" ending also matches FixedUpdate and LateUpdate, so this rules out frame
        // hooks for both objects, although destruction waits for the end of the frame.
        Assert.DoesNotContain(Log, e => e.EndsWith(".Start") || e.EndsWith("Update"));
        Assert.True(root.gameObject == null && child.gameObject == null);
    }

    [Theory]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("Update")]
    public void SetActiveFalseOnItself_InsideItsOwnHook_HidesItSafelyAndAtOnce(string hook)
    {
        var p = Probe.OnInactive("self");
        p.HideIn = hook;
        p.gameObject.SetActive(true);
        Tick(3);
        Assert.False(p.gameObject.activeSelf);
        // Takes the entry just before OnDisable and cuts the five characters of "self.". It must
        // be the hook that hid the object, which shows that hiding happens on the spot and not at
        // the end of the frame.
        Assert.Equal(hook, Log[Log.IndexOf("self.OnDisable") - 1][5..]);
        Assert.DoesNotContain("self.LateUpdate", Log);
        // An object hidden in Update has had that one Update; hidden earlier, it gets none in
        // three frames.
        Assert.Equal(hook == "Update" ? 1 : 0, Log.CountOf("self.Update"));

        p.HideIn = null;
        Log.Clear();
        p.gameObject.SetActive(true);
        Tick();
        // Start runs once in a component's life. Hidden in OnEnable, the probe had not reached it,
        // so it comes now; in the other cases it has already run and is not repeated. Awake is not
        // repeated in any of them.
        Assert.Equal(hook != "OnEnable" ? new[] { "self.OnEnable", "self.Update", "self.LateUpdate" }
                                     : new[] { "self.OnEnable", "self.Start", "self.Update", "self.LateUpdate" }, WithoutSteps(Log));
    }

    [Fact]
    public void DestroyComponent_StopsItsHooksAtEndOfFrame_TheObjectAndItsOtherComponentsGoOn()
    {
        var go = new GameObject("o");
        var doomed = go.AddComponent<Probe>();
        var other = go.AddComponent<Spawner>();
        // Leaves a call pending past the component's end. It would come due during the 60 ticks
        // below, where the empty log and zero errors show that it was dropped.
        doomed.Invoke("Missing", 0.5f);
        Tick();
        Log.Clear();
        EngineObject.Destroy(doomed);
        Tick();
        // Destroy was called between frames, so the probe still gets one full frame before
        // OnDisable and OnDestroy close it.
        Assert.Equal(new[] { "o.Update", "o.LateUpdate", "o.OnDisable", "o.OnDestroy" }, WithoutSteps(Log));
        Log.Clear();
        Tick(60);
        Assert.Empty(Log);
        Assert.Equal(0, Engine.Log.ErrorCount);
        Assert.True(doomed == null);
        Assert.Null(go.GetComponent<Probe>());
        Assert.Same(other, go.GetComponent<Spawner>());
        Assert.True(go.activeInHierarchy);
    }

    [Fact]
    public void DestroyComponent_InsideItsAwake_GetsNoShownOrFirstFrameHook()
    {
        var q = Probe.OnInactive("q");
        // Added after the probe on the same object, to show that one component's removal during
        // waking does not disturb the hooks of its neighbour.
        q.gameObject.AddComponent<ComponentSelfDestroyer>();
        q.gameObject.SetActive(true);
        Tick(2);
        Assert.Equal(new[] { "q.Awake", "q.OnEnable", "q.Start", "q.Update", "q.LateUpdate", "q.Update", "q.LateUpdate" }, WithoutSteps(Log));
        Assert.Null(q.GetComponent<ComponentSelfDestroyer>());
        // Destroying itself in Awake rules out OnEnable, Start and Update, even though removal
        // only comes at the end of the frame; OnDestroy still runs.
        Assert.True(ComponentSelfDestroyer.Hooks.SequenceEqual(new[] { "Awake", "OnDestroy" }));
    }

    private sealed class ComponentSelfDestroyer : MonoBehaviour
    {
        /// <summary>
        /// Static so that it can be read once the component is gone; Awake clears it, so entries
        /// from an earlier instance do not count.
        /// </summary>
        public static readonly List<string> Hooks = new();
        protected override void Awake() { Hooks.Clear(); Hooks.Add("Awake"); Destroy(this); }
        protected override void OnEnable() => Hooks.Add("OnEnable");
        protected override void Start() => Hooks.Add("Start");
        protected override void Update() => Hooks.Add("Update");
        protected override void OnDestroy() => Hooks.Add("OnDestroy");
    }

    /// <summary>
    /// Hooks are held back only for objects created by the build. Both live and host existed before
    /// it, so they wake in the middle of the factory.
    /// </summary>
    [Fact]
    public void LiveObject_ShownOrGivenAComponentWhileATemplateBuilds_WakesAtOnce()
    {
        var live = Probe.OnInactive("live");
        var host = new GameObject("host");
        EngineObject.Instantiate(new Template("t", () =>
        {
            live.gameObject.SetActive(true);
            host.AddComponent<Probe>();
            // Checked inside the factory, before anything is built, so later catching up cannot
            // hide a delay.
            Assert.Equal(new[] { "live.Awake", "live.OnEnable", "host.Awake", "host.OnEnable" }, Log);
            var built = new GameObject("built");
            built.AddComponent<Probe>();
            return built;
        }));
        // The built object adds its own hooks only after the factory has returned, behind those of
        // the two live objects.
        Assert.Equal(new[] { "live.Awake", "live.OnEnable", "host.Awake", "host.OnEnable", "built.Awake", "built.OnEnable" }, Log);
    }
}
