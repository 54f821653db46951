using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.hunter.fsm;

namespace SchoolEscape.Game.aisurvivor.fsm;

/// <summary>Heads for a random escape point away from the hunter.</summary>
public sealed class PlayerRunAwayState : PlayerFSMState
{
    public float runAwayRange;
    public Vector3 runAwayPos;
    public Vector3 newPos;
    public Enemy enemy;
    public bool lockPos;

    public PlayerRunAwayState(PlayerFSMSystem fsm) : base(fsm)
    {
        stateID = PlayerStateID.RunAway;
        var owner = fsm.aIPlayer;
        runAwayRange = owner != null ? owner.runAwayRange : 20f;
        enemy = owner?.WatchedHunter();
    }

    public override void DoBeforeEnter() => runAwayPos = player.DrawEscapePoint(runAwayRange);

    public override void DoAfterLeave() => lockPos = false;

    public override void Act(GameObject npc)
    {
        var p = player;
        // A strike is taken here, before the step below hands back to Search, or no flight would ever feel it.
        if (p.beAttack)
        {
            playerFSMSystem.PerformTransition(PlayerTransition.CatchEnemy);
            return;
        }
        if (!p.MoveToEscapePoint(ref runAwayPos, ref newPos, ref lockPos, runAwayRange))
            playerFSMSystem.PerformTransition(PlayerTransition.NoEnemy);
        if (p.hide) playerFSMSystem.PerformTransition(PlayerTransition.BeObject);
        p.Accelerate();
    }

    public override void Reason(GameObject npc)
    {
        var p = player;
        if (p.beAttack) playerFSMSystem.PerformTransition(PlayerTransition.CatchEnemy);
        FlightOver(p);
        p.SeeObject();
    }

    /// <summary>
    /// The flight is over once the hunter is after someone else, more than 10 away and not in sight: the same
    /// rule that lets a disguised survivor leave its hiding place.
    /// </summary>
    private void FlightOver(AIPlayer p)
    {
        if (enemy == null || enemy.lockedPlayer == null)
        {
            Log.Info("enemy.lockedPlayer!=null");
            return;
        }
        if (p.IsHuntedBy(enemy) || p.HunterDistance <= PlayerSearchState.FleeDistance || p.findEnemy) return;
        Log.Info("在跑路，没看到敌人");
        playerFSMSystem.PerformTransition(PlayerTransition.NoEnemy);
    }
}
