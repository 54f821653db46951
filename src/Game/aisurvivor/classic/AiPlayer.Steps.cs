using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.aisurvivor.classic;

public partial class AiPlayer
{
    private static readonly WaitForSeconds HealDelay = new(3f);

    private WaitForSeconds _hurtWait;

    private void StepState()
    {
        if (currentState == AiPlayerState.Search) StepSearch();
        else if (currentState == AiPlayerState.Repair && (currentMachine == null || currentMachine.RepairComplete))
            SetAIState(AiPlayerState.Search);
    }

    private void StepSearch()
    {
        if (findEnemy) SetAIState(AiPlayerState.RunAway);
        var sys = GameSys.Instance;
        if (sys == null || machinesIndex < 0 || machinesIndex >= sys.machinesTransList.Count) return;
        var approach = sys.machinesTransList[machinesIndex];
        if (approach == null) return;
        if (Vector3.Distance(BodyPosition, approach.position) >= 1.5f)
        {
            // The machine itself cannot be stood on: once the agent got as near as the ground allows, it walks on
            // to the machine's approach point, or it would stand beside the cabinet for the rest of the match.
            if (agent != null && !agent.hasPath) agent.SetDestination(approach.position);
            return;
        }
        var machine = machinesIndex < sys.machinesTrans.Count && sys.machinesTrans[machinesIndex] != null
            ? sys.machinesTrans[machinesIndex].GetComponent<Machine>()
            : null;
        if (machine != null && machine.repairPlayer != null && machine.RepairComplete)
        {
            UpdateMachinePoint();
            return;
        }
        if (!IntoRepair() || isDying)
        {
            UpdateMachinePoint();
            return;
        }
        SetAIState(AiPlayerState.Repair);
        ShowTip(RepairTip);
        var hunter = EnemyAI.Instance;
        if (hunter != null) hunter.hasPlayerInRepair = true;
    }

    /// <summary>Heads for another random machine, possibly the same one again.</summary>
    public void UpdateMachinePoint()
    {
        var sys = GameSys.Instance;
        if (sys == null || sys.machinesTrans.Count == 0) return;
        SetAIState(AiPlayerState.Search);
    }

    /// <summary>Whether to decode the machine just reached, by skill and the minutes left.</summary>
    public bool IntoRepair()
    {
        var sys = GameSys.Instance;
        if (GameSys.IsSurvivorSide && sys != null && sys.repairNum >= 2) return false;
        int r = GameRandom.Current.Range(0, 9);
        switch (aiType)
        {
            case AIPlayerType.Advanced:
                int m = sys != null ? sys.min : 10;
                if (m > 8) return false;
                if (m == 8) return r < 6;
                if (m >= 6) return r < 3;
                return r < 6;
            case AIPlayerType.middle:
                return SkillRoll.MiddleRepairs(r, ref lockRepair);
            default:
                return false;
        }
    }

    // The first collider on the line decides: the hunter's means it is seen, anything else hides it.
    private void WatchHunter()
    {
        if (enemyTran == null) return;
        var hunter = enemyTran.position;
        var me = transform.position;
        enemyDis = Vector3.Distance(hunter, me);
        // The angle costs an arc cosine, so a hunter beyond sight distance leaves the last one standing.
        if (enemyDis > lookDis) return;
        angle = Vector3.Angle(transform.forward, hunter - me);
        if (angle > lookAngle * 0.5f) return;
        // With the computer hunter off the field (the user hunts) and not seen, no line can find it: skip the cast.
        if (!findEnemy && !HunterOnField) return;
        if (!Physics.Linecast(BodyPosition, hunter + Vector3.up, out hit, Physics.DefaultRaycastLayers)) return;
        findEnemy = hit.collider.GetComponentInParent<EnemyAI>() != null;
    }

    private static bool HunterOnField
    {
        get
        {
            var hunter = EnemyAI.Instance;
            return hunter != null && hunter.gameObject.activeInHierarchy;
        }
    }

    private void HurtToMove()
    {
        SetBool("BeAttack", false);
        SetAIState(AiPlayerState.Search);
    }

    private void DelayHeal()
    {
        if (ai != null) ai.CureOver(this);
    }
}
