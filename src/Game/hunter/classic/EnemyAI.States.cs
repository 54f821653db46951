/*
 * Changes the classic hunter's state and applies what the new state needs on entry: agent speed,
 * animation and a delayed follow-up. Both the per-frame steps and the delayed routines come
 * through SetEnemyState. Observe, Chase and ChaseRepair start timers whose callbacks call it
 * again, so the hunter moves on even if no step ends the state.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.hunter.classic;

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
                // Without this, entering again 1.5 s into the default 2 s wait would let the old
                // call fire 0.5 s later and cut the new look-around short.
                StopCoroutine(nameof(ReadyToPatrol));
                StartReadyToPatrol();
                break;
            case EnemyAIState.Chase:
                Run(chaseSpeed);
                // One check is pending at a time, however often the scan re-enters Chase. After 3
                // s ExitAttackState clears the flag, then patrols if the target is gone or more
                // than 2 away, else chases and starts the next check.
                if (!isAttackState)
                {
                    isAttackState = true;
                    StartExitAttackState();
                }
                break;
            case EnemyAIState.ChaseRepair:
                Run(chaseSpeed);
                ChooseRepairer();
                // Bounds the rush: 8 s on, ExitChaseState drops the alarm and patrols unless the
                // target is within attackDis.
                StartExitChaseState();
                break;
        }
    }

    private void Run(float speed)
    {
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
        tempChasePos = lockedPlayer.position;
        agent.SetDestination(tempChasePos);
    }

    private static bool IsRepairing(Transform survivor)
    {
        if (survivor == null) return false;
        var ai = survivor.GetComponent<AiPlayer>();
        return ai != null && ai.repair;
    }
}
