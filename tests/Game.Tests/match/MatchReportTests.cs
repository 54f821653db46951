/*
 * Checks the report that the rules object publishes in the engine's ReportFields service. Report()
 * fetches it by its key, and the tests compare it with what they set on the rules object, its
 * record and the characters. The state names must come from whichever component drives a
 * character, classic or state machine. The entry also has to outlast its sources, so it is read
 * after a survivor has left the list and after the match objects are destroyed.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.aisurvivor.fsm;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.hunter.fsm;
using SchoolEscape.Game.match;
using Xunit;

namespace SchoolEscape.Game.Tests.match;

public class MatchReportTests : MatchFixture
{
    /// <summary>
    /// Goes through all entries and does not stop at the first match, so two entries under the key
    /// fail the test. With no entry, found stays null and the last type check fails.
    /// </summary>
    private MatchReport Report()
    {
        var fields = Engine.GetService<ReportFields>();
        MatchReport found = null;
        for (int i = 0; i < fields.Count; i++)
        {
            if (fields.GetKey(i) != GameSys.ReportKey) continue;
            Assert.Null(found);
            found = Assert.IsType<MatchReport>(fields.GetValue(i));
        }
        return Assert.IsType<MatchReport>(found);
    }

    [Fact]
    public void Report_BeforeTheStart_ShowsAnUnstartedMatchOnTheChosenSide()
    {
        BuildWorld();
        StartMatch(survivorSide: false);

        var report = Report();

        Assert.False(report.started);
        Assert.Equal("hunter", report.side);
        Assert.Equal(0, report.clockSeconds);
        Assert.Null(report.outcome);
        Assert.Null(report.ending);
    }

    /// <summary>
    /// The clock runs down from 10:00, so the elapsed time is 600 minus what is left: 7:30 leaves
    /// 450 seconds and gives 150, and 1:00 gives 540.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(9, 59, 1)]
    [InlineData(7, 30, 150)]
    [InlineData(1, 0, 540)]
    public void Report_ClockSeconds_CountsFromTheMatchClock(int min, int sce, int expected)
    {
        BuildWorld();
        StartMatch();
        Rules.min = min;
        Rules.sce = sce;

        Assert.Equal(expected, Report().clockSeconds);
    }

    [Fact]
    public void Report_AfterAnEnding_ShowsOutcomeCountersAndStates()
    {
        BuildWorld();
        var hunter = Hunter();
        hunter.currentState = EnemyAIState.Chase;
        // aiStates must list the survivors in the order they were registered.
        Survivor("AIPlayer1").currentState = AiPlayerState.Repair;
        Survivor("AIPlayer2").currentState = AiPlayerState.Dying;
        StartMatch();
        // Set by hand, because this test does not run the countdown that would set it.
        Rules.startGame = true;
        Rules.AddRepairNum(1);
        Rules.record.userHits = 2;
        Rules.record.userDowns = 1;
        Rules.EndGame(false);

        var report = Report();

        Assert.True(report.started);
        Assert.Equal("survivor", report.side);
        Assert.Equal(("defeat", "clock"), (report.outcome, report.ending));
        Assert.Equal((1, 0, 2, 1), (report.machinesDecoded, report.survivorsStopped, report.userHits, report.userDowns));
        Assert.Equal("Chase", report.hunterState);
        Assert.Equal(new[] { "Repair", "Dying" }, report.aiStates);
    }

    [Fact]
    public void Report_SecondMatch_ReplacesTheFirstMatchsEntry()
    {
        BuildWorld();
        StartMatch();
        Rules.repairNum = 2;

        // The object is active, so the component wakes as it is added and publishes while the
        // first match still exists. Report() would fail if both entries stayed. The count is set
        // after that, so the report has to show the current value and not one copied at waking.
        var second = new GameObject("GameSys2").AddComponent<GameSys>();
        second.repairNum = 1;

        Assert.Equal(1, Report().machinesDecoded);
    }

    [Fact]
    public void Report_StateMachineOpponentsPlaying_ShowsTheirStates()
    {
        BuildWorld();
        var hunter = Hunter();
        // With the classic component disabled, the report has to take currentStateID from the
        // component beside it. AIPlayer2 below keeps its classic component enabled, so one report
        // mixes both sources.
        hunter.enabled = false;
        hunter.gameObject.AddComponent<Enemy>().currentStateID = EnemyStateID.Observe;
        var classic = Survivor("AIPlayer1");
        classic.enabled = false;
        classic.gameObject.AddComponent<AIPlayer>().currentStateID = PlayerStateID.RunAway;
        Survivor("AIPlayer2").currentState = AiPlayerState.Search;
        StartMatch();

        var report = Report();

        Assert.Equal("Observe", report.hunterState);
        Assert.Equal(new[] { "RunAway", "Search" }, report.aiStates);
    }

    [Fact]
    public void Report_ASurvivorThatDiedAndLeftTheList_StillShowsItsDeath()
    {
        BuildWorld();
        var fallen = Survivor("AIPlayer1");
        fallen.enabled = false;
        fallen.gameObject.AddComponent<AIPlayer>().currentStateID = PlayerStateID.Death;
        Survivor("AIPlayer2").currentState = AiPlayerState.Search;
        StartMatch();

        // The survivor leaves aiPlayers but must keep its first place in the report, so the states
        // cannot come from that list alone.
        Rules.RemovePlayer(fallen.transform);

        Assert.Single(Rules.aiPlayers);
        Assert.Equal(new[] { "Death", "Search" }, Report().aiStates);
    }

    [Fact]
    public void Report_AfterTheMatchSceneIsGone_KeepsTheLastStates()
    {
        BuildWorld();
        var hunter = Hunter();
        hunter.enabled = false;
        hunter.gameObject.AddComponent<Enemy>().currentStateID = EnemyStateID.Patrol;
        Survivor("AIPlayer1").currentState = AiPlayerState.Death;
        StartMatch();
        Rules.repairNum = 2;

        EngineObject.Destroy(hunter.gameObject);
        EngineObject.Destroy(Rules.aiPlayers[0].gameObject);
        EngineObject.Destroy(Rules.gameObject);
        // Gives the destruction a frame to take effect, so the report is read when the objects it
        // describes are gone and has to answer from the last values it saw.
        Tick();

        var report = Report();
        Assert.Equal(2, report.machinesDecoded);
        Assert.Equal("Patrol", report.hunterState);
        Assert.Equal(new[] { "Death" }, report.aiStates);
    }

    /// <summary>
    /// The outcome needs both the ending and final: escape with true is a victory and reviveTimeout
    /// with false a defeat, but quit gives no outcome even though final is true.
    /// </summary>
    [Theory]
    [InlineData("escape", true, "victory")]
    [InlineData("reviveTimeout", false, "defeat")]
    [InlineData("quit", true, null)]
    public void Report_Outcome_FollowsTheResultOfARealEnding(string ending, bool final, string outcome)
    {
        BuildWorld();
        StartMatch();
        Rules.final = final;
        Rules.record.Ended(ending);

        Assert.Equal(outcome, Report().outcome);
    }
}
