/*
 * Steers a survivor between machines by one shared value, the player's index into the match's
 * machine list. Act walks towards that machine; Reason, on arrival, either requests the repair
 * state or has UpadeMachinePoint draw another index, which the next Act follows. Reason also tests
 * for flight and looks for an object to hide as.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.hunter.fsm;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.aisurvivor.fsm;

/// <summary>Walks to a machine and decides there whether to decode it; flees when the hunter is after someone near.</summary>
public sealed class PlayerSearchState : PlayerFSMState
{
    public const float FleeDistance = 10f;
    public const float ArriveDistance = 1f;

    public Transform enemyTran;

    private readonly Enemy _hunter;

    public PlayerSearchState(PlayerFSMSystem fsm) : base(fsm)
    {
        stateID = PlayerStateID.Search;
        var owner = fsm.aIPlayer;
        if (owner == null) return;
        enemyTran = owner.enemyTran;
        _hunter = owner.WatchedHunter();
    }

    public override void DoBeforeEnter()
    {
        var animator = player.animator;
        if (animator == null) return;
        animator.SetFloat("Speed", 2f);
        animator.SetFloat("MotionSpeed", 1f);
    }

    public override void Act(GameObject npc)
    {
        var p = player;
        var machines = GameSys.Instance?.machinesTrans;
        // An index outside the list gives no destination, so the survivor is left to look for a
        // machine itself.
        if (machines != null && p.index < machines.Count) p.agent?.SetDestination(machines[p.index].position);
        else p.DetectMachineUpdate();
        p.Accelerate();
    }

    public override void Reason(GameObject npc)
    {
        var p = player;
        var machines = GameSys.Instance?.machinesTrans;
        if (machines != null && machines.Count > 0 && p.index < machines.Count
            && Vector3.Distance(npc.transform.position, machines[p.index].position) < ArriveDistance)
        {
            var machine = machines[p.index].GetComponent<Machine>();
            // A decoded machine would hold the survivor in Repair with nothing to decode.
            if (machine != null && (machine.RepairComplete || (machine.repairPlayer != null && machine.repairPlayer != npc)))
                UpadeMachinePoint();
            else if (p.IntoRepair()) playerFSMSystem.PerformTransition(PlayerTransition.SeeMachine);
            else UpadeMachinePoint();
        }
        // Nearness alone does not start a flight: the hunter must have locked onto somebody. At a
        // distance of 8 with lockedPlayer null the survivor keeps searching; once anyone is
        // locked, 8 is under FleeDistance and it flees.
        if (_hunter != null && _hunter.lockedPlayer != null
            && (p.HunterDistance < FleeDistance || p.IsHuntedBy(_hunter) || p.findEnemy))
            playerFSMSystem.PerformTransition(PlayerTransition.SeeEnemy);
        p.SeeObject();
    }

    /// <summary>Aims at another machine; the draw may give the same one, which is kept.</summary>
    public void UpadeMachinePoint()
    {
        // With no machine to aim at, the survivor goes over to fleeing instead of drawing from an
        // empty range.
        int count = AIPlayer.MachineCount;
        if (count == 0)
        {
            playerFSMSystem.PerformTransition(PlayerTransition.SeeEnemy);
            return;
        }
        int drawn = GameRandom.Current.Range(0, count - 1);
        // If the index stays the same, the survivor is still within ArriveDistance, so the next
        // Reason repeats the arrival check and may draw again.
        if (drawn != player.index) player.index = drawn;
    }
}
