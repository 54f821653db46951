using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.hunter.classic;

public partial class EnemyAI
{
    private static readonly WaitForSeconds ChaseSlice = new(3f);
    private static readonly WaitForSeconds RepairChaseLimit = new(8f);

    private WaitForSeconds _patrolWait;
    private WaitForSeconds _atkWait;

    /// <summary>The flash camera's stun: the hunter stands dazzled for 4 s unless a state sets it moving sooner.</summary>
    public void Dazzy()
    {
        agent.isStopped = true;
        PlayState("Dazzy");
        Invoke(nameof(EndDazzy), 4f);
    }

    /// <summary>Ends the stun.</summary>
    public void EndDazzy()
    {
        agent.isStopped = false;
        if (animator != null) animator.SetBool("isDazzy", false);
    }

    /// <summary>Animation event of the swing: no new swing until the cool-down has passed.</summary>
    public void AttackEvent()
    {
        canAtk = false;
        this.StartDelayed(TunedWait.For(ref _atkWait, atkCD), static e => e.canAtk = true);
    }

    /// <summary>Turns the danger view off.</summary>
    public void HideDangerView() => DangerWatch.Hide();

    private void CheckDanger() => DangerWatch.Check(this, dangerDis, ref isAroundPlayer);

    // The timed routines below are started at events, so each is one wait and one call: starting one allocates nothing.
    private void StartReadyToPatrol() =>
        this.StartDelayed(nameof(ReadyToPatrol), TunedWait.For(ref _patrolWait, patrolCD), static e => e.ReadyToPatrol());

    private void StartExitAttackState() => this.StartDelayed(ChaseSlice, static e => e.ExitAttackState());

    private void StartExitChaseState() => this.StartDelayed(RepairChaseLimit, static e => e.ExitChaseState());

    private void ReadyToPatrol()
    {
        if (currentState == EnemyAIState.End) return;
        SetEnemyState(EnemyAIState.Patrol);
        var route = GameSys.Instance != null ? GameSys.Instance.pathList : null;
        // Decoded machines shorten the route, so the step is pulled back into it; an empty route leaves the agent be.
        if (route == null || route.Count == 0) return;
        patrolStep = Mathf.Clamp(patrolStep, 0, route.Count - 1);
        if (route[patrolStep] != null) agent.SetDestination(route[patrolStep].position);
    }

    private void ExitAttackState()
    {
        if (currentState == EnemyAIState.End) return;
        isAttackState = false;
        if (lockedPlayer == null || DistanceToTarget > 2f) SetEnemyState(EnemyAIState.Patrol);
        else SetEnemyState(EnemyAIState.Chase);
    }

    private void ExitChaseState()
    {
        if (currentState == EnemyAIState.End) return;
        if (lockedPlayer == null || DistanceToTarget > attackDis)
        {
            hasPlayerInRepair = false;
            SetEnemyState(EnemyAIState.Patrol);
        }
        else SetEnemyState(EnemyAIState.Chase);
    }
}
