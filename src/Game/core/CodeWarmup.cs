using System.Reflection;
using System.Runtime.CompilerServices;

namespace SchoolEscape.Game.core;

/// <summary>
/// Compiles the game's code on idle cores while the main thread starts up. Methods are compiled fully on first
/// use, so without this the first load and the first seconds of a match spend most of their time compiling.
/// </summary>
/// <remarks>
/// Only compilation happens here: no type is initialised and no method runs, so the game behaves the same
/// whether a method was compiled ahead or on the main thread; a method the main thread reaches first it
/// simply compiles itself.
/// </remarks>
public sealed class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Type[] _types;
    private readonly CountdownEvent _finished;
    private int _next = -1;
    private int _compiled;
    private int _failed;

    private CodeWarmup(Type[] types, int workers)
    {
        _types = types;
        _finished = new CountdownEvent(workers);
    }

    /// <summary>Methods compiled so far.</summary>
    public int Compiled => Volatile.Read(ref _compiled);

    /// <summary>Methods the runtime refused to compile ahead; they compile on first use as usual.</summary>
    public int Failed => Volatile.Read(ref _failed);

    /// <summary>Starts compiling every non-generic method of the assemblies on background threads.</summary>
    public static CodeWarmup Start(IReadOnlyList<Assembly> assemblies, int workers)
    {
        var types = new List<Type>();
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
                if (!type.ContainsGenericParameters) types.Add(type);
        workers = Math.Max(1, workers);
        var warmup = new CodeWarmup(types.ToArray(), workers);
        for (int i = 0; i < workers; i++)
            new Thread(warmup.Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" }.Start();
        return warmup;
    }

    /// <summary>Blocks until every method was handled or the timeout passed; true when done.</summary>
    public bool Wait(TimeSpan timeout) => _finished.Wait(timeout);

    private void Work()
    {
        int i;
        while ((i = Interlocked.Increment(ref _next)) < _types.Length)
        {
            var type = _types[i];
            foreach (var method in type.GetMethods(Declared))
                if (CanCompile(method)) Compile(method.MethodHandle);
            foreach (var constructor in type.GetConstructors(Declared))
                if (CanCompile(constructor)) Compile(constructor.MethodHandle);
        }
        _finished.Signal();
    }

    private static bool CanCompile(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters &&
        (method.Attributes & MethodAttributes.PinvokeImpl) == 0 &&
        (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    private void Compile(RuntimeMethodHandle handle)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(handle);
            Interlocked.Increment(ref _compiled);
        }
        catch (Exception)
        {
            // A method that cannot be compiled ahead still compiles, or fails, on first use as it always did.
            Interlocked.Increment(ref _failed);
        }
    }
}
