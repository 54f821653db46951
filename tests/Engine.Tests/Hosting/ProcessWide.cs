using Xunit;

namespace SchoolEscape.Engine.Tests.Hosting;

/// <summary>
/// Tests that count what the whole runtime does (the methods it compiles, which a test beside them may make it
/// compile on a shared helper first) run alone; every other test has an engine of its own and runs in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide figures";
}
