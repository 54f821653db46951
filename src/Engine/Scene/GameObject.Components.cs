namespace SchoolEscape.Engine.Scene;

public sealed partial class GameObject
{
    /// <summary>Adds a component, effective at once: on an active object its creation and shown hooks run inside the call.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        // Made through the type argument: a first construction by Type goes through reflection and costs far more.
        if (typeof(Transform).IsAssignableFrom(typeof(T))) throw new ArgumentException("An object has exactly one transform.");
        return (T)Attach(new T());
    }

    public Component AddComponent(Type type)
    {
        if (typeof(Transform).IsAssignableFrom(type)) throw new ArgumentException("An object has exactly one transform.");
        return Attach((Component)Activator.CreateInstance(type));
    }

    private Component Attach(Component c)
    {
        c._gameObject = this;
        _components.Add(c);
        c.OnAttached();
        _engine.Hooks.OnComponentAdded(c);
        return c;
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T GetComponent<T>() where T : class
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i]._destroyed) return t;
        return null;
    }

    /// <summary>The first component of that type on this object, or null.</summary>
    public Component GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c._destroyed) return c;
        return null;
    }

    /// <summary>Whether a T is on this object, and the first one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    /// <summary>Every T on this object, in the order they were added.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result.ToArray();
    }

    /// <summary>Fills a list the caller owns, so repeated lookups allocate nothing.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
            if (c is T t && !c._destroyed) results.Add(t);
    }

    /// <summary>The first T on this object or a descendant, depth-first, this object first.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i]._gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every T in this subtree, depth-first with this object first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        GetComponentsInChildren(includeInactive, result);
        return result.ToArray();
    }

    /// <summary>Every T in this subtree, depth-first with this object first, into a caller-owned list.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        Collect(includeInactive, results);
    }

    internal void GetComponentsInChildren<T>(bool includeInactive, List<T> results, bool append) where T : class
    {
        if (!append) results.Clear();
        Collect(includeInactive, results);
    }

    private void Collect<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c._destroyed) results.Add(t);
        var children = transform._children;
        for (int i = 0; i < children.Count; i++) children[i]._gameObject.Collect(includeInactive, results);
    }

    /// <summary>The nearest T on this object or an ancestor.</summary>
    public T GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t._gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls the named method on every component of this object that has it; a missing receiver is ignored.</summary>
    public void SendMessage(string method, object arg = null)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c._destroyed) continue;
            _engine.Messages.Call(c, method, arg);
        }
    }

    /// <summary>SendMessage to this object and every active descendant.</summary>
    public void BroadcastMessage(string method, object arg = null)
    {
        if (!activeInHierarchy) return;
        SendMessage(method, arg);
        var children = transform._children;
        for (int i = 0; i < children.Count; i++) children[i]._gameObject.BroadcastMessage(method, arg);
    }

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);
}
