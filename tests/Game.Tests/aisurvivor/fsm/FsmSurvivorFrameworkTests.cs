/*
 * Drives the survivor's state machine by hand, without ticking the engine, to check its transition
 * table: a listed transition changes the state id on both the machine and the survivor, and an
 * unlisted one leaves the state alone and logs a warning. The constructor places a survivor at the
 * origin and calls InitFSM, so a test begins with a fresh machine in Search. Tests that need
 * another starting state use Put, then call PerformTransition or Update and read back the ids and
 * the engine log.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.aisurvivor.fsm;
using SchoolEscape.Game.Tests.hunter;
using Xunit;

namespace SchoolEscape.Game.Tests.aisurvivor.fsm;

public class FsmSurvivorFrameworkTests : FsmMatchFixture
{
    private readonly AIPlayer _survivor;

    public FsmSurvivorFrameworkTests()
    {
        _survivor = Survivor("survivor", Vector3.zero);
        _survivor.InitFSM();
    }

    /// <summary>
    /// Writes both fields because the state object and its id are stored separately and must agree.
    /// No transition is performed, so a case can start in Death or BeAttacked without first finding
    /// a way there.
    /// </summary>
    private void Put(PlayerStateID id)
    {
        _survivor.fsm.currentState = _survivor.fsm.stateDic[id];
        _survivor.fsm.currentStateID = id;
    }

    [Fact]
    public void InitFSM_StartsInSearch_WithTheSixStates()
    {
        Assert.Equal(PlayerStateID.Search, _survivor.fsm.currentStateID);
        Assert.Equal(PlayerStateID.Search, _survivor.currentStateID);
        Assert.Equal(6, _survivor.fsm.stateDic.Count);
        // Setup must log nothing, because other tests here expect exactly one entry in the same
        // log.
        Assert.Empty(Engine.Log.Entries);
    }

    /// <summary>
    /// Search on NoEnemy leads back to Search and still counts as a listed transition. Death
    /// appears only as a destination, since no row leads out of it.
    /// </summary>
    [Theory]
    [InlineData(PlayerStateID.Search, PlayerTransition.NoEnemy, PlayerStateID.Search)]
    [InlineData(PlayerStateID.Search, PlayerTransition.SeeEnemy, PlayerStateID.RunAway)]
    [InlineData(PlayerStateID.Search, PlayerTransition.SeeMachine, PlayerStateID.Repair)]
    [InlineData(PlayerStateID.Search, PlayerTransition.BeObject, PlayerStateID.Object)]
    [InlineData(PlayerStateID.Repair, PlayerTransition.NoEnemy, PlayerStateID.Search)]
    [InlineData(PlayerStateID.Repair, PlayerTransition.SeeEnemy, PlayerStateID.RunAway)]
    [InlineData(PlayerStateID.RunAway, PlayerTransition.NoEnemy, PlayerStateID.Search)]
    [InlineData(PlayerStateID.RunAway, PlayerTransition.CatchEnemy, PlayerStateID.BeAttacked)]
    [InlineData(PlayerStateID.RunAway, PlayerTransition.BeObject, PlayerStateID.Object)]
    [InlineData(PlayerStateID.BeAttacked, PlayerTransition.SeeEnemy, PlayerStateID.RunAway)]
    [InlineData(PlayerStateID.BeAttacked, PlayerTransition.Death, PlayerStateID.Death)]
    [InlineData(PlayerStateID.Object, PlayerTransition.NoEnemy, PlayerStateID.Search)]
    [InlineData(PlayerStateID.Object, PlayerTransition.SeeEnemy, PlayerStateID.RunAway)]
    [InlineData(PlayerStateID.Object, PlayerTransition.CatchEnemy, PlayerStateID.BeAttacked)]
    public void Transition_InTheTable_MovesAndMirrorsToTheSurvivor(PlayerStateID from, PlayerTransition transition, PlayerStateID to)
    {
        Put(from);
        _survivor.fsm.PerformTransition(transition);
        Assert.Equal(to, _survivor.fsm.currentStateID);
        Assert.Equal(to, _survivor.currentStateID);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Theory]
    [InlineData(PlayerStateID.Search, PlayerTransition.CatchEnemy)]
    [InlineData(PlayerStateID.Repair, PlayerTransition.BeObject)]
    [InlineData(PlayerStateID.Death, PlayerTransition.NoEnemy)]
    [InlineData(PlayerStateID.Death, PlayerTransition.SeeEnemy)]
    public void Transition_NotInTheTable_WarnsAndStays(PlayerStateID from, PlayerTransition transition)
    {
        Put(from);
        _survivor.fsm.PerformTransition(transition);
        Assert.Equal(from, _survivor.fsm.currentStateID);
        var line = Assert.Single(Engine.Log.Entries);
        // The text is compared whole, with both enum names inserted: Death with NoEnemy gives
        // "当前状态Death无法根据转换条件NoEnemy发生转换".
        Assert.Equal(new LogEntry(LogLevel.Warning, "当前状态" + from + "无法根据转换条件" + transition + "发生转换"), line);
    }

    [Fact]
    public void RunAway_HandsBackToSearchInsideItsFirstAct_WhileItsReasonStillRuns()
    {
        _survivor.fsm.PerformTransition(PlayerTransition.SeeEnemy);
        Assert.Equal(PlayerStateID.RunAway, _survivor.currentStateID);

        // A single Update covers both steps: Act changes the state id, and the one log entry
        // checked below comes from the Reason that follows it.
        _survivor.fsm.Update(_survivor.gameObject);
        Assert.Equal(PlayerStateID.Search, _survivor.currentStateID);
        // With no hunter target the flight's Reason, run on the state just left, says so and decides nothing.
        var line = Assert.Single(Engine.Log.Entries);
        Assert.Equal(new LogEntry(LogLevel.Info, "enemy.lockedPlayer!=null"), line);
    }
}
