using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.autoplay;
using SchoolEscape.Game.Tests.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.autoplay;

public class MatchEndWatcherSettlementTests : SettleFixture
{
    // A win that fills the bar saves only once the bar's second move ends, some 2.5 s after the settlement opens.
    [Theory]
    [InlineData(800, 3, 1, 1000)]
    [InlineData(0, 0, 0, 900)]
    public void AWonMatch_EndsTheRunOnlyAfterTheSettlementSaved(int progress, int machines, int levelsGained, int savedProgress)
    {
        Save.levelPrg = progress;
        EndedMatch(survivor: true, victory: true, repairNum: machines);
        new GameObject("Watcher").AddComponent<MatchEndWatcher>();
        Settle.SetWndState(true);

        while (!Engine.QuitRequested && Engine.Clock.Time < 10) Tick();

        Assert.True(Settle.Saved, "the run ended before the settlement saved");
        Assert.Equal(savedProgress, SavedFile().levelPrg);
        Assert.Equal(1 + levelsGained, SavedFile().level);
    }
}
