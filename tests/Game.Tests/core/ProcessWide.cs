using Xunit;

namespace SchoolEscape.Game.Tests.core;

/// <summary>
/// Tests that read or set what the whole process shares (the collector's counts and latency mode, the wall clock
/// of a frame) run alone: every test running beside them would move those figures. Every other test has an engine
/// of its own and runs in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide figures";
}
