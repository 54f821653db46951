/*
 * Works out the order in which methods are compiled ahead, by reading the IL of the game's
 * assemblies and following the calls it names. Run gathers the types, files their overrides and
 * interface implementations, then calls Walk, which queues a method, has ReadCalls list its
 * callees in _callees, and stacks those to be walked next. Queued items reach the worker threads
 * through the blocking collection; the other collections have no locks, so one thread must do the
 * whole walk. An instance is good for one Run, since that closes the queue at its end.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace SchoolEscape.Engine.Hosting;

public sealed partial class CodeWarmup
{
    /// <summary>
    /// Walks the calls in the methods' code from each entry point, depth first as they run, and hands each method
    /// over for compiling when first reached; then every method not reached yet, type by type.
    /// </summary>
    private sealed class CallOrder
    {
        private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
            BindingFlags.Public | BindingFlags.NonPublic;

        /// <summary>
        /// Indexed by opcode byte, TwoByte by the byte that follows the 0xFE prefix: ceq, 0xFE01,
        /// sits at TwoByte[1].
        /// </summary>
        private static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

        private readonly HashSet<Assembly> _own;
        private readonly List<Type> _types = new();
        private readonly Dictionary<MethodBase, List<MethodBase>> _implementations = new();
        private readonly HashSet<MethodBase> _seen = new();
        private readonly Stack<MethodBase> _pending = new();
        private readonly List<MethodBase> _callees = new();
        /// <summary>
        /// A metadata token has meaning just within its module, hence the paired key. A null value
        /// records a lookup that failed.
        /// </summary>
        private readonly Dictionary<(Module, int), MemberInfo> _resolved = new();
        private readonly BlockingCollection<MethodWork> _work;

        static CallOrder()
        {
            foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                var op = (OpCode)field.GetValue(null)!;
                // OpCode.Value is a signed short, so ceq reads as -511. Without the cast to 0xFE01
                // it would pass the test below and index OneByte with a negative number.
                ushort value = (ushort)op.Value;
                if (value < 0x100) OneByte[value] = op;
                else if ((value & 0xff00) == 0xfe00) TwoByte[value & 0xff] = op;
            }
        }

        public CallOrder(IReadOnlyList<Assembly> assemblies, BlockingCollection<MethodWork> work)
        {
            _own = new HashSet<Assembly>(assemblies);
            _work = work;
        }

        public void Run(IReadOnlyList<MethodBase> entries)
        {
            try
            {
                foreach (var assembly in _own)
                    foreach (var type in assembly.GetTypes())
                        if (!type.ContainsGenericParameters) _types.Add(type);
                // Must be complete before the first walk: a method's calls are read once, and an
                // override filed later would be missed there.
                foreach (var type in _types) NoteImplementations(type);
                foreach (var entry in entries) Walk(entry);
                foreach (var type in _types)
                {
                    foreach (var method in type.GetMethods(Declared)) Walk(method);
                    foreach (var constructor in type.GetConstructors(Declared)) Walk(constructor);
                }
            }
            catch (Exception)
            {
                // Code the walk cannot read (a type that fails to load, say) is simply compiled on first use.
            }
            finally
            {
                // Lets the workers' loops end once the queue is drained. It stands in the finally
                // so that a failed walk cannot leave them waiting for more.
                _work.CompleteAdding();
            }
        }

        // A call to a virtual or interface method may land in any of the game's overrides, so reaching one reaches them all.
        private void NoteImplementations(Type type)
        {
            foreach (var method in type.GetMethods(Declared))
            {
                if (!method.IsVirtual) continue;
                // GetBaseDefinition goes back to the first declaration: if B and then C override
                // A.M, both are filed under A.M. A method that is its own root needs no entry.
                var root = method.GetBaseDefinition();
                if (root != method) Implementation(root, method);
            }
            if (type.IsInterface) return;
            foreach (var contract in type.GetInterfaces())
            {
                InterfaceMapping map;
                try
                {
                    map = type.GetInterfaceMap(contract);
                }
                catch (Exception)
                {
                    continue;
                }
                // The arrays run in parallel: TargetMethods[i] is the body this type runs for
                // InterfaceMethods[i]. A body inherited from a base class is passed over, so
                // derived types do not list it repeatedly.
                for (int i = 0; i < map.InterfaceMethods.Length; i++)
                    if (map.TargetMethods[i].DeclaringType == type) Implementation(map.InterfaceMethods[i], map.TargetMethods[i]);
            }
        }

        private void Implementation(MethodBase called, MethodBase runs)
        {
            if (!_implementations.TryGetValue(called, out var list)) _implementations[called] = list = new List<MethodBase>();
            list.Add(runs);
        }

        private void Walk(MethodBase root)
        {
            _pending.Push(root);
            while (_pending.Count > 0)
            {
                var method = _pending.Pop();
                // Tested on popping, not on pushing: a method can be stacked several times, and
                // counts where the depth-first order meets it first.
                if (method.ContainsGenericParameters || IsWarmup(method) || !_seen.Add(method)) continue;
                if (CanCompile(method)) _work.Add(new MethodWork(method.MethodHandle, Instantiation(method)));
                ReadCalls(method);
                // Pushed in reverse because the stack hands back the last one first: for callees
                // A, B, C, A and what it leads to are walked before B.
                for (int i = _callees.Count - 1; i >= 0; i--) _pending.Push(_callees[i]);
            }
        }

        /// <summary>The methods the method's code calls that are worth compiling ahead, in the order the code names them.</summary>
        private void ReadCalls(MethodBase method)
        {
            // Cleared before the early returns, or Walk would stack the previous method's callees
            // again.
            _callees.Clear();
            byte[] il;
            try
            {
                il = method.GetMethodBody()?.GetILAsByteArray();
            }
            catch (Exception)
            {
                return;
            }
            if (il is null) return;
            // A token inside generic code may refer to a type parameter by position; these
            // arguments turn it into the concrete member.
            var typeArguments = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            int pc = 0;
            // Each step must skip exactly the operand, or its bytes would be read as opcodes. A
            // switch holds a count and then that many 4-byte targets, so 3 targets take 4 + 12 =
            // 16 bytes.
            while (pc < il.Length)
            {
                byte code = il[pc++];
                var op = code == 0xFE && pc < il.Length ? TwoByte[il[pc++]] : OneByte[code];
                if (op.OperandType == OperandType.InlineMethod && pc + 4 <= il.Length)
                {
                    // InlineMethod covers call, callvirt and newobj, and ldftn too, so a lambda is
                    // reached where its delegate is made.
                    Callee(method.Module, BitConverter.ToInt32(il, pc), typeArguments, methodArguments);
                    pc += 4;
                }
                else if (op.OperandType == OperandType.InlineField && pc + 4 <= il.Length)
                {
                    StaticField(method.Module, BitConverter.ToInt32(il, pc), typeArguments, methodArguments);
                    pc += 4;
                }
                else if (op.OperandType == OperandType.InlineSwitch && pc + 4 <= il.Length) pc += 4 + 4 * BitConverter.ToInt32(il, pc);
                else pc += OperandSize(op.OperandType);
            }
        }

        private void Callee(Module module, int token, Type[] typeArguments, Type[] methodArguments)
        {
            if (Resolve(module, token, typeArguments, methodArguments, field: false) is not MethodBase callee || callee.ContainsGenericParameters) return;
            // Library code passes if it is a generic method or is instantiated over a value type:
            // Add on a List of int is taken, on a List of string it is not.
            if (_own.Contains(callee.DeclaringType.Assembly) || callee.IsGenericMethod || IsValueTypeInstantiation(callee))
            {
                // Goes ahead of the callee because the initialiser runs first. Listing one twice
                // does no harm, as Walk skips what it has seen.
                if (callee.IsStatic || callee.IsConstructor) Initialiser(callee.DeclaringType);
                _callees.Add(callee);
                // A generic type's initialiser is compiled per instantiation too, when the type is first used.
                if (callee.DeclaringType.IsGenericType) Initialiser(callee.DeclaringType);
                if (callee.IsGenericMethod) Constructed(callee.GetGenericArguments());
            }
            // Outside the test above, so a call to a library method such as IDisposable.Dispose
            // still leads to the game's own bodies for it.
            if (_implementations.TryGetValue(callee, out var implementations)) _callees.AddRange(implementations);
        }

        // The first use of a type's statics runs its initialiser; some are large tables, so they are compiled at that point.
        private void StaticField(Module module, int token, Type[] typeArguments, Type[] methodArguments)
        {
            if (Resolve(module, token, typeArguments, methodArguments, field: true) is FieldInfo { IsStatic: true, DeclaringType: { } type } &&
                _own.Contains(type.Assembly))
                Initialiser(type);
        }

        // Most code is not generic and names the same members again and again, so those lookups are kept.
        private MemberInfo Resolve(Module module, int token, Type[] typeArguments, Type[] methodArguments, bool field)
        {
            // In generic code the same token can mean another member under other type arguments,
            // so such results are not kept.
            bool plain = typeArguments is null && methodArguments is null;
            if (plain && _resolved.TryGetValue((module, token), out var known)) return known;
            MemberInfo member;
            try
            {
                member = field ? module.ResolveField(token, typeArguments, methodArguments) : module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (Exception)
            {
                member = null;
            }
            if (plain) _resolved[(module, token)] = member;
            return member;
        }

        // A generic method over one of the game's classes (adding a component, say) may create one through `new T()`,
        // a call the code does not name.
        private void Constructed(Type[] arguments)
        {
            foreach (var argument in arguments)
                if (_own.Contains(argument.Assembly) && argument.IsClass && !argument.IsAbstract &&
                    argument.GetConstructor(Type.EmptyTypes) is { } constructor)
                {
                    Initialiser(argument);
                    _callees.Add(constructor);
                }
        }

        private void Initialiser(Type type)
        {
            if (!type.ContainsGenericParameters && type.TypeInitializer is { } initializer) _callees.Add(initializer);
        }

        // Library generics over reference types share one compiled body that ships precompiled; over value types each needs its own.
        private static bool IsValueTypeInstantiation(MethodBase method)
        {
            if (method.IsGenericMethod)
                foreach (var argument in method.GetGenericArguments())
                    if (argument.IsValueType) return true;
            if (method.DeclaringType is { IsGenericType: true } type)
                foreach (var argument in type.GetGenericArguments())
                    if (argument.IsValueType) return true;
            return false;
        }

        // The warm-up's own code is already running by the time it walks.
        private static bool IsWarmup(MethodBase method) =>
            method.DeclaringType is { } type && (type == typeof(CodeWarmup) || type.DeclaringType == typeof(CodeWarmup));

        private static RuntimeTypeHandle[] Instantiation(MethodBase method)
        {
            // PrepareMethod wants the type's arguments first, then the method's: with two and one,
            // the method's lands at index 2. Null for non-generic code makes Compile use the
            // overload without arguments.
            var typeArguments = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : Type.EmptyTypes;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : Type.EmptyTypes;
            if (typeArguments.Length + methodArguments.Length == 0) return null;
            var handles = new RuntimeTypeHandle[typeArguments.Length + methodArguments.Length];
            for (int i = 0; i < typeArguments.Length; i++) handles[i] = typeArguments[i].TypeHandle;
            for (int i = 0; i < methodArguments.Length; i++) handles[typeArguments.Length + i] = methodArguments[i].TypeHandle;
            return handles;
        }

        private static bool CanCompile(MethodBase method) =>
            !method.IsAbstract && (method.Attributes & MethodAttributes.PinvokeImpl) == 0 &&
            (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

        /// <summary>
        /// Sizes in bytes. The default of 4 covers long branches, tokens and InlineI, and also
        /// ShortInlineR, a 4-byte float.
        /// </summary>
        private static int OperandSize(OperandType type) => type switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            _ => 4,
        };
    }
}
