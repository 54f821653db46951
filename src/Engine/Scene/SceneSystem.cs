using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Scene;

/// <summary>
/// Scenes built by name, the scene of surviving objects, and lookups across them.
/// A load replaces the current scene; progress is spread over several frames so a loading bar moves.
/// </summary>
public sealed class SceneSystem
{
    /// <summary>Real seconds a load takes before the switch; at least <see cref="MinLoadFrames"/> frames.</summary>
    public float LoadSeconds { get; set; } = 0.5f;
    /// <summary>The fewest frames an asynchronous load takes, so a loading bar always moves.</summary>
    public const int MinLoadFrames = 4;

    private readonly GameEngine _engine;
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly Scene _persistent = new("DontDestroyOnLoad");
    private Scene _active;
    private readonly List<Action> _startupHooks = new();
    private bool _firstSceneLoaded;
    private AsyncOperation _pending;
    private double _pendingElapsed;
    private int _pendingFrames;

    internal SceneSystem(GameEngine engine)
    {
        _engine = engine;
        _active = new Scene("Untitled");
    }

    /// <summary>The scene the last load built; new objects land in it.</summary>
    public Scene ActiveScene => _active;
    /// <summary>The scene of objects marked to survive loads.</summary>
    public Scene PersistentScene => _persistent;

    /// <summary>Scenes built so far; a frame in which it moves is a loading frame.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Registers the builder of a scene; it creates the scene's objects under the active scene.</summary>
    public void Register(string sceneName, Action builder) => _builders[sceneName] = builder;

    /// <summary>Whether a builder is registered under that scene name.</summary>
    public bool IsRegistered(string sceneName) => _builders.ContainsKey(sceneName);

    /// <summary>Runs a hook once, right after the first scene has loaded and woken; at once if that has happened.</summary>
    public void AddStartupHook(Action hook)
    {
        if (_firstSceneLoaded) RunStartupHook(hook);
        else _startupHooks.Add(hook);
    }

    private void RunStartupHook(Action hook)
    {
        try { hook(); }
        catch (Exception ex) { _engine.ReportHookException(null, "start-up hook", ex); }
    }

    private void AfterLoad()
    {
        if (_firstSceneLoaded) return;
        _firstSceneLoaded = true;
        for (int i = 0; i < _startupHooks.Count; i++) RunStartupHook(_startupHooks[i]);
        _startupHooks.Clear();
    }

    /// <summary>Replaces the current scene at once.</summary>
    public void LoadScene(string sceneName)
    {
        if (_pending != null) { _pending.isSuperseded = true; _pending = null; }
        Switch(sceneName);
        AfterLoad();
    }

    /// <summary>Starts a load; a later load while one runs wins, and the earlier one never completes.</summary>
    public AsyncOperation LoadSceneAsync(string sceneName)
    {
        if (!_builders.ContainsKey(sceneName)) throw new ArgumentException("Scene '" + sceneName + "' is not registered.");
        if (_pending != null) _pending.isSuperseded = true;
        _pending = new AsyncOperation(sceneName);
        _pendingElapsed = 0f;
        _pendingFrames = 0;
        return _pending;
    }

    // Kept apart from Advance: the callback's closure would otherwise be allocated on every frame.
    private void Finish(AsyncOperation op)
    {
        // Inside the frame: a faulty builder or callback is logged, and the load still completes.
        try { Switch(op.SceneName); }
        catch (Exception ex) { _engine.ReportHookException(null, "building scene '" + op.SceneName + "'", ex); }
        AfterLoad();
        op.Complete(ex => _engine.ReportHookException(null, "completed callback of scene '" + op.SceneName + "'", ex));
    }

    /// <summary>Advances the load in flight; runs at the start of a frame.</summary>
    internal void Advance(double unscaledDt)
    {
        if (_pending == null) return;
        _pendingElapsed += unscaledDt;
        _pendingFrames++;
        float share = LoadSeconds <= 0f ? 1f : (float)(_pendingElapsed / LoadSeconds);
        if (_pendingFrames >= MinLoadFrames && share >= 1f)
        {
            var op = _pending;
            _pending = null;
            Finish(op);
            return;
        }
        float frameShare = _pendingFrames / (float)MinLoadFrames;
        _pending.progress = 0.9f * MathF.Min(1f, MathF.Min(share, frameShare));
    }

    private void Switch(string sceneName)
    {
        if (!_builders.TryGetValue(sceneName, out var builder)) throw new ArgumentException("Scene '" + sceneName + "' is not registered.");
        var old = _active;
        old.isLoaded = false;
        // Destroyed hooks may create objects; they land in the unloading scene and go with it.
        var roots = old._roots;
        while (roots.Count > 0)
        {
            var last = roots[^1];
            _engine.DestroyImmediate(last);
            if (roots.Count > 0 && ReferenceEquals(roots[^1], last)) roots.RemoveAt(roots.Count - 1);
        }
        _active = new Scene(sceneName);
        LoadCount++;
        _engine.Hooks.BeginBuild();
        try { builder(); }
        finally { _engine.Hooks.EndBuild(_active._roots); }
    }

    internal void AddRoot(GameObject go)
    {
        go._scene ??= _active;
        if (!go._scene.isLoaded) go._scene = _active;
        go._scene._roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => go._scene?._roots.Remove(go);

    internal void MoveRootLast(GameObject go)
    {
        var roots = go._scene._roots;
        roots.Remove(go);
        roots.Add(go);
    }

    internal void MarkPersistent(GameObject go)
    {
        var root = go.transform.root._gameObject;
        if (ReferenceEquals(root._scene, _persistent)) return;
        root._scene._roots.Remove(root);
        SetScene(root.transform, _persistent);
        _persistent._roots.Add(root);
    }

    /// <summary>Moves a subtree's objects into a scene; the roots list is the caller's business.</summary>
    internal static void SetScene(Transform t, Scene s)
    {
        t._gameObject._scene = s;
        foreach (var c in t._children) SetScene(c, s);
    }

    /// <summary>The first active object with that name, active scene first, then the surviving objects.</summary>
    public GameObject FindByName(string name) => FindFirst(name, byTag: false);
    /// <summary>The first active object with that tag, in scene order.</summary>
    public GameObject FindByTag(string tag) => FindFirst(tag, byTag: true);

    private GameObject FindFirst(string key, bool byTag)
    {
        var r = FindIn(_active._roots, key, byTag);
        return r ?? FindIn(_persistent._roots, key, byTag);
    }

    private static GameObject FindIn(List<GameObject> roots, string key, bool byTag)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindInTree(roots[i], key, byTag);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject FindInTree(GameObject go, string key, bool byTag)
    {
        if (go._destroyed || !go._activeInHierarchy) return null;
        if (byTag ? go.tag == key : go.name == key) return go;
        var children = go.transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var f = FindInTree(children[i]._gameObject, key, byTag);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Every active object with that tag, in scene order.</summary>
    public GameObject[] FindAllByTag(string tag)
    {
        var result = new List<GameObject>();
        foreach (var root in _active._roots) CollectTagged(root, tag, result);
        foreach (var root in _persistent._roots) CollectTagged(root, tag, result);
        return result.ToArray();
    }

    private static void CollectTagged(GameObject go, string tag, List<GameObject> into)
    {
        if (go._destroyed || !go._activeInHierarchy) return;
        if (go.tag == tag) into.Add(go);
        foreach (var c in go.transform._children) CollectTagged(c._gameObject, tag, into);
    }

    /// <summary>The first T in the loaded scenes, active scene first.</summary>
    public T FindObjectOfType<T>(bool includeInactive) where T : Component =>
        FindObjectOfType<T>(_active._roots, includeInactive) ?? FindObjectOfType<T>(_persistent._roots, includeInactive);

    private static T FindObjectOfType<T>(List<GameObject> roots, bool includeInactive) where T : Component
    {
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i]._destroyed) continue;
            var c = roots[i].GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Every root object of the loaded scenes, active scene first.</summary>
    public void GetAllRoots(List<GameObject> into)
    {
        into.Clear();
        into.AddRange(_active._roots);
        into.AddRange(_persistent._roots);
    }
}
