using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Scene;

/// <summary>
/// Calls methods by name: scheduled calls, animation events, button bindings and host messages.
/// Method lookups are cached per type, name and arity, so a repeated call allocates nothing.
/// </summary>
public sealed class MessageDispatcher
{
    private sealed class Target
    {
        public MethodInfo Method;
        public Type Parameter;
        // A typed delegate made once when looked up: unlike reflection invokers, even its first call allocates nothing.
        public Caller Caller;
    }

    private abstract class Caller
    {
        public abstract void Call(object target, object arg);
    }

    private sealed class Caller<T> : Caller
    {
        private readonly Action<T> _call;
        public Caller(MethodInfo m) => _call = (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), null, m);
        // The receiver was found on the target's own type chain, so no checked cast (and its lazily grown cache) is needed.
        public override void Call(object target, object arg) => _call(Unsafe.As<object, T>(ref target));
    }

    private sealed class Caller<T, TArg> : Caller
    {
        private readonly Action<T, TArg> _call;
        public Caller(MethodInfo m) => _call = (Action<T, TArg>)Delegate.CreateDelegate(typeof(Action<T, TArg>), null, m);
        public override void Call(object target, object arg) =>
            _call(Unsafe.As<object, T>(ref target), typeof(TArg).IsValueType ? (TArg)arg : Unsafe.As<object, TArg>(ref arg));
    }

    private readonly GameEngine _engine;
    private readonly Dictionary<(Type, string, bool), Target> _methods = new();
    private readonly Queue<(string objectName, string method, string arg)> _hostMessages = new();

    internal MessageDispatcher(GameEngine engine) => _engine = engine;

    /// <summary>Finds an instance method with no parameter or one parameter, public or not, up the type chain.</summary>
    public MethodInfo Find(Type type, string name, bool withArgument) => Lookup(type, name, withArgument)?.Method;

    private Target Lookup(Type type, string name, bool withArgument)
    {
        var key = (type, name, withArgument);
        if (_methods.TryGetValue(key, out var found)) return found;
        MethodInfo m = null;
        for (var t = type; t != null && m == null; t = t.BaseType)
        {
            foreach (var candidate in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (candidate.Name != name || candidate.IsGenericMethodDefinition) continue;
                int n = candidate.GetParameters().Length;
                if (withArgument ? n == 1 : n == 0) { m = candidate; break; }
            }
        }
        found = m == null ? null : Compile(m, withArgument);
        _methods[key] = found;
        return found;
    }

    private static Target Compile(MethodInfo m, bool withArgument)
    {
        var t = new Target { Method = m, Parameter = withArgument ? m.GetParameters()[0].ParameterType : null };
        if (m.ReturnType != typeof(void) || m.DeclaringType.IsValueType) return t;
        var callerType = withArgument
            ? typeof(Caller<,>).MakeGenericType(m.DeclaringType, t.Parameter)
            : typeof(Caller<>).MakeGenericType(m.DeclaringType);
        t.Caller = (Caller)Activator.CreateInstance(callerType, m);
        return t;
    }

    /// <summary>Looks the method up ahead of its call, so the call itself allocates nothing.</summary>
    internal void Prepare(Type type, string name)
    {
        Lookup(type, name, false);
        Lookup(type, name, true);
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
            if (useArg && arg == null && m.Parameter.IsValueType) arg = Activator.CreateInstance(m.Parameter);
            if (m.Caller != null) m.Caller.Call(target, arg);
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
        lock (_hostMessages) _hostMessages.Enqueue((objectName, method, arg));
    }

    /// <summary>Host messages waiting for the next frame.</summary>
    public int QueuedCount { get { lock (_hostMessages) return _hostMessages.Count; } }

    internal void DeliverQueued()
    {
        // Only what was queued before this frame: a receiver that posts again is answered next frame.
        int n;
        lock (_hostMessages) n = _hostMessages.Count;
        for (int i = 0; i < n; i++)
        {
            (string objectName, string method, string arg) message;
            lock (_hostMessages) message = _hostMessages.Dequeue();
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
