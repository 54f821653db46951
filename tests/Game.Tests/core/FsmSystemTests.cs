/*
 * Checks the generic state machine with two states, Patrol and Chase, that lead to each other. The
 * constructor builds the pair anew for each test, and both states write their hook calls to the
 * shared list _calls, so order can be asserted. Misuse does not throw: the machine or state writes
 * one line to the engine's log and changes nothing, which the refusal cases check one by one. The
 * engine is created for that log and disposed after each test.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.core;

public class FsmSystemTests : IDisposable
{
    /// <summary>
    /// The zero member of each enum stands for "none", and the machine and states refuse it as a
    /// target, a transition or a state to delete.
    /// </summary>
    public enum Id { NullState = 0, Patrol = 1, Chase = 2 }
    public enum Trans { NullTransition = 0, SeePlayer = 1, LostPlayer = 2 }

    private sealed class Owner { public Id currentStateID; }

    private sealed class Machine : FsmSystem<Id, Trans, State>
    {
        public readonly Owner owner = new();
        /// <summary>
        /// Called by the machine with the new state's id, so the owner holds a copy that can be
        /// read without the machine.
        /// </summary>
        protected override void MirrorToOwner(Id id) => owner.currentStateID = id;
    }

    private sealed class State : FsmState<Id, Trans>
    {
        public readonly List<string> calls;
        /// <summary>
        /// Does nothing by default; a test replaces it to run code in the middle of Act.
        /// </summary>
        public Action<State> onAct = _ => { };
        public State(Id id, List<string> calls) { stateID = id; this.calls = calls; }
        public override void DoBeforeEnter() => calls.Add("enter " + stateID);
        public override void DoAfterLeave() => calls.Add("leave " + stateID);
        /// <summary>
        /// The entry is written before onAct runs, so lines from a transition fired there come
        /// after "act".
        /// </summary>
        public override void Act(GameObject npc) { calls.Add("act " + stateID); onAct(this); }
        public override void Reason(GameObject npc) => calls.Add("reason " + stateID);
    }

    private readonly GameEngine _engine = new();
    private readonly List<string> _calls = new();
    private readonly Machine _machine = new();
    private readonly State _patrol;
    private readonly State _chase;

    public FsmSystemTests()
    {
        _engine.Log.EchoToConsole = false;
        _patrol = new State(Id.Patrol, _calls);
        _chase = new State(Id.Chase, _calls);
        _patrol.AddTransition(Trans.SeePlayer, Id.Chase);
        _chase.AddTransition(Trans.LostPlayer, Id.Patrol);
        // Order matters: the first state added becomes the current one, and the tests expect to
        // start in Patrol.
        _machine.AddState(_patrol);
        _machine.AddState(_chase);
    }

    public void Dispose() => _engine.Dispose();

    private void AssertOnlyLine(LogLevel level, string message)
    {
        // Exactly one entry is allowed, so a stray line from the setup or a second message for the
        // same misuse fails too.
        Assert.Single(_engine.Log.Entries);
        Assert.Equal(new LogEntry(level, message), _engine.Log.Entries[0]);
    }

    [Fact]
    public void FirstStateAdded_IsCurrent_WithoutItsEnterHook()
    {
        Assert.Same(_patrol, _machine.currentState);
        Assert.Equal(Id.Patrol, _machine.currentStateID);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Transition_LeavesEntersAndMirrorsToOwner()
    {
        _machine.PerformTransition(Trans.SeePlayer);
        Assert.Equal(new[] { "leave Patrol", "enter Chase" }, _calls);
        Assert.Equal(Id.Chase, _machine.currentStateID);
        Assert.Equal(Id.Chase, _machine.owner.currentStateID);
    }

    [Fact]
    public void TransitionFiredInsideAct_TakesEffectAtOnce_ButReasonRunsOnTheOldState()
    {
        // In the first Update, Act switches to Chase at once, yet Reason still runs on Patrol
        // because the update goes on with the state it began with. The second Update runs wholly
        // on Chase.
        _patrol.onAct = s => _machine.PerformTransition(Trans.SeePlayer);
        _machine.Update(null);
        _machine.Update(null);
        Assert.Equal(new[] { "act Patrol", "leave Patrol", "enter Chase", "reason Patrol", "act Chase", "reason Chase" }, _calls);
    }

    /// <summary>
    /// Each row holds a label, the misuse, and the expected level and text. The data is static and
    /// has no test object of its own, so each action receives the running test as t. An unmapped
    /// transition is the one case logged as a warning, not an error.
    /// </summary>
    public static TheoryData<string, Action<FsmSystemTests>, LogLevel, string> Refusals => new()
    {
        { "null transition", t => t._patrol.AddTransition(Trans.NullTransition, Id.Chase), LogLevel.Error, "不允许NullTransition" },
        { "null target", t => t._patrol.AddTransition(Trans.LostPlayer, Id.NullState), LogLevel.Error, "不允许NullStateID" },
        { "duplicate transition", t => t._patrol.AddTransition(Trans.SeePlayer, Id.Patrol), LogLevel.Error, "添加转换条件的时候SeePlayer已经存在于transitionStateDic中" },
        { "delete null transition", t => t._patrol.DeleteTransition(Trans.NullTransition), LogLevel.Error, "不允许NullTransition" },
        { "delete absent transition", t => t._patrol.DeleteTransition(Trans.LostPlayer), LogLevel.Error, "删除转换条件的时候LostPlayer不存在于transitionStateDic中" },
        { "null state", t => t._machine.AddState(null), LogLevel.Error, "FSMState不能为空" },
        { "duplicate state", t => t._machine.AddState(new State(Id.Patrol, t._calls)), LogLevel.Error, "状态Patrol已经存在，无法重复添加" },
        { "delete null state", t => t._machine.DeleteState(Id.NullState), LogLevel.Error, "无法删除空状态" },
        { "fire null transition", t => t._machine.PerformTransition(Trans.NullTransition), LogLevel.Error, "无法执行空的转换条件" },
        { "unmapped transition", t => t._machine.PerformTransition(Trans.LostPlayer), LogLevel.Warning, "当前状态Patrol无法根据转换条件LostPlayer发生转换" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refusal_WritesItsLine_AndChangesNothing(string _, Action<FsmSystemTests> misuse, LogLevel level, string message)
    {
        misuse(this);
        AssertOnlyLine(level, message);
        Assert.Same(_patrol, _machine.currentState);
        Assert.Equal(2, _machine.stateDic.Count);
        // The duplicate case tries to point SeePlayer at Patrol, so this shows that the first
        // mapping to Chase was kept.
        Assert.Equal(Id.Chase, _patrol.GetOutputState(Trans.SeePlayer));
        Assert.Empty(_calls);
    }

    [Fact]
    public void DeletingTheCurrentState_KeepsItCurrent_AndAWayBackIsRefused()
    {
        _machine.DeleteState(Id.Patrol);
        Assert.Same(_patrol, _machine.currentState);
        // Patrol is no longer registered but is still current and keeps its own transitions, so
        // SeePlayer still leads to Chase.
        _machine.PerformTransition(Trans.SeePlayer);
        // Drops earlier lines so that AssertOnlyLine sees just the refusal that follows.
        _engine.Log.Clear();
        // Chase still maps LostPlayer to Patrol, but Patrol is gone from the machine, so the move
        // is refused and Chase stays current.
        _machine.PerformTransition(Trans.LostPlayer);
        AssertOnlyLine(LogLevel.Error, "在状态机里面不存在状态Patrol,无法进行状态转换");
        Assert.Equal(Id.Chase, _machine.currentStateID);
        _machine.DeleteState(Id.Patrol);
        // The earlier refusal is still in the log, so the newest entry is read from the end.
        Assert.Equal("无法删除不存在的状态", _engine.Log.Entries[^1].Message);
    }
}
