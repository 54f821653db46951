using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace SchoolEscape.Engine.Scene;

public sealed partial class MessageDispatcher
{
    private sealed class Target
    {
        public MethodInfo Method;
        public Type Parameter;
        // Passed when a value-typed parameter gets no argument, boxed once here rather than per call.
        public object DefaultArgument;
        // A typed delegate made at the method's first call: unlike reflection invokers, its later calls allocate nothing.
        private Caller _caller;
        private bool _reflectionOnly;

        /// <summary>The typed caller, or null when only reflection can call the method.</summary>
        public Caller Caller => _caller ?? (_reflectionOnly ? null : MakeCaller());

        private Caller MakeCaller()
        {
            var m = Method;
            // By-reference, pointer and stack-only parameters cannot be generic arguments: those methods are called through reflection.
            bool typed = m.ReturnType == typeof(void) && !m.DeclaringType.IsValueType && !m.DeclaringType.ContainsGenericParameters
                && (Parameter == null || !(Parameter.IsByRef || Parameter.IsPointer || Parameter.IsByRefLike || Parameter.ContainsGenericParameters));
            if (typed)
            {
                try
                {
                    var callerType = Parameter != null
                        ? typeof(Caller<,>).MakeGenericType(m.DeclaringType, Parameter)
                        : typeof(Caller<>).MakeGenericType(m.DeclaringType);
                    // Made without running a constructor through reflection, which would build an invoker per caller type.
                    var caller = (Caller)RuntimeHelpers.GetUninitializedObject(callerType);
                    caller.Bind(m);
                    return _caller = caller;
                }
                catch (Exception ex) when (ex is ArgumentException or MemberAccessException)
                {
                    // A parameter the typed delegate cannot take: reflection calls the method instead.
                }
            }
            _reflectionOnly = true;
            return null;
        }
    }

    private abstract class Caller
    {
        public abstract void Bind(MethodInfo m);
        public abstract void Call(object target, object arg);
    }

    private sealed class Caller<T> : Caller
    {
        private Action<T> _call;
        public override void Bind(MethodInfo m) => _call = (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), null, m);
        // The receiver was found on the target's own type chain, so no checked cast (and its lazily grown cache) is needed.
        public override void Call(object target, object arg) => _call(Unsafe.As<object, T>(ref target));
    }

    private sealed class Caller<T, TArg> : Caller
    {
        private Action<T, TArg> _call;
        public override void Bind(MethodInfo m) => _call = (Action<T, TArg>)Delegate.CreateDelegate(typeof(Action<T, TArg>), null, m);
        public override void Call(object target, object arg) =>
            _call(Unsafe.As<object, T>(ref target), typeof(TArg).IsValueType ? (TArg)arg : Unsafe.As<object, TArg>(ref arg));
    }

    /// <summary>
    /// Every method of a type that a call by name can reach, listed in one go the first time the type is asked about:
    /// a name asked for later, even a missing one, is then a dictionary hit that allocates nothing.
    /// </summary>
    private sealed class MethodTable
    {
        private readonly Dictionary<string, Target> _bare = new();
        private readonly Dictionary<string, Target> _withArgument = new();

        public MethodTable(Type type)
        {
            // Most derived first, and in each type the first overload of a name wins, as a walk up the chain finds them.
            for (var t = type; t != null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.IsGenericMethodDefinition) continue;
                    var parameters = m.GetParameters();
                    if (parameters.Length > 1) continue;
                    var into = parameters.Length == 0 ? _bare : _withArgument;
                    if (!into.ContainsKey(m.Name)) into[m.Name] = TargetFor(m, parameters);
                }
            }
        }

        public Target Get(string name, bool withArgument) =>
            (withArgument ? _withArgument : _bare).TryGetValue(name, out var found) ? found : null;
    }

    // Methods are shared by every type that inherits them, so each becomes a target once per process.
    private static readonly ConcurrentDictionary<MethodInfo, Target> s_targets = new();
    private static readonly ConcurrentDictionary<Type, MethodTable> s_tables = new();

    private static MethodTable TableFor(Type type) =>
        s_tables.TryGetValue(type, out var table) ? table : s_tables.GetOrAdd(type, static t => new MethodTable(t));

    /// <summary>
    /// Lists the methods of every component class of the assemblies, as their first call would. Meant for a thread of
    /// its own at launch, so the scene loads that follow find their classes' tables made; safe beside the main thread,
    /// where a class whose table is not ready yet simply gets it at its first call.
    /// </summary>
    public static void PrepareTables(IReadOnlyList<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException ex)
            {
                types = ex.Types;
            }
            foreach (var type in types)
                if (type != null && !type.IsAbstract && !type.ContainsGenericParameters && typeof(Component).IsAssignableFrom(type))
                    TableFor(type);
        }
    }

    private static Target TargetFor(MethodInfo m, ParameterInfo[] parameters) =>
        s_targets.TryGetValue(m, out var found) ? found : s_targets.GetOrAdd(m, Compile(m, parameters));

    private static Target Compile(MethodInfo m, ParameterInfo[] parameters)
    {
        var parameter = parameters.Length == 1 ? parameters[0].ParameterType : null;
        var t = new Target { Method = m, Parameter = parameter };
        if (parameter != null && parameter.IsValueType && !parameter.IsByRefLike && !parameter.ContainsGenericParameters)
            t.DefaultArgument = Activator.CreateInstance(parameter);
        // The game's own methods are what scheduled calls, animation events, buttons and host messages name: their
        // callers are made with the table, so not even a first call mid-match allocates. The engine's wait for a call.
        if (!m.IsSpecialName && m.DeclaringType.Assembly != typeof(MessageDispatcher).Assembly) _ = t.Caller;
        return t;
    }
}
