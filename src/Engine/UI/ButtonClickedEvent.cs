using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

/// <summary>
/// A button's click: listeners set in the scene (methods by name) run first, then those added at run time.
/// A copy of the button keeps the scene's listeners, pointed at the copy's components; run-time ones stay behind.
/// </summary>
public sealed class ButtonClickedEvent : ICloneOnInstantiate
{
    private readonly List<PersistentCall> _persistent = new();
    private readonly List<Action> _runtime = new();
    private Action[] _snapshot = new Action[4];
    private int _depth;

    /// <summary>Adds a run-time listener beside the scene's.</summary>
    public void AddListener(Action listener)
    {
        if (listener != null) _runtime.Add(listener);
    }

    public void RemoveListener(Action listener) => _runtime.Remove(listener);

    /// <summary>Drops every run-time listener; the scene's listeners stay.</summary>
    public void RemoveAllListeners() => _runtime.Clear();

    /// <summary>A scene listener: calls the parameterless method of that name on the target.</summary>
    public void AddPersistentListener(Component target, string methodName) => AddPersistentListener(target, methodName, null);

    /// <summary>A scene listener: calls the one-parameter method of that name on the target with the argument.</summary>
    public void AddPersistentListener(Component target, string methodName, object argument)
    {
        if (target is null) throw new ArgumentNullException(nameof(target));
        if (string.IsNullOrEmpty(methodName)) throw new ArgumentException("A listener needs a method name.", nameof(methodName));
        _persistent.Add(new PersistentCall(target, methodName, argument));
    }

    public int GetPersistentEventCount() => _persistent.Count;
    public Component GetPersistentTarget(int index) => _persistent[index].Target;
    public string GetPersistentMethodName(int index) => _persistent[index].MethodName;
    public object GetPersistentArgument(int index) => _persistent[index].Argument;

    /// <summary>The number of run-time listeners.</summary>
    public int listenerCount => _runtime.Count;

    /// <summary>Calls the scene's listeners, then the run-time ones; a failing listener is logged and the rest still run.</summary>
    public void Invoke()
    {
        for (int i = 0; i < _persistent.Count; i++)
        {
            var call = _persistent[i];
            if (call.Target == null) continue;
            if (!call.Target.gameObject._engine.Messages.Call(call.Target, call.MethodName, call.Argument))
                Log.Warning("Button listener " + call.Target.GetType().Name + "." + call.MethodName + " was not found on '" + call.Target.name + "'.");
        }
        int n = _runtime.Count;
        if (n == 0) return;
        var buffer = _depth == 0 ? Snapshot(n) : new Action[n];
        _runtime.CopyTo(buffer);
        _depth++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { buffer[i](); }
                catch (Exception ex) { Hosting.GameEngine.ReportCallbackException("Button listener", ex); }
            }
        }
        finally
        {
            _depth--;
            Array.Clear(buffer, 0, n);
        }
    }

    private Action[] Snapshot(int n)
    {
        if (_snapshot.Length < n) _snapshot = new Action[Math.Max(n, _snapshot.Length * 2)];
        return _snapshot;
    }

    object ICloneOnInstantiate.CloneForCopy(ObjectCloner cloner)
    {
        var copy = new ButtonClickedEvent();
        foreach (var call in _persistent)
            copy._persistent.Add(new PersistentCall((Component)cloner.RemapValue(call.Target), call.MethodName, cloner.RemapValue(call.Argument)));
        return copy;
    }
}
