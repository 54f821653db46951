/*
 * Runs the hunter's behaviour as a state machine in two halves: StepState runs the current state's
 * step, and SetEnemyState performs the entry actions when a step asks for a change. Steps measure
 * the distance to lockedPlayer and steer the agent, while entry actions set its speed, pick
 * animations and start coroutines. The flag hasPlayerInRepair pulls Patrol, Observe and Chase into
 * ChaseRepair, which clears it on arrival. End has no step and no way out through SetEnemyState.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.aisurvivor;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.hunter;

public partial class EnemyAI
{
    /// <summary>The only state change: records the previous state and runs the new state's entry actions; refused once ended.</summary>
    public void SetEnemyState(EnemyAIState state)
    {
        if (currentState == EnemyAIState.End) return;
        lastState = currentState;
        currentState = state;
        switch (state)
        {
            // Only the agent is halted here; the swing itself is played from StepAttack, because
            // it has to wait for canAtk.
            case EnemyAIState.Attack:
                agent.isStopped = true;
                agent.speed = 0f;
                break;
            case EnemyAIState.Patrol:
                Run(patrolSpeed);
                break;
            case EnemyAIState.Observe:
                PlayState("IdleLookAround");
                agent.velocity = Vector3.zero;
                agent.speed = 0f;
                // Stopping the pending coroutine first restarts the wait on re-entry; otherwise
                // two could run side by side and the older one would finish early.
                StopCoroutine(nameof(ReadyToPatrol));
                StartCoroutine(nameof(ReadyToPatrol));
                break;
            case EnemyAIState.Chase:
                Run(chaseSpeed);
                // StepChase enters Chase again whenever its scan finds someone, so this flag keeps
                // those repeats from starting another ExitAttackState each time.
                if (!isAttackState)
                {
                    isAttackState = true;
                    StartCoroutine(ExitAttackState());
                }
                break;
            case EnemyAIState.ChaseRepair:
                Run(chaseSpeed);
                ChooseRepairer();
                StartCoroutine(ExitChaseState());
                break;
        }
    }

    private void Run(float speed)
    {
        // Attack and Halt leave the agent stopped, so a new speed alone would not get it moving.
        agent.isStopped = false;
        agent.speed = speed;
        PlayState("Run");
    }

    // The user is chosen over the first computer survivor; with nobody repairing, the old target and destination stay.
    private void ChooseRepairer()
    {
        var user = CharacterManager.Instance;
        var sys = GameSys.Instance;
        if (user != null && user.repair && user.body != null) lockedPlayer = user.body.transform;
        else if (sys != null && sys.aiPlayers.Count > 0 && IsRepairing(sys.aiPlayers[0])) lockedPlayer = sys.aiPlayers[0];
        else return;
        // The position is a snapshot: StepChaseRepair measures arrival against it even if the
        // repairer has since walked on.
        tempChasePos = lockedPlayer.position;
        agent.SetDestination(tempChasePos);
    }

    private static bool IsRepairing(Transform survivor)
    {
        if (survivor == null) return false;
        var ai = survivor.GetComponent<AiPlayer>();
        return ai != null && ai.repair;
    }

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
        // The extra 0.5 keeps the state from flickering: the steps enter Attack below attackDis
        // but leave it only at attackDis + 0.5, so a target that edges back is still swung at.
        if (lockedPlayer != null && DistanceToTarget < attackDis + 0.5f)
        {
            if (canAtk) PlayState("Attack");
            return;
        }
        SetEnemyState(EnemyAIState.Chase);
    }

    private void StepPatrol()
    {
        lockTimer -= Time.deltaTime;
        if (hasPlayerInRepair)
        {
            SetEnemyState(EnemyAIState.ChaseRepair);
            return;
        }
        if (ScanForTarget() != null) SetEnemyState(EnemyAIState.Chase);
        // A sighting above does not end the step. While a path remains, the new Chase state
        // stands; without one, the route advances and Observe replaces it.
        if (agent.hasPath) return;
        AdvanceRoute();
        SetEnemyState(EnemyAIState.Observe);
    }

    // Walks the route to one end and back: for four points 0, 1, 2, 3, 2, 1, 0, 1, ...
    private void AdvanceRoute()
    {
        // With four points, step 3 gives 3 + 1 >= 4, so the direction turns and the step falls to
        // 2; at step 0 it turns forward again and the step becomes 1.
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
        // The repair alarm outranks a target already locked, as it does in StepPatrol and
        // StepChase.
        if (hasPlayerInRepair) SetEnemyState(EnemyAIState.ChaseRepair);
        else if (lockedPlayer != null) SetEnemyState(EnemyAIState.Chase);
    }

    private void StepChase()
    {
        lockTimer -= Time.deltaTime;
        if (hasPlayerInRepair)
        {
            SetEnemyState(EnemyAIState.ChaseRepair);
            return;
        }
        if (ScanForTarget() != null) SetEnemyState(EnemyAIState.Chase);
        if (lockedPlayer != null && DistanceToTarget < attackDis)
        {
            Halt();
            // Until canAtk allows a swing the hunter stays in Chase, standing and looking around,
            // so this test runs again on the next step.
            if (canAtk) SetEnemyState(EnemyAIState.Attack);
            else PlayState("IdleLookAround");
            return;
        }
        PlayState("Run");
        // Undoes a Halt from an earlier step, for a target that has moved out of reach again.
        agent.isStopped = false;
        if (lockedPlayer != null) agent.SetDestination(lockedPlayer.position);
        else SetEnemyState(EnemyAIState.Observe);
    }

    private void StepChaseRepair()
    {
        if (lockedPlayer != null && DistanceToTarget < attackDis)
        {
            hasPlayerInRepair = false;
            Halt();
            if (canAtk) SetEnemyState(EnemyAIState.Attack);
            else PlayState("IdleLookAround");
        }
        else if (Vector3.Distance(BodyPosition, tempChasePos) < attackDis)
        {
            // The remembered spot is reached with nobody in reach. The alarm must be cleared
            // before patrolling, or StepPatrol would send the hunter straight back to ChaseRepair.
            hasPlayerInRepair = false;
            SetEnemyState(EnemyAIState.Patrol);
        }
    }

    private void Halt()
    {
        agent.isStopped = true;
        agent.velocity = Vector3.zero;
    }
}
