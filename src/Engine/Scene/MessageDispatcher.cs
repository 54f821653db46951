using System.Collections;
using System.Reflection;
using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Scene;

/// <summary>
/// Calls methods by name: scheduled calls, animation events, button bindings and host messages.
/// Method lookups are cached per type and name.
/// </summary>
public sealed class MessageDispatcher
{
    private readonly GameEngine _engine;
    private readonly Dictionary<(Type, string), MethodInfo> _methods = new();
    private readonly object[] _oneArg = new object[1];
    private readonly Queue<(string objectName, string method, string arg)> _hostMessages = new();

    internal MessageDispatcher(GameEngine engine) => _engine = engine;

    /// <summary>Finds an instance method with no parameter or one parameter, public or not, up the type chain.</summary>
    public MethodInfo Find(Type type, string name, bool withArgument)
    {
        var key = (type, withArgument ? name + "/1" : name);
        if (_methods.TryGetValue(key, out var m)) return m;
        m = null;
        for (var t = type; t != null && m == null; t = t.BaseType)
        {
            foreach (var candidate in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (candidate.Name != name || candidate.IsGenericMethodDefinition) continue;
                int n = candidate.GetParameters().Length;
                if (withArgument ? n == 1 : n == 0) { m = candidate; break; }
            }
        }
        _methods[key] = m;
        return m;
    }

    /// <summary>Calls the named method on the component if it has one; returns whether it did.</summary>
    public bool Call(Component target, string method, object arg)
    {
        var type = target.GetType();
        MethodInfo m = null;
        if (arg != null)
        {
            m = Find(type, method, true);
            if (m != null && !m.GetParameters()[0].ParameterType.IsInstanceOfType(arg)) m = null;
        }
        bool useArg = m != null;
        m ??= Find(type, method, false);
        if (m == null && arg == null)
        {
            m = Find(type, method, true);
            useArg = m != null;
        }
        if (m == null) return false;
        try
        {
            if (useArg)
            {
                _oneArg[0] = arg;
                m.Invoke(target, _oneArg);
                _oneArg[0] = null;
            }
            else m.Invoke(target, null);
        }
        catch (TargetInvocationException ex)
        {
            _engine.ReportHookException(target, method, ex.InnerException ?? ex);
        }
        catch (Exception ex)
        {
            _engine.ReportHookException(target, method, ex);
        }
        return true;
    }

    /// <summary>Gets the routine of a parameterless iterator method by name, or null when there is none.</summary>
    public IEnumerator CallIterator(Component target, string method)
    {
        var m = Find(target.GetType(), method, false);
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            _engine.Log.Write(Diagnostics.LogLevel.Error, "Coroutine '" + method + "' couldn't be started on " + target.GetType().Name);
            return null;
        }
        return (IEnumerator)m.Invoke(target, null);
    }

    /// <summary>Queues a message from the host, delivered between frames to the active object with that name.</summary>
    public void PostToObject(string objectName, string method, string arg) => _hostMessages.Enqueue((objectName, method, arg));

    internal void DeliverQueued()
    {
        int n = _hostMessages.Count;
        for (int i = 0; i < n; i++)
        {
            var (objectName, method, arg) = _hostMessages.Dequeue();
            var go = GameObject.Find(objectName);
            if (go == null) continue;
            var comps = go._components;
            for (int c = 0; c < comps.Count; c++)
            {
                if (comps[c]._destroyed) continue;
                if (!CallWithString(comps[c], method, arg)) Call(comps[c], method, null);
            }
        }
    }

    private bool CallWithString(Component target, string method, string arg)
    {
        var m = Find(target.GetType(), method, true);
        if (m == null || m.GetParameters()[0].ParameterType != typeof(string)) return false;
        return Call(target, method, arg ?? "");
    }
}
