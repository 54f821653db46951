using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

/// <summary>
/// An event without arguments that scenes wire up: listeners set in the scene (a method by name, bound once to a
/// delegate) run first, then those added at run time. A copy keeps the scene's listeners, pointed into the copy.
/// </summary>
public sealed class UIEvent : ICloneOnInstantiate
{
    private readonly List<(Component target, string method)> _scene = new();
    private readonly ListenerList<Action> _listeners = new();

    public void AddListener(Action listener) => _listeners.AddRuntime(listener);
    public void RemoveListener(Action listener) => _listeners.RemoveRuntime(listener);

    /// <summary>Drops the run-time listeners; the scene's stay.</summary>
    public void RemoveAllListeners() => _listeners.ClearRuntime();

    /// <summary>A scene listener: the parameterless method of that name on the target.</summary>
    public void AddPersistentListener(Component target, string methodName)
    {
        var bound = ListenerBinder.Bind<Action>(target, methodName, null);
        _scene.Add((target, methodName));
        _listeners.AddScene(bound);
    }

    public int GetPersistentEventCount() => _scene.Count;

    public void Invoke()
    {
        int n = _listeners.Snapshot(out var buffer);
        try
        {
            for (int i = 0; i < n; i++)
            {
                if (buffer[i] is null) continue;
                try { buffer[i](); }
                catch (Exception ex) { ListenerBinder.Report(ex); }
            }
        }
        finally { _listeners.Release(buffer, n); }
    }

    object ICloneOnInstantiate.CloneForCopy(ObjectCloner cloner)
    {
        var copy = new UIEvent();
        foreach (var (target, method) in _scene) copy.AddPersistentListener((Component)cloner.RemapValue(target), method);
        return copy;
    }
}
