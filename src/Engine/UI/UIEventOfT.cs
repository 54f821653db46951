using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

/// <summary>
/// An event with one argument (a bool, a Vector2) that scenes wire up. Scene listeners take the argument, or
/// none; they are bound to delegates when added, so invoking allocates nothing.
/// </summary>
public sealed class UIEvent<T> : ICloneOnInstantiate
{
    private readonly List<(Component target, string method)> _scene = new();
    private readonly ListenerList<Action<T>> _listeners = new();

    public void AddListener(Action<T> listener) => _listeners.AddRuntime(listener);
    public void RemoveListener(Action<T> listener) => _listeners.RemoveRuntime(listener);

    /// <summary>Drops the run-time listeners; the scene's stay.</summary>
    public void RemoveAllListeners() => _listeners.ClearRuntime();

    /// <summary>A scene listener: the method of that name taking a T, or else taking nothing.</summary>
    public void AddPersistentListener(Component target, string methodName)
    {
        var bound = ListenerBinder.Bind<Action<T>>(target, methodName, typeof(T));
        if (bound is null)
        {
            var plain = ListenerBinder.Bind<Action>(target, methodName, null);
            if (plain != null) bound = _ => plain();
        }
        _scene.Add((target, methodName));
        _listeners.AddScene(bound);
    }

    public int GetPersistentEventCount() => _scene.Count;

    public void Invoke(T value)
    {
        int n = _listeners.Snapshot(out var buffer);
        try
        {
            for (int i = 0; i < n; i++)
            {
                if (buffer[i] is null) continue;
                try { buffer[i](value); }
                catch (Exception ex) { ListenerBinder.Report(ex); }
            }
        }
        finally { _listeners.Release(buffer, n); }
    }

    object ICloneOnInstantiate.CloneForCopy(ObjectCloner cloner)
    {
        var copy = new UIEvent<T>();
        foreach (var (target, method) in _scene) copy.AddPersistentListener((Component)cloner.RemapValue(target), method);
        return copy;
    }
}
