/*
 * Counts stopTime down from the cycle time and hangs each phase of the strike on the value it has
 * reached. Act moves the countdown, steers the agent and sets the flags, while Reason decides
 * whether to leave. Entering starts the swing and its effects, and leaving restores the running
 * speed. The target is the hunter's lockedPlayer, which Reason clears once that body has no life
 * left.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.aisurvivor.fsm;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.hunter.fsm;

/// <summary>
/// A 4 s strike cycle on the target: the strike 0.5 s in, standing from 2 s, running again just before the next
/// cycle. The cycle carries over between visits.
/// </summary>
public sealed class EnemyAttackState : EnemyFSMState
{
    public const float StrikeAt = 3.5f;
    public const float StandAt = 2f;
    public const float RunAgainAt = 0.1f;
    public const float ReachDistance = 1.5f;
    public const float StrikeSpeed = 1f;
    public const float RunSpeed = 3.5f;

    /// <summary>
    /// True while the cycle still owes its hit; Act clears it after Strike, so one cycle hits at
    /// most once.
    /// </summary>
    public bool isAttack;
    public bool isDazzy;
    /// <summary>
    /// True only after an Act that restarted the cycle; the next Act clears it, and Reason uses it
    /// to leave between swings.
    /// </summary>
    public bool aniPlayed;
    public float stopTime;

    private readonly float _cycleTime;

    public EnemyAttackState(EnemyFSMSystem fsm, float cycleTime, bool isAttack) : base(fsm)
    {
        stateID = EnemyStateID.Attack;
        stopTime = _cycleTime = cycleTime;
        this.isAttack = isAttack;
    }

    public override void DoBeforeEnter()
    {
        var e = enemy;
        e.animator?.SetTrigger("attack");
        SetAgent(false, StrikeSpeed);
        e.AttackFX();
    }

    public override void DoAfterLeave()
    {
        var e = enemy;
        // The strike slowed the agent to 1 and Chase sets no speed on entry, so without this the
        // hunter would chase at that pace.
        if (e.agent != null) e.agent.speed = RunSpeed;
        e.beforeStateID = EnemyStateID.Attack;
    }

    public override void Act(GameObject npc)
    {
        var e = enemy;
        var target = e.lockedPlayer;
        if (target != null) e.agent?.SetDestination(target.position);
        if (stopTime <= 0f && target != null)
        {
            isDazzy = false;
            SetAgent(false, StrikeSpeed);
            e.animator?.SetTrigger("attack");
            stopTime = _cycleTime;
            aniPlayed = true;
            isAttack = true;
        }
        else
        {
            stopTime -= Time.deltaTime;
            if (stopTime <= StrikeAt && isAttack)
            {
                Strike(target);
                isAttack = false;
            }
            if (stopTime <= StandAt)
            {
                e.SetStopped(true);
                isDazzy = true;
            }
            aniPlayed = false;
        }
        // Must follow the standing step, which also halts the agent at this value: at 0.05 the
        // agent is stopped above and released here.
        if (isDazzy && stopTime <= RunAgainAt)
        {
            SetAgent(false, RunSpeed);
            e.animator?.SetTrigger("run");
        }
    }

    public override void Reason(GameObject npc)
    {
        var target = enemy.lockedPlayer;
        // Without a target no cycle can start, so nothing would ever end this state.
        if (target == null)
        {
            fSMSystem.PerformTransition(EnemyTransition.NoPlayer);
            return;
        }
        // Distance counts only as a cycle restarts: a target that gets 3 away in mid-cycle is kept
        // until stopTime has run out.
        if (Vector3.Distance(target.position, npc.transform.position) > ReachDistance && aniPlayed)
            fSMSystem.PerformTransition(EnemyTransition.LostPlayer);
        var user = target.GetComponent<CharacterManager>();
        var survivor = user == null ? target.GetComponent<AIPlayer>() : null;
        // A user without life ends the state in any phase, a computer survivor only as the cycle
        // restarts.
        if ((user != null && user.lifeValue <= 0) || (survivor != null && survivor.lifeValue <= 0 && aniPlayed))
        {
            enemy.lockedPlayer = null;
            fSMSystem.PerformTransition(EnemyTransition.NoPlayer);
        }
    }

    private static void Strike(Transform target)
    {
        if (target == null) return;
        var user = target.GetComponent<CharacterManager>();
        if (user != null)
        {
            if (user.isObject) user.ReturnToAdultForm();
            user.Hurt();
            user.beAttack = true;
            return;
        }
        // A computer survivor is only flagged as attacked, while the user is also hurt directly.
        var survivor = target.GetComponent<AIPlayer>();
        if (survivor == null) return;
        if (survivor.isObject) survivor.ReturnToAdultForm();
        survivor.beAttack = true;
    }

    private void SetAgent(bool stopped, float speed)
    {
        var agent = enemy.agent;
        if (agent == null) return;
        agent.isStopped = stopped;
        agent.speed = speed;
    }
}
