/*
 * Tests the hunter's state machine apart from its frame loop: the starting state, the table of
 * transitions, and the order of work in one step. No test ticks the host, so the machine moves
 * only through direct calls to PerformTransition or Update. Put selects the state to start from,
 * and the results are read from both the machine and the hunter, whose state fields must agree.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.hunter.fsm;
using Xunit;

namespace SchoolEscape.Game.Tests.hunter.fsm;

public class FsmHunterFrameworkTests : FsmMatchFixture
{
    private readonly Enemy _hunter;

    public FsmHunterFrameworkTests()
    {
        // The hunter is built with thinking off, so InitFSM has to be called here before a test
        // can use fsm.
        _hunter = Hunter(Vector3.zero, thinking: false);
        _hunter.InitFSM();
    }

    /// <summary>
    /// Places the machine in a state without a transition, so the table is not consulted and
    /// beforeStateID is not recorded. State object and id are set together because they must name
    /// the same state.
    /// </summary>
    private void Put(EnemyStateID id)
    {
        _hunter.fsm.currentState = _hunter.fsm.stateDic[id];
        _hunter.fsm.currentStateID = id;
    }

    [Fact]
    public void InitFSM_StartsInPatrolWithoutItsEntry_AndRegistersTheFourStates()
    {
        var fsm = _hunter.fsm;
        Assert.Equal(EnemyStateID.Patrol, fsm.currentStateID);
        Assert.Equal(EnemyStateID.Patrol, _hunter.currentStateID);
        Assert.Equal(EnemyStateID.Patrol, _hunter.beforeStateID);
        Assert.Equal(4, fsm.stateDic.Count);
        // Patrol's target position is still zero, the sign that the state's entry has not run for
        // the starting state.
        Assert.Equal(Vector3.zero, ((EnemyPatrolState)fsm.currentState).indexPos);
        Assert.Empty(Engine.Log.Entries);
    }

    [Theory]
    [InlineData(EnemyStateID.Patrol, EnemyTransition.SeePlayer, EnemyStateID.Chase)]
    [InlineData(EnemyStateID.Patrol, EnemyTransition.NoPlayer, EnemyStateID.Observe)]
    [InlineData(EnemyStateID.Chase, EnemyTransition.NoPlayer, EnemyStateID.Patrol)]
    [InlineData(EnemyStateID.Chase, EnemyTransition.LostPlayer, EnemyStateID.Observe)]
    [InlineData(EnemyStateID.Chase, EnemyTransition.CatchPlayer, EnemyStateID.Attack)]
    [InlineData(EnemyStateID.Observe, EnemyTransition.NoPlayer, EnemyStateID.Patrol)]
    [InlineData(EnemyStateID.Observe, EnemyTransition.SeePlayer, EnemyStateID.Chase)]
    [InlineData(EnemyStateID.Attack, EnemyTransition.LostPlayer, EnemyStateID.Chase)]
    [InlineData(EnemyStateID.Attack, EnemyTransition.NoPlayer, EnemyStateID.Patrol)]
    public void Transition_InTheTable_MovesAndRecordsTheStateLeft(EnemyStateID from, EnemyTransition transition, EnemyStateID to)
    {
        Put(from);
        _hunter.fsm.PerformTransition(transition);
        Assert.Equal(to, _hunter.fsm.currentStateID);
        Assert.Equal(to, _hunter.currentStateID);
        Assert.Equal(from, _hunter.beforeStateID);
        // The moves are made with no target locked, so this also shows that leaving and entering
        // these states copes with having none.
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Theory]
    [InlineData(EnemyStateID.Patrol, EnemyTransition.CatchPlayer)]
    [InlineData(EnemyStateID.Observe, EnemyTransition.LostPlayer)]
    [InlineData(EnemyStateID.Attack, EnemyTransition.SeePlayer)]
    public void Transition_NotInTheTable_WarnsAndStays(EnemyStateID from, EnemyTransition transition)
    {
        Put(from);
        _hunter.fsm.PerformTransition(transition);
        Assert.Equal(from, _hunter.fsm.currentStateID);
        var line = Assert.Single(Engine.Log.Entries);
        // The whole entry is compared, so the warning's level, wording and the two names in it are
        // fixed, and Single rules out a second line.
        Assert.Equal(new LogEntry(LogLevel.Warning, "当前状态" + from + "无法根据转换条件" + transition + "发生转换"), line);
    }

    [Fact]
    public void TransitionFiredInReason_TakesEffectAtOnce_AndTheNextStepRunsTheNewState()
    {
        Route(new Vector3(0f, 0f, 30f), new Vector3(0f, 0f, 60f));
        var patrol = (EnemyPatrolState)_hunter.fsm.currentState;
        // With the standing time used up, the first Update fires the move to Observe. Finding
        // stopTime back at StandTime shows that the change was completed inside that call.
        patrol.stopTime = 0f;
        patrol.checkPoint = 7;
        _hunter.fsm.Update(_hunter.gameObject);
        Assert.Equal(EnemyStateID.Observe, _hunter.currentStateID);
        Assert.Equal(EnemyPatrolState.StandTime, patrol.stopTime);
        var observe = (EnemyObserveState)_hunter.fsm.currentState;
        // Standing the hunter on the observe position makes it count as arrived, so the second
        // Update changes isObserve, which only the new state's own step would do.
        _hunter.transform.position = observe.ObservePos;
        _hunter.fsm.Update(_hunter.gameObject);
        Assert.False(observe.isObserve);
    }
}
