using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Game.aisurvivor.fsm;

public partial class AIPlayer
{
    public const float ObjectReach = 4f;
    public const float HideAfter = 2.5f;

    private int _objectMask;
    private int _objectCount;

    /// <summary>Looks at the hunter body: seen first, or something else in the way.</summary>
    public void DetectEnemy()
    {
        if (enemyTran == null) return;
        var target = enemyTran.position;
        enemyDis = Vector3.Distance(target, transform.position);
        angle = Vector3.Angle(transform.forward, target - transform.position);
        if (enemyDis > lookDis) return;
        if (angle > lookAngle * 0.5f && currentStateID != PlayerStateID.RunAway) return;
        if (!Physics.Linecast(EyePosition, target + Vector3.up, out hit)) return;
        findEnemy = hit.collider.CompareTag("Enemy");
        isCollider = !findEnemy;
    }

    /// <summary>Props within reach that a disguise could copy.</summary>
    public void DetectObj()
    {
        _objectCount = Physics.OverlapSphereNonAlloc(transform.position, ObjectReach, colliders, _objectMask);
        findObject = _objectCount > 0;
    }

    /// <summary>A disguised survivor out of the hunter's sight for 2.5 s counts as hidden.</summary>
    public void DetectHide()
    {
        if (!isObject) return;
        if (!isCollider)
        {
            hideTime = 0f;
            return;
        }
        hideTime += Time.deltaTime;
        if (hideTime >= HideAfter) hide = true;
    }

    /// <summary>Releases the repair lock when its time is up, and sets the next one at 30 to 59 s.</summary>
    public void DetectRepairTime()
    {
        if (!lockRepair) return;
        lockRepairTime -= Time.deltaTime;
        if (lockRepairTime > 0f) return;
        lockRepair = false;
        lockRepairTime = GameRandom.Current.Range(30, 59);
    }
}
