using System.Reflection;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;

namespace SchoolEscape.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Error != null)
        {
            Console.Error.WriteLine("SchoolEscape: " + parsed.Error);
            Console.Error.WriteLine("Try --help for the options.");
            return parsed.ExitCode;
        }
        if (parsed.ShowHelp)
        {
            Console.Out.Write(CommandLine.Usage);
            return 0;
        }
        var options = parsed.Options;
        if (LaunchChecks.Problem(options) is { } problem)
        {
            Console.Error.WriteLine("SchoolEscape: " + problem);
            return LaunchExit.CommandLineCode;
        }
        StartUpMemory.HoldCollections();
        StartWarmup(options);
        WakeThreadPool();
        try
        {
            using var engine = new GameEngine(options.Seed);
            var meter = options.Headless ? HeadlessRun.Run(engine, options) : WindowRun.Run(engine, options);
            if (meter is null) return 1;
            var exit = LaunchExit.Of(engine);
            if (exit.Reason != null)
            {
                Console.Error.WriteLine("SchoolEscape: " + exit.Reason);
                return exit.Code;
            }
            if (options.Report || options.Matches > 0) Console.Out.WriteLine(RunReport.Write(engine, meter));
            return 0;
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine("SchoolEscape crashed: " + ex);
            return 1;
        }
    }

    // The grid bake is the first to spread work over the pool; started now, its workers and loop code are ready by then.
    private static void WakeThreadPool() =>
        Task.Run(() => Parallel.For(0, Environment.ProcessorCount, () => new object(), (_, _, local) => local, _ => { }));

    // The main thread keeps one core; one more lists the components' methods by name, which loading a scene would
    // otherwise do for each class it meets; the rest compile the code the main thread is about to reach. A frame's code
    // goes first: the frames start as soon as the start-up is over, and any frame that compiles stalls the game, while
    // the start-up compiles for itself whatever the warm-up has not reached yet. The published game is compiled ahead
    // of time and turns the warm-up off in its runtime settings.
    private static void StartWarmup(GameOptions options)
    {
        var assemblies = new[] { typeof(GameEngine).Assembly, typeof(GameOptions).Assembly, typeof(Program).Assembly };
        new Thread(() => MessageDispatcher.PrepareTables(assemblies)) { IsBackground = true, Name = "Message tables" }.Start();
        if (AppContext.TryGetSwitch("SchoolEscape.CodeWarmup", out bool warmup) && !warmup) return;
        var frame = typeof(GameEngine).GetMethod(nameof(GameEngine.Tick), new[] { typeof(double) });
        var run = options.Headless ? typeof(HeadlessRun).GetMethod(nameof(HeadlessRun.Run)) : typeof(WindowRun).GetMethod(nameof(WindowRun.Run));
        CodeWarmup.Start(assemblies, new MethodBase[] { frame, run }, Math.Max(1, Environment.ProcessorCount - 2));
    }
}
