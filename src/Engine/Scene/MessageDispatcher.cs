using System.Collections;
using System.Reflection;
using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Scene;

/// <summary>
/// Calls methods by name: scheduled calls, animation events, button bindings and host messages.
/// A type's methods are listed all at once on its first call and each gets its typed caller at its own first call,
/// so later calls allocate nothing, whatever the name.
/// </summary>
public sealed partial class MessageDispatcher
{
    private readonly GameEngine _engine;
    private readonly Queue<(string objectName, string method, string arg)> _hostMessages = new();
    // Mirrors the queue's length, written under its lock, so a frame with no host message takes no lock.
    private int _queued;
    // The host reaches only the methods named for each receiving object; what else it sends is told once and dropped.
    private readonly Dictionary<string, HashSet<string>> _hostReceivers = new(StringComparer.Ordinal);
    private readonly HashSet<(string, string)> _dropped = new();
    private const int MaxDroppedNamed = 64;

    internal MessageDispatcher(GameEngine engine) => _engine = engine;

    /// <summary>Lets host messages reach these methods of the object with this name; every other host message is dropped.</summary>
    public void AcceptHostMessages(string objectName, IEnumerable<string> methods)
    {
        if (!_hostReceivers.TryGetValue(objectName, out var accepted)) _hostReceivers[objectName] = accepted = new HashSet<string>(StringComparer.Ordinal);
        accepted.UnionWith(methods);
    }

    /// <summary>Finds an instance method with no parameter or one parameter, public or not, up the type chain.</summary>
    public MethodInfo Find(Type type, string name, bool withArgument) => Lookup(type, name, withArgument)?.Method;

    private static Target Lookup(Type type, string name, bool withArgument) => TableFor(type).Get(name, withArgument);

    /// <summary>Looks the method up and makes its caller ahead of its call, so the call itself allocates nothing.</summary>
    internal static void Prepare(Type type, string name)
    {
        var table = TableFor(type);
        _ = table.Get(name, false)?.Caller;
        _ = table.Get(name, true)?.Caller;
    }

    /// <summary>Calls the named method on the component if it has one; returns whether it did.</summary>
    public bool Call(Component target, string method, object arg)
    {
        var m = Resolve(target.GetType(), method, arg, out bool useArg);
        if (m == null) return false;
        Invoke(target, method, m, useArg, arg);
        return true;
    }

    /// <summary>Whether <see cref="Call"/> with this method name and argument finds a method on that type.</summary>
    public static bool CanCall(Type type, string method, object arg) => Resolve(type, method, arg, out _) != null;

    // The one-parameter method when the argument fits it, else the parameterless one; with no argument, a
    // one-parameter method takes its default.
    private static Target Resolve(Type type, string method, object arg, out bool useArg)
    {
        Target m = null;
        if (arg != null)
        {
            m = Lookup(type, method, true);
            if (m != null && !m.Parameter.IsInstanceOfType(arg)) m = null;
        }
        useArg = m != null;
        m ??= Lookup(type, method, false);
        if (m == null && arg == null)
        {
            m = Lookup(type, method, true);
            useArg = m != null;
        }
        return m;
    }

    private void Invoke(Component target, string method, Target m, bool useArg, object arg)
    {
        try
        {
            if (useArg && arg == null) arg = m.DefaultArgument;
            var caller = m.Caller;
            if (caller != null) caller.Call(target, arg);
            else m.Method.Invoke(target, useArg ? new[] { arg } : null);
        }
        catch (TargetInvocationException ex)
        {
            _engine.ReportHookException(target, method, ex.InnerException ?? ex);
        }
        catch (Exception ex)
        {
            _engine.ReportHookException(target, method, ex);
        }
    }

    /// <summary>Gets the routine of a parameterless iterator method by name, or null when there is none.</summary>
    public IEnumerator CallIterator(Component target, string method)
    {
        var m = Lookup(target.GetType(), method, false);
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.Method.ReturnType))
        {
            _engine.Log.Write(Diagnostics.LogLevel.Error, "Coroutine '" + method + "' couldn't be started on " + target.GetType().Name);
            return null;
        }
        return (IEnumerator)m.Method.Invoke(target, null);
    }

    /// <summary>
    /// Queues a message from the host, delivered between frames to the active object with that name when that object
    /// accepts the method from the host (<see cref="AcceptHostMessages"/>). Safe to call from another thread.
    /// </summary>
    public void PostToObject(string objectName, string method, string arg)
    {
        lock (_hostMessages)
        {
            _hostMessages.Enqueue((objectName, method, arg));
            Volatile.Write(ref _queued, _hostMessages.Count);
        }
    }

    /// <summary>Host messages waiting for the next frame.</summary>
    public int QueuedCount { get { lock (_hostMessages) return _hostMessages.Count; } }

    internal void DeliverQueued()
    {
        // Only what was queued before this frame: a receiver that posts again is answered next frame.
        if (Volatile.Read(ref _queued) == 0) return;
        int n;
        lock (_hostMessages) n = _hostMessages.Count;
        for (int i = 0; i < n; i++)
        {
            (string objectName, string method, string arg) message;
            lock (_hostMessages)
            {
                message = _hostMessages.Dequeue();
                Volatile.Write(ref _queued, _hostMessages.Count);
            }
            if (!Accepts(message.objectName, message.method))
            {
                Drop(message.objectName, message.method);
                continue;
            }
            try
            {
                Deliver(message.objectName, message.method, message.arg);
            }
            catch (Exception ex)
            {
                GameEngine.ReportCallbackException("Host message " + message.objectName + "." + message.method, ex);
            }
        }
    }

    private bool Accepts(string objectName, string method) =>
        objectName != null && method != null && _hostReceivers.TryGetValue(objectName, out var accepted) && accepted.Contains(method);

    private void Drop(string objectName, string method)
    {
        if (_dropped.Count > MaxDroppedNamed) return;
        if (!_dropped.Add((objectName, method))) return;
        string what = _dropped.Count > MaxDroppedNamed ? "; further ones are dropped without a word" : "";
        _engine.Log.Write(Diagnostics.LogLevel.Warning, "Host message " + (method ?? "(no method)") + " to " + (objectName ?? "(no object)") +
            " is not one the host may send: dropped" + what);
    }

    private void Deliver(string objectName, string method, string arg)
    {
        var go = GameObject.Find(objectName);
        if (go == null) return;
        var comps = go._components;
        for (int c = 0; c < comps.Count; c++)
        {
            if (comps[c]._destroyed) continue;
            if (!CallWithString(comps[c], method, arg)) Call(comps[c], method, null);
        }
    }

    private bool CallWithString(Component target, string method, string arg)
    {
        var m = Lookup(target.GetType(), method, true);
        if (m == null || m.Parameter != typeof(string)) return false;
        Invoke(target, method, m, true, arg ?? "");
        return true;
    }
}
