/*
 * Steps the EnemyAI hunter frame by frame and checks its scanning, patrol route, chases, repair
 * alarm, stun and pause. Hunters, survivors, the user and the match rules come from the inherited
 * fixture, which also fixes the next random draw through NextDrawIs. Most scan tests force the
 * Patrol state, while tests of routes and alarms start the hunter with InitEnemy after a first
 * tick. Time limits are checked by ticking to just before and just after them, so changing a
 * duration in the hunter means changing the frame counts here.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.hunter;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.hunter;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, so tests here do not
/// overlap with others in the collection that touch the same statics.
/// </summary>
[Collection(GameStatics.Name)]
public class EnemyAITests : OpponentFixture
{
    /// <summary>One patrol frame of a hunter at the origin facing +Z: it scans once.</summary>
    private EnemyAI PatrollingHunter()
    {
        var hunter = Hunter(Vector3.zero);
        Tick();
        hunter.currentState = EnemyAIState.Patrol;
        return hunter;
    }

    /// <summary>
    /// The hunter faces +Z and the survivor stands at negative Z, outside its view, so distance
    /// alone decides. The warn distance must lie between 2.5 and 3.5.
    /// </summary>
    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(3.5f, false)]
    public void Scan_SurvivorBehind_SeenOnlyWithinWarnDistance(float behind, bool seen)
    {
        var hunter = PatrollingHunter();
        var survivor = Survivor("Ai1", new Vector3(0f, 0f, -behind));

        Tick();

        Assert.Equal(seen, hunter.lockedPlayer == survivor.transform);
    }

    [Fact]
    public void Scan_DownedSurvivorFirstInView_EndsTheScanWithNothing()
    {
        var hunter = PatrollingHunter();
        var downed = Survivor("Ai1", new Vector3(0f, 0f, 2f));
        downed.isDying = true;
        // This survivor is upright and also ahead of the hunter, but it is not picked: meeting the
        // downed one first ends the scan instead of moving on to the next candidate.
        Survivor("Ai2", new Vector3(1f, 0f, 4f));

        Tick();

        Assert.True(hunter.lockedPlayer == null);
    }

    [Fact]
    public void Scan_DisguisedUserOnAFailedDraw_IsDroppedAsTarget()
    {
        var hunter = PatrollingHunter();
        var user = User(new Vector3(0f, 0f, 2f));
        user.isProp = true;
        // The hunter already holds another target, which shows that a failed draw on the user
        // clears the existing lock too, not just the chance of a new one.
        hunter.lockedPlayer = Survivor("Ai1", new Vector3(10f, 0f, 10f)).transform;
        // A draw of 4 fails and a draw of 5, used in the next test, succeeds, so the two tests pin
        // both sides of the threshold.
        NextDrawIs(4);

        Tick();

        Assert.True(hunter.lockedPlayer == null);
        Assert.True(hunter.lockTimer < 0.1f);
    }

    [Fact]
    public void Scan_InvisibleUserOnASuccessfulDraw_StaysLockedForLockTime()
    {
        var hunter = PatrollingHunter();
        // At 1.8 the chase goes on past its three-second slice, as the ChaseSlice test shows with
        // a survivor at the same distance, so the target is not given up for that reason during
        // the lock.
        var user = User(new Vector3(0f, 0f, 1.8f));
        user.isInvisible = true;
        NextDrawIs(5);

        Tick();
        Assert.True(hunter.lockedPlayer == user.transform);
        Assert.Equal(hunter.lockTime, hunter.lockTimer);
        // With no path left the patrol frame still ends in Observe, which turns to the target at the next frame.
        Tick();
        Assert.Equal(EnemyAIState.Chase, hunter.currentState);

        // Half the draws would drop the user, so a target kept through every frame of the lock means no draw was made.
        for (int i = 0; i < Frames(hunter.lockTime - 0.2f); i++)
        {
            Tick();
            Assert.True(hunter.lockedPlayer == user.transform, "target lost at frame " + i);
        }
        // The draw after the lock is not fixed, so both results count: failure clears the target,
        // success refills the timer above 4.5. Only a timer that runs out with neither fails.
        Host.TickUntil(() => hunter.lockedPlayer == null || hunter.lockTimer > 4.5f, Frames(1f));
        Assert.True(hunter.lockedPlayer == null || hunter.lockTimer > 4.5f, "no new draw once the lock ran out");
    }

    [Fact]
    public void Patrol_FourPointRoute_WalksToTheEndsAndBack()
    {
        // The points keep the default position, where the hunter also stands, so no walking is
        // needed and only the order of steps is tested.
        for (int i = 0; i < 4; i++) Rules.pathList.Add(new GameObject("Point" + i).transform);
        var hunter = Hunter(Vector3.zero);
        Tick();
        hunter.InitEnemy();

        var visited = new List<int>();
        var last = hunter.currentState;
        for (int frame = 0; frame < Frames(17f) && visited.Count < 8; frame++)
        {
            Tick();
            // Records the step on entering Patrol, not on each patrol frame, so one leg gives one
            // entry. The end points 0 and 3 appear once per turn, not twice.
            if (hunter.currentState == EnemyAIState.Patrol && last != EnemyAIState.Patrol) visited.Add(hunter.patrolStep);
            last = hunter.currentState;
        }

        Assert.Equal(new[] { 0, 1, 2, 3, 2, 1, 0, 1 }, visited);
    }

    /// <summary>
    /// Covers an empty route, a single point, and a step of 7 left over when the route has only
    /// indexes 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 7)]
    public void Patrol_ShortOrShortenedRoute_NeverReadsOutsideIt(int points, int step)
    {
        for (int i = 0; i < points; i++)
        {
            var point = new GameObject("Point" + i).transform;
            point.position = new Vector3(i, 0f, 5f);
            Rules.pathList.Add(point);
        }
        var hunter = Hunter(Vector3.zero);
        Tick();
        hunter.patrolStep = step;
        hunter.InitEnemy();

        for (int frame = 0; frame < Frames(9f); frame++)
        {
            Tick();
            if (points > 0 && hunter.currentState == EnemyAIState.Patrol)
                Assert.Contains(Rules.pathList, p => p.position == hunter.agent.destination);
        }

        // With no points the check inside the loop is skipped, so this one is what covers the
        // empty route.
        Assert.DoesNotContain(Engine.Log.Entries, e => e.Level == LogLevel.Error);
    }

    public enum Repairing { User, FirstSurvivor, Both, Nobody }

    [Theory]
    [InlineData(Repairing.User)]
    [InlineData(Repairing.FirstSurvivor)]
    [InlineData(Repairing.Both)]
    [InlineData(Repairing.Nobody)]
    public void ChaseRepair_RepairStarted_RunsToTheUserBeforeTheFirstSurvivor(Repairing who)
    {
        // The user and the first survivor are both 8 away, so distance cannot decide between them;
        // with both repairing, the user must win by priority.
        var hunter = Hunter(Vector3.zero);
        var user = User(new Vector3(8f, 0f, 0f));
        var first = Survivor("Ai1", new Vector3(-8f, 0f, 0f));
        var earlier = Survivor("Ai2", new Vector3(0f, 0f, -12f)).transform;
        user.repair = who is Repairing.User or Repairing.Both;
        first.repair = who is Repairing.FirstSurvivor or Repairing.Both;
        Tick();
        hunter.InitEnemy();
        hunter.lockedPlayer = earlier;
        hunter.hasPlayerInRepair = true;

        Tick();

        Assert.Equal(EnemyAIState.ChaseRepair, hunter.currentState);
        // The user is targeted through its body's transform, a survivor through its own. With
        // nobody repairing, the hunter still enters ChaseRepair but keeps the target it had.
        var expected = who switch
        {
            Repairing.User or Repairing.Both => user.body.transform,
            Repairing.FirstSurvivor => first.transform,
            _ => earlier,
        };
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

        // Moves from 3 to 8, across the danger distance. The flag drops in the next frame, but the
        // view stays on at about 0.9 s and must be off at about 1.05 s.
        user.transform.position = new Vector3(0f, 0f, 8f);
        Tick();
        Assert.False(hunter.isAroundPlayer);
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
        // The point must be far enough away that the hunter is still walking after the stun, or
        // the last assertion would have no movement to see.
        far.position = new Vector3(0f, 0f, 12f);
        Rules.pathList.Add(far);
        var hunter = Hunter(Vector3.zero);
        Tick();
        hunter.InitEnemy();
        Host.TickUntil(() => hunter.currentState == EnemyAIState.Patrol, Frames(2.5f));
        Tick(Frames(0.5f));

        hunter.Dazzy();
        Tick(Frames(0.5f));
        // Sampled half a second into the stun, so slowing down right after the call does not count
        // as movement. The hunter must hold until 3.9 s and have moved by 4.2 s.
        var held = hunter.transform.position;
        Tick(Frames(3.4f));
        Assert.Equal(held, hunter.transform.position);
        Assert.Equal(EnemyAIState.Patrol, hunter.currentState);

        Tick(Frames(0.3f));
        Assert.False(hunter.agent.isStopped);
        Assert.NotEqual(held, hunter.transform.position);
    }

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
        // One chase frame releases the agent again, so a stun during a chase lasts a single step
        // and not the four seconds it holds a patrol.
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

        Tick(Frames(2.5f));

        // Reaching Patrol shows that the timed wait ran on during the pause, while the survivor 2
        // ahead stayed unnoticed. One frame after the pause the scan finds it.
        Assert.Equal(EnemyAIState.Patrol, hunter.currentState);
        Assert.True(hunter.lockedPlayer == null);
        hunter.isPause = false;
        Tick();
        Assert.False(hunter.lockedPlayer == null);
    }

    [Theory]
    [InlineData(4f, true)]
    [InlineData(1.8f, false)]
    public void ChaseSlice_AfterThreeSeconds_GoesOnOnlyWithinTwoOfTheTarget(float distance, bool givesUp)
    {
        var hunter = Hunter(Vector3.zero);
        // Placed behind the hunter. At 4 it is also beyond the warn distance, so the scan cannot
        // pick it up again after the chase is given up.
        var survivor = Survivor("Ai1", new Vector3(0f, 0f, -distance));
        Tick();
        hunter.lockedPlayer = survivor.transform;
        hunter.SetEnemyState(EnemyAIState.Chase);

        int frames = 0;
        while (frames < Frames(3.5f) && hunter.currentState != EnemyAIState.Patrol)
        {
            Tick();
            frames++;
        }

        Assert.Equal(givesUp, hunter.currentState == EnemyAIState.Patrol);
        // Giving up has to come at three seconds, within one frame either way; the loop runs to
        // 3.5 s so that a late end is caught as well.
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

        // Still in ChaseRepair at 7.9 s and out of it by 8.1 s. The hunter must clear the alarm
        // flag itself, because the test set it and nobody is repairing.
        Tick(Frames(7.9f));
        Assert.Equal(EnemyAIState.ChaseRepair, hunter.currentState);
        Tick(Frames(0.2f));

        Assert.False(hunter.hasPlayerInRepair);
        Assert.NotEqual(EnemyAIState.ChaseRepair, hunter.currentState);
    }
}
