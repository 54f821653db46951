using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Game.aisurvivor.fsm;

/// <summary>Decodes until the machine is done, rolling every 3 s to flee while the hunter is near or seen.</summary>
public sealed class PlayerRepairState : PlayerFSMState
{
    public const float RollEvery = 3f;

    public bool unLock = true;
    public float time = RollEvery;

    public PlayerRepairState(PlayerFSMSystem fsm) : base(fsm) => stateID = PlayerStateID.Repair;

    public override void DoBeforeEnter() => player.StartRepair();

    public override void DoAfterLeave() => player.StopRepair();

    public override void Act(GameObject npc) { }

    public override void Reason(GameObject npc)
    {
        var p = player;
        if (p.findEnemy || p.HunterDistance <= PlayerSearchState.FleeDistance)
        {
            if (unLock)
            {
                int r = GameRandom.Current.Range(0, 9);
                if (SkillRoll.Passes(p.aiType, r, 6, 3))
                    playerFSMSystem.PerformTransition(PlayerTransition.SeeEnemy);
                unLock = false;
                time = RollEvery;
            }
            else if (time <= 0f) unLock = true;
            else time -= Time.deltaTime;
        }
        // A decoded machine switches its trigger off, and the touch that ends empties currentMachine: the
        // machine the survivor came to decode counts as well, or the survivor would stay at a finished machine.
        var machine = p.currentMachine != null ? p.currentMachine : p.AimedMachine;
        if (machine != null && machine.RepairComplete)
        {
            playerFSMSystem.PerformTransition(PlayerTransition.NoEnemy);
            p.currentMachine = null;
        }
        if (p.beAttack)
        {
            if (p.currentMachine != null) p.currentMachine.StopRepair();
            playerFSMSystem.PerformTransition(PlayerTransition.SeeEnemy);
        }
    }
}
