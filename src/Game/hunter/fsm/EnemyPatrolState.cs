using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Game.hunter.fsm;

/// <summary>Walks to a patrol point, stands there 4 s, then hands over to Observe.</summary>
public sealed class EnemyPatrolState : EnemyFSMState
{
    public const float StandTime = 4f;

    public int checkPoint;
    public float stopTime = StandTime;
    public Vector3 startPos;
    public Vector3 nextPos;
    public int currentCheckPointLenght;
    public Vector3 indexPos;
    public RaycastHit hit;

    // The point is reached once per visit: choosing again while standing on it would hand the index back and
    // forth and stretch the stand; with a one-point route there is no other point, and the stand counts anyway.
    private bool _arrived;

    public EnemyPatrolState(EnemyFSMSystem fsm) : base(fsm) => stateID = EnemyStateID.Patrol;

    public override void DoBeforeEnter()
    {
        var e = enemy;
        checkPoint = e.index;
        if (e.beforeStateID == EnemyStateID.Attack || e.beforeStateID == EnemyStateID.Observe) e.animator?.SetTrigger("run");
        e.DetectMachineUpdate();
        indexPos = e.RoutePoint(indexPos);
        currentCheckPointLenght = e.RouteLength;
        _arrived = false;
        // Attack may have left the agent standing mid-cycle; without this the hunter would freeze on its route.
        e.SetStopped(false);
    }

    public override void DoAfterLeave()
    {
        startPos = Vector3.zero;
        enemy.beforeStateID = EnemyStateID.Patrol;
    }

    public override void Act(GameObject npc)
    {
        var e = enemy;
        if (!e.isRuned)
        {
            e.animator?.SetTrigger("run");
            e.isRuned = true;
        }
        int length = e.RouteLength;
        if (length == 0) return;
        if (length != currentCheckPointLenght)
        {
            ChooseNewPoint(length);
            currentCheckPointLenght = length;
        }
        e.agent?.SetDestination(indexPos);
        if (!_arrived && Vector3.Distance(npc.transform.position, indexPos) < 1f)
        {
            _arrived = true;
            ChooseNewPoint(length);
            e.SetStopped(true);
            e.animator?.SetTrigger("idle");
        }
    }

    public override void Reason(GameObject npc)
    {
        var e = enemy;
        if (EnemySighting.Look(e, ref startPos, ref nextPos, ref hit)) fSMSystem.PerformTransition(EnemyTransition.SeePlayer);
        if (checkPoint == e.index && !_arrived) return;
        stopTime -= Time.deltaTime;
        if (stopTime > 0f) return;
        fSMSystem.PerformTransition(EnemyTransition.NoPlayer);
        stopTime = StandTime;
    }

    /// <summary>Another route point than the current one, drawn from the others so the draw always ends.</summary>
    private void ChooseNewPoint(int length)
    {
        var e = enemy;
        var random = GameRandom.Current;
        if (e.index < 0 || e.index >= length)
        {
            e.index = random.Range(0, length - 1);
            return;
        }
        if (length == 1) return;
        int drawn = random.Range(0, length - 2);
        e.index = drawn >= e.index ? drawn + 1 : drawn;
    }
}
