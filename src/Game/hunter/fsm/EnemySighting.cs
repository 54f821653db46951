using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor.fsm;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.hunter.fsm;

/// <summary>The look that Patrol and Observe take at the scan's survivor, each with its own memory of a disguise.</summary>
internal static class EnemySighting
{
    /// <summary>
    /// Makes the body in plain sight the hunter's target and tells whether to go after it: a disguised body
    /// only once it has moved more than 0.6 from where it was first seen.
    /// </summary>
    public static bool Look(Enemy enemy, ref Vector3 startPos, ref Vector3 nextPos, ref RaycastHit hit)
    {
        var seen = enemy.playerTrans;
        if (seen == null) return false;
        if (!Physics.Linecast(enemy.EyePosition, seen.position + Vector3.up, out hit) || !hit.collider.CompareTag("Player"))
            return false;
        var body = SeenBody(hit.collider);
        if (body == null) return false;
        enemy.lockedPlayer = body;
        if (!IsDisguised(body)) return true;
        if (startPos == Vector3.zero) startPos = body.position;
        nextPos = body.position;
        return Vector3.Distance(nextPos, startPos) > 0.6f;
    }

    private static Transform SeenBody(Collider collider)
    {
        var go = collider.gameObject;
        if (go.GetComponent<CharacterManager>() != null || go.GetComponent<AIPlayer>() != null) return collider.transform;
        var user = go.GetComponentInParent<CharacterManager>();
        if (user != null) return user.transform;
        var survivor = go.GetComponentInParent<AIPlayer>();
        return survivor != null ? survivor.transform : null;
    }

    private static bool IsDisguised(Transform body)
    {
        var user = body.GetComponent<CharacterManager>();
        if (user != null) return user.isObject;
        var survivor = body.GetComponent<AIPlayer>();
        return survivor != null && survivor.isObject;
    }
}
