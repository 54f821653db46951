/*
 * Checks what Instantiate copies, where the copy is placed and when it wakes. BuildTree makes a
 * two-level tree whose Holder points both into the tree and at an object outside it, which lets
 * the tests tell remapped references from kept ones. The wake tests use Probe, whose hooks end up
 * in the HookLog of the current engine. They clear that log just before the step they measure,
 * because a copy bears its original's name and their entries look alike.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Scene;

public class InstantiateTests : EngineFixture
{
    /// <summary>
    /// Looked up on each read, so it follows the current engine rather than holding on to the log
    /// of an earlier one.
    /// </summary>
    private static HookLog Log => HookLog.Current;

    /// <summary>
    /// Has one field for each kind of value the copier must handle: references to objects,
    /// transforms and components, arrays, lists, a dictionary, plain values, a private field and
    /// fields marked NonSerialized.
    /// </summary>
    private sealed class Holder : MonoBehaviour
    {
        public GameObject child;
        public Transform childTransform;
        public Probe childProbe;
        public Holder self;
        public GameObject outside;
        public Transform[] transforms;
        public List<Probe> probes;
        public List<GameObject> mixed;
        public int count;
        public string label;
        public Vector3 offset;
        public int[] numbers;
        public Dictionary<string, GameObject> byName;
        private float _secret;
        [NonSerialized] public int Runtime;
        /// <summary>
        /// Awake stores count here. The copy ends with 5, which is possible only if its fields were
        /// filled before Awake ran; -1 would mean that Awake did not run.
        /// </summary>
        [NonSerialized] public int SeenInAwake = -1;

        public float Secret { get => _secret; set => _secret = value; }
        protected override void Awake() => SeenInAwake = count;
    }

    private (Holder holder, GameObject outside) BuildTree()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("root") { tag = "Object", layer = 3 };
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        child.transform.localPosition = new Vector3(1f, 2f, 3f);
        var probe = child.AddComponent<Probe>();
        var h = root.AddComponent<Holder>();
        h.child = child;
        h.childTransform = child.transform;
        h.childProbe = probe;
        h.self = h;
        // The one target outside the tree. It also sits in transforms, mixed and byName next to
        // inner targets, so remapping has to be decided element by element.
        h.outside = outside;
        h.transforms = new[] { root.transform, child.transform, outside.transform };
        h.probes = new List<Probe> { probe };
        h.mixed = new List<GameObject> { child, outside };
        h.count = 5;
        h.label = "tree";
        h.offset = new Vector3(4f, 5f, 6f);
        h.numbers = new[] { 1, 2 };
        // The comparer ignores case, and the later lookup of "CHILD" succeeds only if the copied
        // dictionary keeps that comparer as well as its entries.
        h.byName = new Dictionary<string, GameObject>(StringComparer.OrdinalIgnoreCase) { ["child"] = child, ["outside"] = outside };
        h.Secret = 2.5f;
        // Set to 9 on the original but expected as 0 on the copy, since NonSerialized fields are
        // left out.
        h.Runtime = 9;
        return (h, outside);
    }

    [Fact]
    public void Instantiate_LiveTree_CopiesEverything_WithReferencesInsideTheTreeRemapped()
    {
        var (h, outside) = BuildTree();
        var copy = EngineObject.Instantiate(h.gameObject);
        var ch = copy.GetComponent<Holder>();
        var copyChild = copy.transform.GetChild(0);

        Assert.NotSame(h, ch);
        Assert.Equal(("Object", 3), (copy.tag, copy.layer));
        Assert.Same(copyChild.gameObject, ch.child);
        Assert.Same(copyChild, ch.childTransform);
        Assert.Same(copyChild.GetComponent<Probe>(), ch.childProbe);
        Assert.Same(ch, ch.self);
        Assert.Same(outside, ch.outside);
        Assert.Equal(new[] { copy.transform, copyChild, outside.transform }, ch.transforms);
        // Equal contents are not enough: with a shared array, a change made through the copy would
        // show up in the original.
        Assert.NotSame(h.transforms, ch.transforms);
        Assert.Equal(new[] { ch.childProbe }, ch.probes);
        Assert.NotSame(h.probes, ch.probes);
        Assert.Equal(new[] { copyChild.gameObject, outside }, ch.mixed);
        Assert.Equal((5, "tree", new Vector3(4f, 5f, 6f), 2.5f), (ch.count, ch.label, ch.offset, ch.Secret));
        Assert.Equal(new[] { 1, 2 }, ch.numbers);
        Assert.NotSame(h.numbers, ch.numbers);
        Assert.NotSame(h.byName, ch.byName);
        Assert.Same(copyChild.gameObject, ch.byName["CHILD"]);
        Assert.Same(outside, ch.byName["outside"]);
        Assert.Equal(new Vector3(1f, 2f, 3f), copyChild.localPosition);
        Assert.Equal(0, ch.Runtime);
        Assert.Equal(5, ch.SeenInAwake);
        // Guards the original: remapping must write to the copy's fields only.
        Assert.Same(h.child, h.childTransform.gameObject);
    }

    [Fact]
    public void Instantiate_Component_ReturnsTheSameComponentOnTheCopy()
    {
        var (h, _) = BuildTree();
        // Copies the object that carries the component, not the tree above it. The copy therefore
        // has no parent, and the Holder, which sits on the root, is not found on it.
        var copyProbe = EngineObject.Instantiate(h.childProbe);
        Assert.NotSame(h.childProbe, copyProbe);
        Assert.Equal("child", copyProbe.name);
        Assert.Null(copyProbe.transform.parent);
        Assert.Null(copyProbe.GetComponent<Holder>());
    }

    [Fact]
    public void Instantiate_WithParent_CopyBecomesItsLastChild_KeepingItsLocalPlacement()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        new GameObject("first").transform.SetParent(parent.transform);
        var original = new GameObject("item");
        original.transform.localPosition = new Vector3(0f, 1f, 0f);
        var copy = EngineObject.Instantiate(original, parent.transform);
        Assert.Equal(2, parent.transform.childCount);
        Assert.Same(copy.transform, parent.transform.GetChild(1));
        // The local offset (0, 1, 0) is kept under a parent at (10, 0, 0), which gives the world
        // position (10, 1, 0).
        Assert.Equal(new Vector3(10f, 1f, 0f), copy.transform.position);
    }

    [Fact]
    public void Instantiate_ActiveCopy_WakesDuringTheCall_AndStartsNextFrame()
    {
        var original = new GameObject("o");
        original.AddComponent<Probe>();
        // Lets the original go through its own Start first; otherwise its "o.Start" could not be
        // told from the copy's.
        Tick();
        Log.Clear();
        EngineObject.Instantiate(original);
        Assert.Equal(new[] { "o.Awake", "o.OnEnable" }, Log);
        Tick();
        // Entries 0 and 1 came from the call itself, so the copy's Start is the first entry that
        // the next frame adds.
        Assert.Equal("o.Start", Log[2]);
    }

    /// <summary>
    /// With false the original is inactive and there is no parent; with true the original is active
    /// but the parent is hidden. Both copies sleep, but only the second has activeSelf true.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Instantiate_InactiveOriginalOrParent_CopyStaysAsleepUntilShown(bool hideParent)
    {
        var parent = new GameObject("parent");
        var original = Probe.OnInactive("o");
        if (hideParent)
        {
            original.gameObject.SetActive(true);
            parent.SetActive(false);
        }
        Log.Clear();
        var copy = EngineObject.Instantiate(original.gameObject, hideParent ? parent.transform : null);
        Tick();
        // Looks for Awake alone rather than an empty log, because in the hidden-parent case the
        // active original goes on logging its frame hooks.
        Assert.DoesNotContain("o.Awake", Log);
        Assert.False(copy.activeInHierarchy);
        Assert.Equal(hideParent, copy.activeSelf);
        Log.Clear();
        (hideParent ? parent : copy).SetActive(true);
        Assert.Equal(new[] { "o.Awake", "o.OnEnable" }, Log);
    }

    [Fact]
    public void Instantiate_WithoutParent_CopyStandsWhereTheOriginalStandsInTheWorld()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(5f, 0f, 0f);
        parent.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        var original = new GameObject("o");
        original.transform.SetParent(parent.transform, false);
        // The original stands 2 units from a parent that is at x = 5 and turned by 90 degrees. A
        // copy that took over the local values unchanged would land at (0, 0, 2) and fail the
        // comparison.
        original.transform.localPosition = new Vector3(0f, 0f, 2f);
        var copy = EngineObject.Instantiate(original);
        Assert.Null(copy.transform.parent);
        Assert.Equal(original.transform.position, copy.transform.position);
        Assert.True(Quaternion.Angle(original.transform.rotation, copy.transform.rotation) < 0.01f);
    }

    [Fact]
    public void InstantiateTemplate_BuildsAFreshTreeEachTime_AndWakesItOnceItIsWhole()
    {
        int builds = 0;
        var template = new Template("fx", () =>
        {
            builds++;
            var root = new GameObject("fx");
            root.AddComponent<Probe>();
            new GameObject("spark").transform.SetParent(root.transform);
            return root;
        });
        var parent = new GameObject("parent");
        var a = EngineObject.Instantiate(template, parent.transform);
        var b = EngineObject.Instantiate(template);
        Assert.Equal(2, builds);
        Assert.NotSame(a, b);
        Assert.Same(parent.transform, a.transform.parent);
        Assert.Equal(1, b.transform.childCount);
        // Both wakes are logged without any Tick, so each copy has woken by the time its
        // Instantiate call returns, and only once.
        Assert.Equal(new[] { "fx.Awake", "fx.OnEnable", "fx.Awake", "fx.OnEnable" }, Log);
    }

    [Fact]
    public void Instantiate_NullOrDestroyedOriginal_IsRefusedClearly()
    {
        var gone = new GameObject("gone");
        EngineObject.Destroy(gone);
        // Destroy takes effect during a frame, so without this Tick the object would still be a
        // valid original.
        Tick();
        Assert.Throws<ArgumentException>(() => EngineObject.Instantiate(gone));
        // The cast gives the bare null a type, so the compiler can choose the overload.
        Assert.Throws<ArgumentException>(() => EngineObject.Instantiate((GameObject)null));
    }
}
