/*
 * Checks the classic hunter's reactions that depend on time or on an outside signal. The tests
 * build a hunter and its targets, give it a first frame, then either start its routines with
 * InitEnemy or force a state with SetEnemyState. Time limits are tested from both sides by ticking
 * to just before the limit and then just past it.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.hunter.classic;
using Xunit;

namespace SchoolEscape.Game.Tests.hunter.classic;

/// <summary>The classic hunter's answers to a repair alarm, the danger view, the stun, the pause and its timed chase routines.</summary>
public class EnemyAIAlarmTests : OpponentFixture
{
    /// <summary>
    /// Says who has the repair flag set when the alarm is raised.
    /// </summary>
    public enum Repairing { User, FirstSurvivor, Both, Nobody }

    [Theory]
    [InlineData(Repairing.User)]
    [InlineData(Repairing.FirstSurvivor)]
    [InlineData(Repairing.Both)]
    [InlineData(Repairing.Nobody)]
    public void ChaseRepair_RepairStarted_RunsToTheUserBeforeTheFirstSurvivor(Repairing who)
    {
        var hunter = Hunter(Vector3.zero);
        var user = User(new Vector3(8f, 0f, 0f));
        // The user and the first survivor are equally far away, 8 units on opposite sides, so
        // distance cannot explain which of them is chosen.
        var first = Survivor("Ai1", new Vector3(-8f, 0f, 0f));
        var earlier = Survivor("Ai2", new Vector3(0f, 0f, -12f)).transform;
        user.repair = who is Repairing.User or Repairing.Both;
        first.repair = who is Repairing.FirstSurvivor or Repairing.Both;
        Tick();
        hunter.InitEnemy();
        // The hunter already has a target when the alarm comes. A repairing character must replace
        // it, and with nobody repairing it must be kept.
        hunter.lockedPlayer = earlier;
        hunter.hasPlayerInRepair = true;

        Tick();

        Assert.Equal(EnemyAIState.ChaseRepair, hunter.currentState);
        var expected = who switch
        {
            Repairing.User or Repairing.Both => user.body.transform,
            Repairing.FirstSurvivor => first.transform,
            _ => earlier,
        };
        // For the user the target is the body's transform and not the root object's, unlike for a
        // computer survivor.
        Assert.True(hunter.lockedPlayer == expected);
        if (who != Repairing.Nobody) Assert.Equal(expected.position, hunter.tempChasePos);
    }

    [Fact]
    public void DangerView_UserLeavesDangerDistance_HidesOneSecondLater()
    {
        var hunter = Hunter(Vector3.zero);
        var user = User(new Vector3(0f, 0f, 3f));
        Rules.player = user.gameObject;
        Rules.dangerousView = new GameObject("DangerView");
        Rules.dangerousView.SetActive(false);
        Tick(2);
        Assert.True(hunter.isAroundPlayer);
        Assert.True(Rules.dangerousView.activeSelf);

        user.transform.position = new Vector3(0f, 0f, 8f);
        Tick();
        Assert.False(hunter.isAroundPlayer);
        // The flag drops in the first frame at distance 8, but the view lingers. It is still shown
        // after about 0.9 seconds and gone after about 1.05, which brackets the one-second delay.
        Tick(Frames(0.9f));
        Assert.True(Rules.dangerousView.activeSelf);
        Tick(Frames(0.15f));
        Assert.False(Rules.dangerousView.activeSelf);
    }

    [Fact]
    public void Dazzy_WhilePatrolling_HoldsTheHunterForFourSeconds()
    {
        WalkableFloor();
        var far = new GameObject("Point0").transform;
        far.position = new Vector3(0f, 0f, 12f);
        Rules.pathList.Add(far);
        var hunter = Hunter(Vector3.zero);
        Tick();
        hunter.InitEnemy();
        Host.TickUntil(() => hunter.currentState == EnemyAIState.Patrol, Frames(2.5f));
        Tick(Frames(0.5f));

        hunter.Dazzy();
        Tick(Frames(0.5f));
        var held = hunter.transform.position;
        // The position is sampled 0.5 seconds into the stun and compared at 3.9 seconds. The last
        // step reaches 4.2 seconds, when the hunter must be walking again, so the hold ends
        // between the two.
        Tick(Frames(3.4f));
        Assert.Equal(held, hunter.transform.position);
        Assert.Equal(EnemyAIState.Patrol, hunter.currentState);

        Tick(Frames(0.3f));
        Assert.False(hunter.agent.isStopped);
        Assert.NotEqual(held, hunter.transform.position);
    }

    /// <summary>
    /// Unlike on patrol, the stun does not last here: the chase sets the agent going again in its
    /// next frame.
    /// </summary>
    [Fact]
    public void Dazzy_WhileChasing_EndsAtTheNextChaseStep()
    {
        var hunter = Hunter(Vector3.zero);
        var survivor = Survivor("Ai1", new Vector3(0f, 0f, 4f));
        Tick();
        hunter.lockedPlayer = survivor.transform;
        hunter.SetEnemyState(EnemyAIState.Chase);

        hunter.Dazzy();
        Assert.True(hunter.agent.isStopped);
        Tick();

        Assert.False(hunter.agent.isStopped);
    }

    [Fact]
    public void Pause_SuspendsTheScanButNotTheTimedRoutines()
    {
        var hunter = Hunter(Vector3.zero);
        Survivor("Ai1", new Vector3(0f, 0f, 2f));
        Tick();
        hunter.InitEnemy();
        hunter.isPause = true;

        // Pausing leaves the timed routine running, so the hunter still gets to Patrol, yet it
        // must not lock the survivor 2 units in front of it. One frame after the pause ends, the
        // scan finds that survivor.
        Tick(Frames(2.5f));

        Assert.Equal(EnemyAIState.Patrol, hunter.currentState);
        Assert.True(hunter.lockedPlayer == null);
        hunter.isPause = false;
        Tick();
        Assert.False(hunter.lockedPlayer == null);
    }

    /// <summary>
    /// No walkable grid is baked, so the hunter does not close in and the starting distance still
    /// holds when the slice ends. At 4 it gives up for Patrol; at 1.8 it begins another slice.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(1.8f, false)]
    public void ChaseSlice_AfterThreeSeconds_GoesOnOnlyWithinTwoOfTheTarget(float distance, bool givesUp)
    {
        var hunter = Hunter(Vector3.zero);
        var survivor = Survivor("Ai1", new Vector3(0f, 0f, -distance));
        Tick();
        hunter.lockedPlayer = survivor.transform;
        hunter.SetEnemyState(EnemyAIState.Chase);

        int frames = 0;
        // The limit of 3.5 seconds lies beyond the three-second slice, so the loop sees either the
        // switch to Patrol or the slice that follows.
        while (frames < Frames(3.5f) && hunter.currentState != EnemyAIState.Patrol)
        {
            Tick();
            frames++;
        }

        Assert.Equal(givesUp, hunter.currentState == EnemyAIState.Patrol);
        if (givesUp) Assert.InRange(frames, Frames(3f) - 1, Frames(3f) + 1);
        else Assert.True(hunter.isAttackState, "a new slice runs");
    }

    [Fact]
    public void ChaseRepair_NobodyRepairing_EndsAfterEightSecondsAndClearsTheAlarm()
    {
        var hunter = Hunter(new Vector3(6f, 0f, 6f));
        Tick();
        hunter.InitEnemy();
        hunter.hasPlayerInRepair = true;
        Tick();
        Assert.Equal(EnemyAIState.ChaseRepair, hunter.currentState);

        // Just under eight seconds after the alarm the state must still hold; 0.2 seconds later it
        // must have ended and cleared hasPlayerInRepair, or the alarm would start the same run
        // again.
        Tick(Frames(7.9f));
        Assert.Equal(EnemyAIState.ChaseRepair, hunter.currentState);
        Tick(Frames(0.2f));

        Assert.False(hunter.hasPlayerInRepair);
        Assert.NotEqual(EnemyAIState.ChaseRepair, hunter.currentState);
    }
}
