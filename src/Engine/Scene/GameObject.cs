using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Scene;

/// <summary>A named object in a scene: a transform, its components and its children.</summary>
public sealed partial class GameObject : EngineObject
{
    [NonSerialized] internal readonly List<Component> _components = new(4);
    [NonSerialized] internal Scene _scene;
    [NonSerialized] internal bool _activeSelf = true;
    [NonSerialized] internal bool _activeInHierarchy;
    [NonSerialized] internal bool _pendingDestroy;
    [NonSerialized] internal bool _wakeDeferred;
    [NonSerialized] internal readonly GameEngine _engine;
    private string _tag = "Untagged";

    /// <summary>An empty object under the active scene's root.</summary>
    public GameObject(string name = "GameObject") : this(name, (Transform)null) { }

    /// <summary>An object with the given components; a Transform subtype among them becomes its transform.</summary>
    public GameObject(string name, params Type[] components) : this(name, CreateTransform(components))
    {
        foreach (var t in components)
            if (!typeof(Transform).IsAssignableFrom(t)) AddComponent(t);
    }

    private GameObject(string name, Transform transformInstance)
    {
        _engine = GameEngine.Current ?? throw new InvalidOperationException("No engine is running on this thread.");
        this.name = name;
        transform = transformInstance ?? new Transform();
        transform._gameObject = this;
        _components.Add(transform);
        _engine.Scenes.AddRoot(this);
        _activeInHierarchy = true;
        _engine.Hooks.NoteCreated(this);
    }

    private static Transform CreateTransform(Type[] types)
    {
        foreach (var t in types)
            if (typeof(Transform).IsAssignableFrom(t)) return (Transform)Activator.CreateInstance(t);
        return null;
    }

    /// <summary>The object's placement and its place in the hierarchy.</summary>
    public Transform transform { get; }
    public GameObject gameObject => this;
    /// <summary>The scene the object belongs to (the surviving scene once marked to survive loads).</summary>
    public Scene scene => _scene;

    /// <summary>The physics layer index.</summary>
    public int layer { get; set; }

    /// <summary>The tag; empty or null reads back as "Untagged".</summary>
    public string tag { get => _tag; set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value; }
    public bool CompareTag(string t) => _tag == t;

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;
    /// <summary>Whether the object and all its ancestors are active: the flag hooks, routines, queries and Find go by.</summary>
    public bool activeInHierarchy => _activeInHierarchy && !_destroyed;

    /// <summary>Whether Destroy was called and is waiting for the end of the frame.</summary>
    public bool IsPendingDestroy => _pendingDestroy || _destroyed;

    /// <summary>Destroyed or waiting to be, itself or through an ancestor: it starts no new hooks.</summary>
    internal bool IsDoomed
    {
        get
        {
            for (var t = transform; t is not null; t = t._parent)
                if (t._gameObject._pendingDestroy || t._gameObject._destroyed) return true;
            return false;
        }
    }

    /// <summary>Sets the own flag; the shown or hidden hooks of the affected subtree run inside the call.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || _destroyed) return;
        _activeSelf = value;
        var parent = transform.parent;
        bool parentActive = parent is null || parent._gameObject._activeInHierarchy;
        _engine.Hooks.PropagateActive(this, parentActive);
    }

    /// <summary>The first active object with this name in any loaded scene, surviving objects included.</summary>
    public static GameObject Find(string name) => GameEngine.Current.Scenes.FindByName(name);

    /// <summary>The first active object with this tag, in scene order.</summary>
    public static GameObject FindWithTag(string tag) => GameEngine.Current.Scenes.FindByTag(tag);

    /// <summary>The first active object with this tag, in scene order.</summary>
    public static GameObject FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>Every active object with this tag, in scene order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => GameEngine.Current.Scenes.FindAllByTag(tag);
}
