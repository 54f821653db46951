/*
 * Runs a struck survivor through a timed stagger. Entry clears the hit flag, slows the survivor,
 * draws an escape point and settles the life count; Act keeps it moving there while Reason counts
 * attackTime down by frame time. At zero Reason requests SeeEnemy, and leaving resets the timer,
 * the speeds and lockPos.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Game.aisurvivor.fsm;

/// <summary>The hit reaction: 2 s at a stagger towards an escape point, one life less, or death when none is left.</summary>
public sealed class PlayerBeAtteckState : PlayerFSMState
{
    public const float ReactionTime = 2f;
    public const float StaggerSpeed = 1.5f;
    public const float HurtMoveSpeed = 4f;
    public const float HurtAgentSpeed = 2.5f;

    public float runAwayRange;
    public Vector3 runAwayPos;
    public Vector3 newPos;
    public bool lockPos;
    public float attackTime = ReactionTime;

    public PlayerBeAtteckState(PlayerFSMSystem fsm) : base(fsm)
    {
        stateID = PlayerStateID.BeAttacked;
        runAwayRange = fsm.aIPlayer != null ? fsm.aIPlayer.runAwayRange : 20f;
    }

    public override void DoBeforeEnter()
    {
        var p = player;
        p.beAttack = false;
        p.animator?.SetBool("BeAttack", true);
        p.SetMoveSpeed(StaggerSpeed);
        runAwayPos = p.DrawEscapePoint(runAwayRange);
        // Tested before the decrement, so lifeValue is the number of hits still survived: at 1,
        // the next hit leaves 0 and the survivor staggers on; the hit after that finds 0 and sets
        // death, which Reason turns into the Death transition.
        if (p.lifeValue <= 0) p.death = true;
        else p.lifeValue--;
    }

    public override void DoAfterLeave()
    {
        var p = player;
        attackTime = ReactionTime;
        p.moveSpeed = HurtMoveSpeed;
        p.SetMoveSpeed(HurtAgentSpeed);
        lockPos = false;
    }

    public override void Act(GameObject npc) => player.MoveToEscapePoint(ref runAwayPos, ref newPos, ref lockPos, runAwayRange);

    public override void Reason(GameObject npc)
    {
        var p = player;
        if (p.death) playerFSMSystem.PerformTransition(PlayerTransition.Death);
        if (attackTime <= 0f)
        {
            p.animator?.SetBool("BeAttack", false);
            playerFSMSystem.PerformTransition(PlayerTransition.SeeEnemy);
        }
        else attackTime -= Time.deltaTime;
    }
}
