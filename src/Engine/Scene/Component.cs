namespace SchoolEscape.Engine.Scene;

/// <summary>A part attached to a game object.</summary>
public abstract class Component : EngineObject
{
    [NonSerialized] internal GameObject _gameObject;
    [NonSerialized] internal bool _removalPending;
    [NonSerialized] internal bool _shown;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => _gameObject;
    /// <summary>The transform of this component's object.</summary>
    public Transform transform => _gameObject?.transform;

    /// <summary>The object's name; a component has none of its own.</summary>
    public override string name { get => _gameObject?.name ?? ""; set { if (_gameObject != null) _gameObject.name = value; } }
    /// <summary>The object's tag.</summary>
    public string tag { get => _gameObject.tag; set => _gameObject.tag = value; }
    public bool CompareTag(string t) => _gameObject.CompareTag(t);

    /// <summary>The first component of type T on this object, or null; the usual presence test.</summary>
    public T GetComponent<T>() where T : class => _gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => _gameObject.TryGetComponent(out component);
    /// <summary>The first T on this object or a descendant, depth-first, this object first.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>Every T in this object's subtree, depth-first with this object first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentsInChildren<T>(includeInactive);
    /// <summary>The nearest T on this object or an ancestor.</summary>
    public T GetComponentInParent<T>() where T : class => _gameObject.GetComponentInParent<T>();
    /// <summary>Every T on this object, in the order they were added.</summary>
    public T[] GetComponents<T>() where T : class => _gameObject.GetComponents<T>();

    /// <summary>Calls the named method on every component of this object that has it.</summary>
    public void SendMessage(string method, object arg = null) => _gameObject.SendMessage(method, arg);

    /// <summary>Called once right after the component is attached, before any hook.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the object becomes shown or hidden in the hierarchy, after the behaviour hooks.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }

    /// <summary>Called when the component or its object is destroyed.</summary>
    internal virtual void OnRemoved() { }

    /// <summary>Copies engine-held state the deep copy cannot see through fields.</summary>
    internal virtual void CopyEngineStateFrom(Component source) { }
}
