using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace SchoolEscape.Bench;

/// <summary>
/// The engine systems' operations under BenchmarkDotNet: one benchmark per operation of the chosen scenario, each
/// over a world built afresh, with warm-up, statistics and bytes allocated per operation. Runs in this process,
/// so the scenario is the game's own code as built here.
/// </summary>
[MemoryDiagnoser]
public class EngineSystems
{
    private static Action<Cases> _build;
    private static string[] _labels = Array.Empty<string>();
    private Cases _cases;
    private Action _operation;

    public static IEnumerable<string> Labels => _labels;

    [ParamsSource(nameof(Labels))]
    public string Operation { get; set; }

    /// <summary>Builds the scenario once to print its one-off figures and list its operations, then measures each.</summary>
    public static int Run(Action<Cases> build)
    {
        using (var listing = new Cases(listing: true))
        {
            build(listing);
            foreach (var note in listing.Notes) Console.WriteLine(note);
            if (listing.Failure != null)
            {
                Console.Error.WriteLine("bench: " + listing.Failure);
                return 1;
            }
            _labels = listing.Labels.ToArray();
        }
        _build = build;
        var config = ManualConfig.Create(DefaultConfig.Instance)
            .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
            .WithOptions(ConfigOptions.DisableOptimizationsValidator)
            .WithSummaryStyle(SummaryStyle.Default.WithMaxParameterColumnWidth(60))
            .WithArtifactsPath(Path.Combine(Path.GetTempPath(), "schoolescape-bench"));
        var summary = BenchmarkRunner.Run<EngineSystems>(config);
        return summary.HasCriticalValidationErrors || summary.Reports.Any(r => !r.Success) ? 1 : 0;
    }

    [GlobalSetup]
    public void Setup()
    {
        _cases = new Cases();
        _build(_cases);
        _operation = _cases[Operation];
    }

    [GlobalCleanup]
    public void Cleanup() => _cases.Dispose();

    [Benchmark]
    public void Operate() => _operation();
}
