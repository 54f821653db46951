/*
 * Lets a match run on its own for each side and asserts that its frames allocate nothing once
 * warm. The shared base waits for the start, warms up and measures, while the two subclasses only
 * choose the side.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Game.match;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

/// <summary>A whole match as the command line enters it, played on by its own opponents: once warm, its frames allocate nothing.</summary>
public abstract class MatchAllocationFixture : MatchSceneFixture
{
    protected MatchAllocationFixture(string side) : base(side, 0) { }

    protected void AssertSteadyFramesAllocateNothing()
    {
        Assert.True(Host.TickUntil(() => GameSys.Instance != null && GameSys.Instance.startGame, 60 * 30), "the match did not start");
        // Twenty seconds at 60 ticks a second, 1200 ticks, so that one-off allocations fall before
        // the measurement.
        Tick(60 * 20);

        Assert.Equal(0, AllocationMeter.SteadyBytes(() => Tick(), 60, windows: 4));
        // Checked last, because frames of a finished match would prove nothing about a running
        // one.
        Assert.True(GameSys.Instance.startGame, "the match ended before the frames were measured");
    }
}

public sealed class SurvivorMatchAllocationTests : MatchAllocationFixture
{
    public SurvivorMatchAllocationTests() : base("survivor") { }

    [Fact]
    public void SteadyMatch_SurvivorSide_AllocatesNothingPerFrame() => AssertSteadyFramesAllocateNothing();
}

public sealed class HunterMatchAllocationTests : MatchAllocationFixture
{
    public HunterMatchAllocationTests() : base("hunter") { }

    [Fact]
    public void SteadyMatch_HunterSide_AllocatesNothingPerFrame() => AssertSteadyFramesAllocateNothing();
}
