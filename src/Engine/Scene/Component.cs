namespace SchoolEscape.Engine.Scene;

/// <summary>A part attached to a game object.</summary>
public abstract class Component : EngineObject
{
    [NonSerialized] internal GameObject _gameObject;
    [NonSerialized] internal bool _removalPending;
    [NonSerialized] internal bool _shown;

    public GameObject gameObject => _gameObject;
    public Transform transform => _gameObject?.transform;

    public override string name { get => _gameObject?.name ?? ""; set { if (_gameObject != null) _gameObject.name = value; } }
    public string tag { get => _gameObject.tag; set => _gameObject.tag = value; }
    public bool CompareTag(string t) => _gameObject.CompareTag(t);

    public T GetComponent<T>() where T : class => _gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => _gameObject.TryGetComponent(out component);
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentsInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => _gameObject.GetComponentInParent<T>();
    public T[] GetComponents<T>() where T : class => _gameObject.GetComponents<T>();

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
