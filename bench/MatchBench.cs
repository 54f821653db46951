using System.Diagnostics;
using System.Reflection;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Game.core;
using SchoolEscape.Game.scenes;

namespace SchoolEscape.Bench;

/// <summary>
/// Whole headless matches, as the player's launch runs them: both sides, seeded, for N game seconds in frames of
/// 1/60 s. Prints the frame cost percentiles, how the cost moves as the match goes on, the bytes allocated per
/// frame once warm, and the real-time factor (game seconds per second of frame work).
/// </summary>
/// <remarks>Usage: bench match [seconds=200] [seeds=1] [autoplay]. Each match runs in a child process.</remarks>
public static class MatchBench
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int Segments = 5;

    public static int Run(string[] args)
    {
        string seconds = args.Length > 1 ? args[1] : "200";
        int seeds = args.Length > 2 ? int.Parse(args[2]) : 1;
        string autoplay = args.Length > 3 ? args[3] : "";
        int failures = 0;
        // One process per match: the game's singletons are process-wide and would carry over into the next engine.
        foreach (var side in new[] { "survivor", "hunter" })
            for (int seed = 1; seed <= seeds; seed++)
            {
                var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
                // Compiled the way the game's launch compiles: fully, on first use or ahead on idle cores.
                start.Environment["DOTNET_TieredCompilation"] = "0";
                // Under the dotnet host the child needs the assembly named; the bench's own launcher knows it.
                if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
                    start.ArgumentList.Add(typeof(MatchBench).Assembly.Location);
                foreach (var a in new[] { "match-one", seconds, side, seed.ToString(), autoplay }) start.ArgumentList.Add(a);
                using var child = Process.Start(start)!;
                child.WaitForExit();
                if (child.ExitCode != 0) failures++;
            }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>One match in this process: bench match-one seconds side seed [autoplay].</summary>
    public static int RunOne(string[] args)
    {
        double seconds = double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
        string side = args[2];
        int seed = int.Parse(args[3]);
        bool autoplay = args.Length > 4 && args[4] == "autoplay";
        int frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        string data = Path.Combine(Path.GetTempPath(), "schoolescape-bench-" + Environment.ProcessId);
        // Collections are held off and idle cores compile ahead what the match is about to reach, a frame's code first,
        // as the game's own launch does.
        StartUpMemory.HoldCollections();
        CodeWarmup.Start(new[] { typeof(GameEngine).Assembly, typeof(GameOptions).Assembly, typeof(MatchBench).Assembly },
            new MethodBase[]
            {
                typeof(GameEngine).GetMethod(nameof(GameEngine.Tick), new[] { typeof(double) }),
                typeof(MatchBench).GetMethod(nameof(RunMatch), BindingFlags.NonPublic | BindingFlags.Static),
            }, Environment.ProcessorCount - 1);
        try
        {
            return RunMatch(side, seed, autoplay, frames, data);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static int RunMatch(string side, int seed, bool autoplay, int frames, string dataDir)
    {
        var options = new GameOptions
        {
            Seed = seed, Headless = true, Scene = "Game", Side = side, Autoplay = autoplay, DataDirectory = dataDir,
        };
        using var engine = new GameEngine(seed);
        engine.Log.EchoToConsole = false;
        var stdout = Console.Out;
        Console.SetOut(TextWriter.Null);
        long[] ticks = new long[frames];
        long[] bytes = new long[frames];
        try
        {
            var directory = new DataDirectory(dataDir);
            engine.SetService(directory);
            GameSetup.Install(engine, options);
            var host = new HeadlessHost(engine, (float)FrameSeconds);
            for (int f = 0; f < frames && !engine.QuitRequested; f++)
            {
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                host.Tick();
                ticks[f] = Stopwatch.GetTimestamp() - start;
                bytes[f] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            }
        }
        finally
        {
            Console.SetOut(stdout);
        }
        Print(side, seed, autoplay, ticks, bytes, engine);
        return engine.ExceptionCount == 0 ? 0 : 1;
    }

    private static void Print(string side, int seed, bool autoplay, long[] ticks, long[] bytes, GameEngine engine)
    {
        int n = ticks.Length;
        double toUs = 1e6 / Stopwatch.Frequency;
        double total = 0;
        for (int i = 0; i < n; i++) total += ticks[i];
        var sorted = (long[])ticks.Clone();
        Array.Sort(sorted);
        double Percentile(double p) => sorted[Math.Min(n - 1, (int)(p * n))] * toUs;
        long warmBytes = 0;
        for (int i = n / 2; i < n; i++) warmBytes += bytes[i];
        double wall = total / Stopwatch.Frequency;
        Console.WriteLine($"{side}{(autoplay ? " autoplay" : "")} seed {seed}: {n} frames, {n * FrameSeconds:F0} game s, outcome {Outcome(engine)}");
        Console.WriteLine($"  frame us: mean {total / n * toUs:F1}  p50 {Percentile(0.5):F1}  p90 {Percentile(0.9):F1}  p99 {Percentile(0.99):F1}  max {sorted[n - 1] * toUs:F0}");
        Console.Write("  mean by fifth of the run (us):");
        for (int s = 0; s < Segments; s++)
        {
            int from = s * n / Segments, to = (s + 1) * n / Segments;
            double sum = 0;
            for (int i = from; i < to; i++) sum += ticks[i];
            Console.Write($" {sum / Math.Max(1, to - from) * toUs:F1}");
        }
        Console.WriteLine();
        Console.Write("  bytes/frame by fifth of the run:");
        for (int s = 0; s < Segments; s++)
        {
            int from = s * n / Segments, to = (s + 1) * n / Segments;
            long sum = 0;
            for (int i = from; i < to; i++) sum += bytes[i];
            Console.Write($" {(double)sum / Math.Max(1, to - from):F1}");
        }
        Console.WriteLine();
        double steady = 0;
        for (int i = n / Segments; i < n; i++) steady += ticks[i];
        double steadyFactor = (n - n / Segments) * FrameSeconds / Math.Max(steady / Stopwatch.Frequency, 1e-9);
        Console.WriteLine($"  alloc bytes/frame (second half) {(double)warmBytes / Math.Max(1, n - n / 2):F1}   real-time factor {n * FrameSeconds / wall:F0}x"
            + $" (past the first fifth, which holds the loading: {steadyFactor:F0}x)");
    }

    private static string Outcome(GameEngine engine)
    {
        var fields = engine.FindService<ReportFields>();
        for (int i = 0; fields != null && i < fields.Count; i++)
            if (fields.GetKey(i) == "match") return System.Text.Json.JsonSerializer.Serialize(fields.GetValue(i), new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        return "-";
    }
}
