/*
 * Decides on each unpaused frame what the classic hunter does next, from the distance to
 * lockedPlayer, the repair alarm and the scan. Update calls StepState, which runs one step for the
 * current state; a step moves the agent or asks SetEnemyState for a change, and the new state's
 * own step follows on the next frame. Patrol and Chase share AnsweredAlarmOrScanned, while Chase
 * and ChaseRepair share TargetInReach and StrikeOrWait.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.hunter.classic;

public partial class EnemyAI
{
    private void StepState()
    {
        switch (currentState)
        {
            case EnemyAIState.Attack: StepAttack(); break;
            case EnemyAIState.Patrol: StepPatrol(); break;
            case EnemyAIState.Observe: StepObserve(); break;
            case EnemyAIState.Chase: StepChase(); break;
            case EnemyAIState.ChaseRepair: StepChaseRepair(); break;
        }
    }

    private void StepAttack()
    {
        FaceTarget();
        // With the default attackDis of 1.5, a swing starts below 1.5 but the hunter gives up only
        // at 2, so small movements do not flip the state.
        if (lockedPlayer != null && DistanceToTarget < attackDis + 0.5f)
        {
            if (canAtk) PlayState("Attack");
            return;
        }
        SetEnemyState(EnemyAIState.Chase);
    }

    private void StepPatrol()
    {
        if (AnsweredAlarmOrScanned()) return;
        if (agent.hasPath) return;
        AdvanceRoute();
        // If the scan has just set Chase but no path is left, Observe replaces it; lockedPlayer is
        // still set, so StepObserve returns to Chase on the next frame.
        SetEnemyState(EnemyAIState.Observe);
    }

    // Walks the route to one end and back: for four points 0, 1, 2, 3, 2, 1, 0, 1, ...
    private void AdvanceRoute()
    {
        // With a single point, step 0 still moves on to 1, and ReadyToPatrol clamps it back to 0
        // before indexing the list.
        if (patrolStep + 1 >= RouteLength) isPatrolBack = true;
        if (patrolStep == 0)
        {
            isPatrolBack = false;
            patrolStep++;
        }
        else patrolStep += isPatrolBack ? -1 : 1;
    }

    private static int RouteLength => GameSys.Instance != null ? GameSys.Instance.pathList.Count : 0;

    private void StepObserve()
    {
        if (hasPlayerInRepair) SetEnemyState(EnemyAIState.ChaseRepair);
        else if (lockedPlayer != null) SetEnemyState(EnemyAIState.Chase);
    }

    private void StepChase()
    {
        if (AnsweredAlarmOrScanned()) return;
        if (TargetInReach)
        {
            StrikeOrWait();
            return;
        }
        PlayState("Run");
        agent.isStopped = false;
        // The scan can drop the lock on a disguised or invisible user within this same step, so
        // null is tested after it.
        if (lockedPlayer != null) agent.SetDestination(lockedPlayer.position);
        else SetEnemyState(EnemyAIState.Observe);
    }

    private void StepChaseRepair()
    {
        if (TargetInReach)
        {
            hasPlayerInRepair = false;
            StrikeOrWait();
        }
        else if (Vector3.Distance(BodyPosition, tempChasePos) < attackDis)
        {
            hasPlayerInRepair = false;
            SetEnemyState(EnemyAIState.Patrol);
        }
    }

    // Walking and chasing both count the lock down, answer a repair alarm before anything else (true: the step
    // is over) and go after whoever the scan finds.
    private bool AnsweredAlarmOrScanned()
    {
        // Decide keeps the lock on a hidden user while this is 0.1 or more: from the default 5 s,
        // about 4.9 s of patrolling or chasing. The other states do not count it down.
        lockTimer -= Time.deltaTime;
        if (hasPlayerInRepair)
        {
            SetEnemyState(EnemyAIState.ChaseRepair);
            return true;
        }
        if (ScanForTarget() != null) SetEnemyState(EnemyAIState.Chase);
        return false;
    }

    /// <summary>
    /// The null test must come first, because DistanceToTarget reads lockedPlayer.position.
    /// </summary>
    private bool TargetInReach => lockedPlayer != null && DistanceToTarget < attackDis;

    // In reach the hunter stops; it swings once the cool-down allows and looks around until then.
    private void StrikeOrWait()
    {
        Halt();
        if (canAtk) SetEnemyState(EnemyAIState.Attack);
        else PlayState("IdleLookAround");
    }

    private void Halt()
    {
        // Stopping alone could leave the agent its current velocity, so that is zeroed too; Run or
        // StepChase releases the stop.
        agent.isStopped = true;
        agent.velocity = Vector3.zero;
    }
}
