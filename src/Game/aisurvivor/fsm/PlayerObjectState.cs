using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.hunter.fsm;

namespace SchoolEscape.Game.aisurvivor.fsm;

/// <summary>Keeps a disguised survivor still until the hunter turns to it or has gone.</summary>
public sealed class PlayerObjectState : PlayerFSMState
{
    public Enemy enemy;

    public PlayerObjectState(PlayerFSMSystem fsm) : base(fsm)
    {
        stateID = PlayerStateID.Object;
        var hunter = GameObject.Find("Enemy");
        enemy = hunter != null ? hunter.GetComponent<Enemy>() : null;
    }

    public override void DoBeforeEnter()
    {
        var p = player;
        p.hide = false;
        // A prop does not walk: the survivor holds still until it leaves this state.
        p.SetStopped(true);
    }

    public override void DoAfterLeave()
    {
        player.SetStopped(false);
    }

    public override void Act(GameObject npc) { }

    public override void Reason(GameObject npc)
    {
        var p = player;
        bool hunted = p.IsHuntedBy(enemy);
        if (!p.findEnemy && !hunted && p.HunterDistance > PlayerSearchState.FleeDistance)
            playerFSMSystem.PerformTransition(PlayerTransition.NoEnemy);
        if (p.beAttack) playerFSMSystem.PerformTransition(PlayerTransition.CatchEnemy);
        if (hunted) playerFSMSystem.PerformTransition(PlayerTransition.SeeEnemy);
    }
}
