using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace SchoolEscape.Engine.Hosting;

/// <summary>
/// Compiles the game's code on idle cores while the main thread starts up. Methods are compiled fully on first
/// use, so without this the first load and the first seconds of a match spend much of their time compiling.
/// </summary>
/// <remarks>
/// Only compilation happens here: no type is initialised and no method runs, so the game behaves the same
/// whether a method was compiled ahead or on the main thread; a method the main thread reaches first it
/// simply compiles itself. The order follows the calls from the entry points, so what runs first is compiled
/// first; generic code is compiled for the type arguments the calls name.
/// </remarks>
public sealed partial class CodeWarmup
{
    private readonly BlockingCollection<MethodWork> _work = new();
    private readonly CountdownEvent _finished;
    private int _compiled;
    private int _failed;

    private CodeWarmup(int workers) => _finished = new CountdownEvent(workers);

    /// <summary>Methods compiled so far.</summary>
    public int Compiled => Volatile.Read(ref _compiled);

    /// <summary>Methods the runtime refused to compile ahead; they compile on first use as usual.</summary>
    public int Failed => Volatile.Read(ref _failed);

    /// <summary>
    /// Starts compiling, on background threads, every non-generic method of the assemblies and every generic
    /// instantiation their code calls, in the order calls reach them from each of the <paramref name="entries"/> in turn.
    /// </summary>
    public static CodeWarmup Start(IReadOnlyList<Assembly> assemblies, IReadOnlyList<MethodBase> entries, int workers)
    {
        workers = Math.Max(1, workers);
        var warmup = new CodeWarmup(workers);
        var order = new CallOrder(assemblies, warmup._work);
        new Thread(() => order.Run(entries)) { IsBackground = true, Name = "Code warm-up order" }.Start();
        for (int i = 0; i < workers; i++)
            new Thread(warmup.Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" }.Start();
        return warmup;
    }

    /// <summary>Blocks until every method was handled or the timeout passed; true when done.</summary>
    public bool Wait(TimeSpan timeout) => _finished.Wait(timeout);

    private void Work()
    {
        foreach (var work in _work.GetConsumingEnumerable()) Compile(work);
        _finished.Signal();
    }

    private void Compile(MethodWork work)
    {
        try
        {
            if (work.Instantiation is null) RuntimeHelpers.PrepareMethod(work.Method);
            else RuntimeHelpers.PrepareMethod(work.Method, work.Instantiation);
            Interlocked.Increment(ref _compiled);
        }
        catch (Exception)
        {
            // A method that cannot be compiled ahead still compiles, or fails, on first use as it always did.
            Interlocked.Increment(ref _failed);
        }
    }

    private readonly record struct MethodWork(RuntimeMethodHandle Method, RuntimeTypeHandle[] Instantiation);
}
