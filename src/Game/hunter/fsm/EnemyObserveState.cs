/*
 * Searches around a centre fixed on entry. Act waits until the hunter is within 1 of ObservePos,
 * halts it, counts lookTime down and then picks the next spot. Reason runs the shared sighting
 * test, which can start a chase, and returns to Patrol once ObserveNum reaches 2. The startPos
 * field is the sighting test's memory of where a disguised body was first seen.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Game.hunter.fsm;

/// <summary>Two looks of 4 s at random spots near the last sighting, then back to Patrol.</summary>
public sealed class EnemyObserveState : EnemyFSMState
{
    public const float LookTime = 4f;

    public Vector3 observePlayerPos;
    public Vector3 ObservePos;
    public float observationRange;
    public bool isObserve = true;
    public float lookTime = LookTime;
    public int ObserveNum;
    public Vector3 startPos;
    public Vector3 nextPos;
    public RaycastHit hit;

    public EnemyObserveState(EnemyFSMSystem fsm) : base(fsm)
    {
        stateID = EnemyStateID.Observe;
        observationRange = fsm.enemy != null ? fsm.enemy.observationRange : 5f;
    }

    public override void DoBeforeEnter()
    {
        var e = enemy;
        // The position must be read before the target is cleared below. Without a target the
        // centre is the current route point, or the hunter's own position when the route is empty.
        observePlayerPos = e.lockedPlayer != null ? e.lockedPlayer.position : e.RoutePoint(e.transform.position);
        e.lockedPlayer = null;
        GoToNewSpot();
    }

    public override void DoAfterLeave()
    {
        ObserveNum = 0;
        // Zero means that no disguised body has been seen yet, so the next visit measures movement
        // afresh.
        startPos = Vector3.zero;
        enemy.beforeStateID = EnemyStateID.Observe;
    }

    public override void Act(GameObject npc)
    {
        // Travel time does not count as looking, since lookTime only runs down near the spot.
        if (Vector3.Distance(npc.transform.position, ObservePos) >= 1f) return;
        var e = enemy;
        if (isObserve)
        {
            e.SetStopped(true);
            e.animator?.SetTrigger("look");
            isObserve = false;
        }
        if (lookTime <= 0f)
        {
            GoToNewSpot();
            isObserve = true;
            // The first finished look makes this 1 and the second 2, the value at which Reason
            // ends the search.
            ObserveNum++;
            lookTime = LookTime;
        }
        else lookTime -= Time.deltaTime;
    }

    public override void Reason(GameObject npc)
    {
        if (EnemySighting.Look(enemy, ref startPos, ref nextPos, ref hit)) fSMSystem.PerformTransition(EnemyTransition.SeePlayer);
        if (ObserveNum == 2) fSMSystem.PerformTransition(EnemyTransition.NoPlayer);
    }

    private void GoToNewSpot()
    {
        var e = enemy;
        ObservePos = ChooseSpot();
        if (e.agent != null)
        {
            e.agent.SetDestination(ObservePos);
            // The previous look halted the agent; without this it would never walk to the new
            // spot.
            e.agent.isStopped = false;
        }
        e.animator?.SetTrigger("run");
    }

    /// <summary>A walkable point within half the range of the search centre, or the centre itself.</summary>
    private Vector3 ChooseSpot()
    {
        var random = GameRandom.Current;
        // With a range of 5, each axis shifts by up to 2.5, and a walkable point is then sought
        // within 5 of the result.
        float half = observationRange * 0.5f;
        var p = observePlayerPos + new Vector3(random.Range(-half, half), 0f, random.Range(-half, half));
        return NavMesh.SamplePosition(p, out var onMesh, observationRange, NavMesh.AllAreas) ? onMesh.position : observePlayerPos;
    }
}
