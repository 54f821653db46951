/*
 * Checks that CodeWarmup compiles the methods of the given assemblies without failures and without
 * running static initialisers. ReadProbe gives it a method that refers to WarmupProbe, whose
 * initialiser would leave a mark in WarmupRecord.
 */
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.core;

public class CodeWarmupTests
{
    [Fact]
    public void Start_GameAndTestCode_CompilesEveryMethodWithoutRunningTypeInitialisers()
    {
        var warmup = CodeWarmup.Start(new[] { typeof(CodeWarmup).Assembly, typeof(CodeWarmupTests).Assembly }, workers: 4);

        Assert.True(warmup.Wait(TimeSpan.FromMinutes(2)));
        Assert.Equal(0, warmup.Failed);
        // Guards against a warm-up that finishes without failures because it found little to
        // compile.
        Assert.True(warmup.Compiled > 1000, "compiled " + warmup.Compiled);
        Assert.False(WarmupRecord.ProbeInitialised);
    }

    // Never called: compiling it must not initialise the probe.
    private static int ReadProbe() => WarmupProbe.Value;

    /// <summary>
    /// Kept apart from the probe, because reading a flag on the probe itself could run the very
    /// initialiser being watched.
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
