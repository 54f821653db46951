/*
 * Drives a hunter's state machine through simulated time and checks when it patrols, looks around,
 * targets, chases and recovers from a stun. The timed tests place the hunter, run a Tick, steer it
 * with PerformTransition where a certain state is needed, and read the result just before and just
 * after a deadline. The scan tests run no ticks: they call GetClosestPlayer directly, so a changed
 * target can come from that call alone. Hunter, route, players and clock come from the fixture,
 * and the order of setup, Tick and transitions matters.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.hunter.fsm;
using Xunit;

namespace SchoolEscape.Game.Tests.hunter.fsm;

/// <summary>The state-machine hunter's patrol, look-around, scan, danger view and stun.</summary>
public class FsmHunterStateTests : FsmMatchFixture
{
    private EnemyStateID State(Enemy hunter) => hunter.currentStateID;

    [Fact]
    public void Patrol_AtItsPoint_StandsFourSeconds_ThenObserves()
    {
        Route(new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 20f), new Vector3(-10f, 0f, 0f));
        var hunter = Hunter(new Vector3(0f, 0f, 20f));
        Tick();
        // Index 1 is the route point the hunter already stands on, so no walking time enters the
        // measurement. The first NoPlayer leads from Patrol to Observe and the second back again,
        // which enters Patrol afresh with this index.
        hunter.index = 1;
        hunter.fsm.PerformTransition(EnemyTransition.NoPlayer);
        hunter.fsm.PerformTransition(EnemyTransition.NoPlayer);
        Assert.Equal(EnemyStateID.Patrol, State(hunter));

        // The two waits bracket the four-second stand: 3.9 seconds is still Patrol, 3.9 + 0.2 =
        // 4.1 is Observe. The index has already left 1 while the hunter stands.
        TickSeconds(3.9f);
        Assert.Equal(EnemyStateID.Patrol, State(hunter));
        Assert.NotEqual(1, hunter.index);
        TickSeconds(0.2f);
        Assert.Equal(EnemyStateID.Observe, State(hunter));
        // Once Patrol is left, its timer holds the full stand time, ready for the next stop.
        Assert.Equal(EnemyPatrolState.StandTime, ((EnemyPatrolState)hunter.fsm.stateDic[EnemyStateID.Patrol]).stopTime);
    }

    [Fact]
    public void Observe_EndsAfterTwoLooksOfFourSeconds()
    {
        var hunter = Hunter(Vector3.zero);
        Tick();
        hunter.fsm.PerformTransition(EnemyTransition.NoPlayer);
        var observe = (EnemyObserveState)hunter.fsm.currentState;

        // One look lasts four seconds, so at 4.1 one is counted. At 4.1 + 3.8 = 7.9 the second is
        // still running, and at 8.2 both are over, the state is Patrol and the counter is back at
        // 0.
        TickSeconds(4.1f);
        Assert.Equal(1, observe.ObserveNum);
        TickSeconds(3.8f);
        Assert.Equal(EnemyStateID.Observe, State(hunter));
        TickSeconds(0.3f);
        Assert.Equal(EnemyStateID.Patrol, State(hunter));
        Assert.Equal(0, observe.ObserveNum);
        Assert.Equal(EnemyStateID.Observe, hunter.beforeStateID);
    }

    [Fact]
    public void Scan_TakesTheNearerOfTwoInView_AndKeepsItWhenNobodyIsInView()
    {
        var hunter = Hunter(Vector3.zero, thinking: false);
        // The survivor farther off is added first, so taking the first list entry would fail: the
        // distances are 4 and about 3.16 (the root of 1 + 9).
        Survivor("far", new Vector3(0f, 0f, 4f));
        var near = Survivor("near", new Vector3(1f, 0f, 3f));
        hunter.GetClosestPlayer();
        Assert.Same(near.transform, hunter.playerTrans);

        // Moves the target behind the hunter and takes the other survivor off the list. With no
        // candidate in view the scan must keep the old target instead of clearing it.
        near.transform.position = new Vector3(0f, 0f, -3f);
        Sys.aiPlayers.RemoveAt(0);
        hunter.GetClosestPlayer();
        Assert.Same(near.transform, hunter.playerTrans);
    }

    [Fact]
    public void Scan_IgnoresASurvivorOutsideTheCone()
    {
        var hunter = Hunter(Vector3.zero, thinking: false);
        // Places the survivor 50 degrees off the forward axis at distance 4, about (3.06, 0,
        // 2.57). A survivor straight ahead at 4.5 is accepted in the next test, so the angle
        // excludes this one, not the distance.
        var aside = new Vector3(MathF.Sin(50f * Mathf.Deg2Rad), 0f, MathF.Cos(50f * Mathf.Deg2Rad)) * 4f;
        Survivor("aside", aside);
        hunter.GetClosestPlayer();
        Assert.Null(hunter.playerTrans);
    }

    [Fact]
    public void Scan_TakesTheUserLikeASurvivor_AndLetsGoOfAUserWhoIsDown()
    {
        var hunter = Hunter(Vector3.zero, thinking: false);
        Survivor("far", new Vector3(0f, 0f, 4.5f));
        var user = User(new Vector3(0f, 0f, 2f), 2);
        hunter.GetClosestPlayer();
        Assert.Same(user.transform, hunter.playerTrans);

        // A target who is down is dropped although still in front at distance 2, and the scan
        // falls to the survivor at 4.5.
        user.death = true;
        hunter.GetClosestPlayer();
        Assert.NotSame(user.transform, hunter.playerTrans);
        Assert.Equal("far", hunter.playerTrans.name);
    }

    /// <summary>
    /// The rows are a route of one point, an index of 5 on a route of two, and an index of 3 on an
    /// empty route. In each the hunter must stand its four seconds and reach Observe by 4.2 without
    /// an exception being counted.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 5)]
    [InlineData(0, 3)]
    public void Patrol_OnAShortOrShrunkRoute_ReadsInsideIt_AndStillMovesOnToObserve(int points, int index)
    {
        var route = new Vector3[points];
        for (int i = 0; i < points; i++) route[i] = new Vector3(0f, 0f, 30f * i);
        Route(route);
        var hunter = Hunter(Vector3.zero);
        Tick();
        hunter.index = index;
        hunter.fsm.PerformTransition(EnemyTransition.NoPlayer);
        hunter.fsm.PerformTransition(EnemyTransition.NoPlayer);

        TickSeconds(4.2f);
        Assert.Equal(0, Engine.ExceptionCount);
        Assert.Equal(EnemyStateID.Observe, State(hunter));
        // An empty route has no valid index, and the range would be 0 to -1, so the check is
        // skipped there.
        if (points > 0) Assert.InRange(hunter.index, 0, points - 1);
    }

    [Fact]
    public void Sighting_OfADisguisedSurvivorThatKeepsStill_TargetsItWithoutAChase_UntilItMoves()
    {
        var hunter = Hunter(Vector3.zero);
        var prop = Survivor("prop", new Vector3(0f, 0f, 3f));
        prop.isObject = true;
        TickSeconds(1f);
        Assert.Equal(EnemyStateID.Patrol, State(hunter));
        Assert.Same(prop.transform, hunter.lockedPlayer);

        // This shift is about 0.36 from the starting place and must not start a chase. The next
        // position is about 0.94 from the start and 0.58 from here, which does.
        prop.transform.position = new Vector3(0.2f, 0f, 3.3f);
        TickSeconds(0.5f);
        Assert.Equal(EnemyStateID.Patrol, State(hunter));
        prop.transform.position = new Vector3(0.5f, 0f, 3.8f);
        TickUntil(hunter, EnemyStateID.Chase);
    }

    [Fact]
    public void DangerView_ShowsWhileTheUserIsNear_AndGoesOneSecondAfterItGotAway()
    {
        var view = new GameObject("DangerView");
        view.SetActive(false);
        Sys.dangerousView = view;
        var hunter = Hunter(Vector3.zero);
        // The user stands behind the hunter, 4 away, so the danger view depends on nearness and
        // not on being seen. At 6 the near flag drops at once, while the view stays for 0.9
        // seconds and is gone by 1.1.
        var user = User(new Vector3(0f, 0f, -4f), 2);
        Tick();
        Assert.True(view.activeSelf);
        Assert.True(hunter.isAroundPlayer);

        user.transform.position = new Vector3(0f, 0f, -6f);
        TickSeconds(0.9f);
        Assert.True(view.activeSelf);
        Assert.False(hunter.isAroundPlayer);
        TickSeconds(0.2f);
        Assert.False(view.activeSelf);
    }

    [Fact]
    public void Dazzy_StopsTheHunterForTwoSeconds_ThenRunsOnWhateverTheState()
    {
        var hunter = Hunter(Vector3.zero);
        // The agent is added before the first Tick because the test reads the stun from
        // hunter.agent: stopped at 1.9 seconds, released by 2.1.
        hunter.gameObject.AddComponent<Engine.Navigation.NavMeshAgent>();
        Tick();
        hunter.Dazzy();
        TickSeconds(1.9f);
        Assert.True(hunter.agent.isStopped);
        TickSeconds(0.2f);
        Assert.False(hunter.agent.isStopped);
    }
}
