/*
 * Checks that warming up code compiles methods ahead of their first call without running static
 * initialisers. Two tests compare the runtime's count of compiled methods before and after a call,
 * where an equal count means nothing was left to compile. The small types and methods at the end
 * exist to be compiled or watched, so calling them elsewhere first would spoil the measurement.
 */
using SchoolEscape.Engine.Hosting;
using Xunit;

namespace SchoolEscape.Engine.Tests.Hosting;

/// <summary>
/// Compiled code and static flags belong to the whole process; xUnit runs tests of one collection
/// one after another.
/// </summary>
[Collection(ProcessWide.Name)]
public class CodeWarmupTests
{
    [Fact]
    public void Start_EngineAndTestCode_CompilesEveryMethodWithoutRunningTypeInitialisers()
    {
        var warmup = CodeWarmup.Start(new[] { typeof(CodeWarmup).Assembly, typeof(CodeWarmupTests).Assembly }, Array.Empty<System.Reflection.MethodBase>(), workers: 4);

        Assert.True(warmup.Wait(TimeSpan.FromMinutes(2)));
        Assert.Equal(0, warmup.Failed);
        // The floor rules out a warmup that ends without failures merely because it found little
        // to compile.
        Assert.True(warmup.Compiled > 1000, "compiled " + warmup.Compiled);
        Assert.False(WarmupRecord.ProbeInitialised);
    }

    [Fact]
    public void Start_CodeCallingGenericsOverValueTypes_ThoseInstantiationsNeedNoCompilingWhenCalled()
    {
        var warmup = CodeWarmup.Start(new[] { typeof(CodeWarmupTests).Assembly }, new[] { typeof(CodeWarmupTests).GetMethod(nameof(SumProbes)) }, workers: 2);
        Assert.True(warmup.Wait(TimeSpan.FromMinutes(2)));

        // Counting on the current thread alone leaves out compiling done meanwhile by other
        // threads.
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        int sum = SumProbes(3);
        long after = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal(3, sum);
        Assert.Equal(before, after);
    }

    [Fact]
    public void Start_CodeCreatingThroughAGenericMethod_TheCreatedClassNeedsNoCompilingWhenMade()
    {
        // The creating code itself is compiled first, through another class, so only the constructor is left.
        Assert.Equal(0, Make<UnseenBox>().Value);
        var warmup = CodeWarmup.Start(new[] { typeof(CodeWarmupTests).Assembly }, new[] { typeof(CodeWarmupTests).GetMethod(nameof(MakeBox),
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static) }, workers: 2);
        Assert.True(warmup.Wait(TimeSpan.FromMinutes(2)));

        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        int value = MakeBox();
        long after = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal(7, value);
        Assert.Equal(before, after);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static int MakeBox() => Make<ProbeBox<int>>().Value;

    /// <summary>
    /// Class type arguments share one compiled body, so the earlier call with UnseenBox also covers
    /// ProbeBox. Without inlining it remains a separate method.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static T Make<T>() where T : new() => new T();

    // Generic, so only a call that names it reaches its constructor.
    private sealed class ProbeBox<T>
    {
        /// <summary>
        /// Set in the constructor, so reading 7 shows that it ran.
        /// </summary>
        public readonly int Value = 7;
    }

    private sealed class UnseenBox
    {
        public int Value;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static int SumProbes(int count)
    {
        var probes = new List<ProbePoint>();
        for (int i = 0; i < count; i++) probes.Add(new ProbePoint(i));
        int sum = 0;
        for (int i = 0; i < probes.Count; i++) sum += probes[i].Value;
        return sum;
    }

    /// <summary>
    /// A value type, so the list over it needs machine code of its own.
    /// </summary>
    private readonly record struct ProbePoint(int Value);

    // Never called: compiling it must not initialise the probe.
    private static int ReadProbe() => WarmupProbe.Value;

    /// <summary>
    /// The flag lives apart from the probe, so reading it cannot trigger the initialiser it reports
    /// on.
    /// </summary>
    private static class WarmupRecord
    {
        public static bool ProbeInitialised;
    }

    private static class WarmupProbe
    {
        public static readonly int Value = Touch();

        private static int Touch()
        {
            WarmupRecord.ProbeInitialised = true;
            return 1;
        }
    }
}
