/*
 * Pins down how the classic hunter picks, keeps and drops a target, and how it walks its route.
 * The scan tests put the hunter at the origin in Patrol, place characters around it and tick one
 * frame, so the result comes from a single scan. Where a hidden user is involved the outcome
 * depends on a random draw, which NextDrawIs fixes beforehand. The route tests fill Rules.pathList
 * before calling InitEnemy and then watch the state frame by frame.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.hunter.classic;
using Xunit;

namespace SchoolEscape.Game.Tests.hunter.classic;

/// <summary>The classic hunter's scan for survivors and its patrol route.</summary>
public class EnemyAITests : OpponentFixture
{
    /// <summary>One patrol frame of a hunter at the origin facing +Z: it scans once.</summary>
    private EnemyAI PatrollingHunter()
    {
        var hunter = Hunter(Vector3.zero);
        Tick();
        // The state is assigned directly, without SetEnemyState, once the hunter has had its first
        // frame. Characters added after this call are therefore first looked at in the caller's
        // next Tick.
        hunter.currentState = EnemyAIState.Patrol;
        return hunter;
    }

    /// <summary>
    /// The survivor stands at negative Z behind a hunter facing positive Z, so only closeness can
    /// reveal it: 2.5 is near enough and 3.5 is not.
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hurt_UserGoesDown_OnlyTheRunningHunterLetsGo(bool olderHunter)
    {
        // Creation order matters: the hunter made last is the running one, so the older must be
        // built first. Only the running one is told to let go.
        var older = olderHunter ? Hunter(new Vector3(20f, 0f, 0f)) : null;
        var hunter = Hunter(Vector3.zero);
        var user = User(new Vector3(0f, 0f, 2f));
        hunter.lockedPlayer = user.transform;
        if (older != null) older.lockedPlayer = user.transform;
        // With no life left, the next Hurt puts the user down instead of just taking a life.
        user.lifeValue = 0;

        user.Hurt();

        Assert.True(user.death);
        Assert.True(hunter.lockedPlayer == null);
        if (older != null) Assert.True(older.lockedPlayer == user.transform, "a hunter no longer running keeps its target");
    }

    /// <summary>
    /// The downed survivor is nearer and straight ahead. The scan stops at it instead of moving on,
    /// so the healthy one at (1, 0, 4) is not locked in this frame either.
    /// </summary>
    [Fact]
    public void Scan_DownedSurvivorFirstInView_EndsTheScanWithNothing()
    {
        var hunter = PatrollingHunter();
        var downed = Survivor("Ai1", new Vector3(0f, 0f, 2f));
        downed.isDying = true;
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
        hunter.lockedPlayer = Survivor("Ai1", new Vector3(10f, 0f, 10f)).transform;
        // Reseeding comes last, just before the scan, since another draw in between would use up
        // the chosen number. A 4 fails, and the failure also clears the target that was already
        // locked, although that was a different character.
        NextDrawIs(4);

        Tick();

        Assert.True(hunter.lockedPlayer == null);
        Assert.True(hunter.lockTimer < 0.1f);
    }

    [Fact]
    public void Scan_InvisibleUserOnASuccessfulDraw_StaysLockedForLockTime()
    {
        var hunter = PatrollingHunter();
        var user = User(new Vector3(0f, 0f, 1.8f));
        user.isInvisible = true;
        // A 5 is the lowest draw shown to succeed, next to the failing 4 above. It locks the user
        // and fills lockTimer with the full lockTime.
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
        // The draw after the lock is not fixed, so both results count: a failure drops the target,
        // a success refills the timer to above 4.5.
        Host.TickUntil(() => hunter.lockedPlayer == null || hunter.lockTimer > 4.5f, Frames(1f));
        Assert.True(hunter.lockedPlayer == null || hunter.lockTimer > 4.5f, "no new draw once the lock ran out");
    }

    [Fact]
    public void Patrol_FourPointRoute_WalksToTheEndsAndBack()
    {
        for (int i = 0; i < 4; i++) Rules.pathList.Add(new GameObject("Point" + i).transform);
        var hunter = Hunter(Vector3.zero);
        Tick();
        hunter.InitEnemy();

        var visited = new List<int>();
        var last = hunter.currentState;
        for (int frame = 0; frame < Frames(17f) && visited.Count < 8; frame++)
        {
            Tick();
            // Only the frame that enters Patrol is recorded, so a stay of many frames adds one
            // step. The expected list turns round at 3 and at 0 without repeating either end.
            if (hunter.currentState == EnemyAIState.Patrol && last != EnemyAIState.Patrol) visited.Add(hunter.patrolStep);
            last = hunter.currentState;
        }

        Assert.Equal(new[] { 0, 1, 2, 3, 2, 1, 0, 1 }, visited);
    }

    /// <summary>
    /// Covers an empty route, a single point with no neighbour to turn to, and a saved step of 7 on
    /// a route of three points. An index outside the list would show up as a logged error or as a
    /// destination that is not a listed point.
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

        Assert.DoesNotContain(Engine.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
