using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.hunter.classic;

public partial class EnemyAI
{
    private static readonly int PlayerMask = 1 << LayerMask.NameToLayer("Player");

    private readonly Collider[] _scanBuffer = new Collider[16];

    /// <summary>
    /// The survivor the hunter sees now, or nothing. The first candidate in view with any collider on the line to it
    /// decides; a disguised or invisible user is dropped half the time unless a lock on them still holds.
    /// </summary>
    private Transform ScanForTarget()
    {
        var body = enemyBody != null ? enemyBody.transform : transform;
        var centre = body.position;
        int count = Physics.OverlapSphereNonAlloc(centre, trackDis, _scanBuffer, PlayerMask);
        for (int i = 0; i < count; i++)
        {
            var candidate = _scanBuffer[i].transform;
            var position = candidate.position;
            bool inView = Vector3.Angle(body.forward, position - transform.position) <= trackAngle * 0.5f
                || Vector3.Distance(centre, position) <= warnDis;
            if (!inView) continue;
            if (!Physics.Linecast(transform.position, position + Vector3.up, out hit, Physics.DefaultRaycastLayers)) continue;
            return Decide(candidate);
        }
        return null;
    }

    private Transform Decide(Transform candidate)
    {
        var user = candidate.GetComponent<CharacterManager>();
        if (user != null && !user.death)
        {
            if (!user.isProp && !user.isInvisible) return lockedPlayer = candidate;
            if (lockTimer < 0.1f)
            {
                if (GameRandom.Current.Range(0, 9) < 5)
                {
                    lockedPlayer = null;
                    return null;
                }
                lockTimer = lockTime;
                return lockedPlayer = candidate;
            }
        }
        var ai = candidate.GetComponent<AiPlayer>();
        if (ai == null || ai.isDying) return null;
        return lockedPlayer = candidate;
    }

    // Keeps the current local x and takes the rest from the look rotation, turning a tenth of the way each frame.
    private void FaceTarget()
    {
        if (lockedPlayer == null) return;
        var look = lockedPlayer.position - transform.position;
        if (look.sqrMagnitude < 1e-8f) return;
        var toTarget = Quaternion.LookRotation(look);
        var current = transform.localRotation;
        var goal = new Quaternion(current.x, toTarget.y, toTarget.z, toTarget.w);
        transform.localRotation = Quaternion.Slerp(current, goal, 0.1f);
    }
}
