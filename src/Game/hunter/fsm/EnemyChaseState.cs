/*
 * Keeps lockedPlayer equal to the scan's playerTrans and sends the agent to it. Act does the
 * following; Reason then measures distance and tests the line from the eyes to decide between
 * Attack, Patrol and Observe. Blocked sight is tolerated until the countdown in time runs out.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Game.hunter.fsm;

/// <summary>Runs after the scan's nearest survivor; strikes when close, gives up when far or out of sight for a while.</summary>
public sealed class EnemyChaseState : EnemyFSMState
{
    public const float CatchDistance = 1.5f;

    /// <summary>
    /// Seconds of blocked sight left; refilled when the line test hits a Player collider or when it
    /// runs out, not on entry.
    /// </summary>
    public float time;
    public RaycastHit hit;

    private readonly float _lostSightTime;

    public EnemyChaseState(EnemyFSMSystem fsm, float lostSightTime) : base(fsm)
    {
        stateID = EnemyStateID.Chase;
        time = _lostSightTime = lostSightTime;
    }

    public override void DoBeforeEnter()
    {
        var e = enemy;
        e.SetStopped(false);
        e.animator?.SetTrigger("run");
    }

    public override void DoAfterLeave() => enemy.beforeStateID = EnemyStateID.Chase;

    public override void Act(GameObject npc)
    {
        var e = enemy;
        // A scan that finds nobody leaves playerTrans as it was, so a computer survivor behind a
        // wall is still followed.
        if (e.lockedPlayer != e.playerTrans) e.lockedPlayer = e.playerTrans;
        if (e.lockedPlayer != null) e.agent?.SetDestination(e.lockedPlayer.position);
    }

    public override void Reason(GameObject npc)
    {
        var e = enemy;
        var target = e.lockedPlayer;
        // The scan lets go of a user who went down or vanished; with nobody to chase, patrol again.
        if (target == null)
        {
            fSMSystem.PerformTransition(EnemyTransition.NoPlayer);
            return;
        }
        float d = Vector3.Distance(target.position, npc.transform.position);
        // With trackDis at 5, a target 6 away is dropped at once, without waiting for the
        // countdown.
        if (d > e.trackDis)
        {
            fSMSystem.PerformTransition(EnemyTransition.NoPlayer);
            return;
        }
        if (d < CatchDistance) fSMSystem.PerformTransition(EnemyTransition.CatchPlayer);
        // A line that hits nothing neither spends nor refills the countdown.
        if (!Physics.Linecast(e.EyePosition, target.position + Vector3.up, out hit)) return;
        if (hit.collider.CompareTag("Player"))
        {
            time = _lostSightTime;
            return;
        }
        time -= Time.deltaTime;
        if (time > 0f) return;
        e.SetStopped(true);
        fSMSystem.PerformTransition(EnemyTransition.LostPlayer);
        time = _lostSightTime;
    }
}
