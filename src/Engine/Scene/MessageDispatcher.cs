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

    internal MessageDispatcher(GameEngine engine) => _engine = engine;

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
        var type = target.GetType();
        Target m = null;
        if (arg != null)
        {
            m = Lookup(type, method, true);
            if (m != null && !m.Parameter.IsInstanceOfType(arg)) m = null;
        }
        bool useArg = m != null;
        m ??= Lookup(type, method, false);
        if (m == null && arg == null)
        {
            m = Lookup(type, method, true);
            useArg = m != null;
        }
        if (m == null) return false;
        Invoke(target, method, m, useArg, arg);
        return true;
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
    /// Queues a message from the host, delivered between frames to the active object with that name.
    /// Safe to call from another thread.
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
            var go = GameObject.Find(message.objectName);
            if (go == null) continue;
            var comps = go._components;
            for (int c = 0; c < comps.Count; c++)
            {
                if (comps[c]._destroyed) continue;
                if (!CallWithString(comps[c], message.method, message.arg)) Call(comps[c], message.method, null);
            }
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
