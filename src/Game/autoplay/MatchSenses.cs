using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.aisurvivor.fsm;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.hunter.fsm;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.autoplay;

/// <summary>
/// What a player can tell from the screen: where the hunter is, whom it chases, who is down or decoding. Each
/// question is answered by whichever controller plays the computer character: the classic one or the
/// state-machine one.
/// </summary>
public static class MatchSenses
{
    private const int WallMask = 1 << 0;

    /// <summary>
    /// How much nearer the machine already headed for counts: the way to a machine can lead past another one, and
    /// without this the choice would flip between the two at every step and the character would stand dithering.
    /// </summary>
    public const float KeepBonus = 6f;
    private static readonly Vector3 EyeHeight = new(0f, 1.5f, 0f);

    /// <summary>The computer hunter's position, whichever controller plays it; false when there is none on the field.</summary>
    public static bool HunterPosition(out Vector3 position, out Transform target)
    {
        var classic = Playing(EnemyAI.Instance);
        var machine = classic == null ? Playing(Enemy.Instance) : null;
        if (classic != null)
        {
            position = (classic.enemyBody != null ? classic.enemyBody.transform : classic.transform).position;
            target = classic.lockedPlayer;
            return true;
        }
        position = machine != null ? machine.transform.position : default;
        target = machine != null ? machine.lockedPlayer : null;
        return machine != null;
    }

    /// <summary>
    /// Whether a character standing at <paramref name="from"/> sees <paramref name="target"/> at <paramref name="to"/>:
    /// near enough, with nothing between their heads but the target's own body.
    /// </summary>
    public static bool InSight(Vector3 from, Vector3 to, float range, Transform target)
    {
        if (Flat(to - from).sqrMagnitude > range * range) return false;
        if (!Physics.Linecast(from + EyeHeight, to + EyeHeight, out var hit, WallMask, QueryTriggerInteraction.Ignore)) return true;
        return target != null && hit.collider != null && IsOf(hit.collider.transform, target);
    }

    /// <summary>The computer hunter's object, whichever controller plays it, or null when there is none on the field.</summary>
    public static Transform HunterObject()
    {
        Behaviour hunter = Playing(EnemyAI.Instance);
        hunter ??= Playing(Enemy.Instance);
        return hunter != null ? hunter.transform : null;
    }

    // A hunter controller plays when it is switched on and its object is on the field.
    private static T Playing<T>(T hunter) where T : Behaviour =>
        hunter != null && hunter.enabled && hunter.gameObject.activeInHierarchy ? hunter : null;

    /// <summary>Whether a target transform is this character or one of its parts.</summary>
    public static bool IsOf(Transform target, Transform character) =>
        target != null && character != null && (target == character || target.IsChildOf(character));

    /// <summary>A computer survivor that is still on its feet.</summary>
    public static bool IsStanding(Transform survivor)
    {
        if (!OnField(survivor)) return false;
        var classic = survivor.GetComponent<AiPlayer>();
        if (classic != null && classic.enabled) return !classic.isDying && classic.currentState != AiPlayerState.Death;
        var machine = survivor.GetComponent<AIPlayer>();
        return machine != null && machine.enabled && !machine.death;
    }

    /// <summary>A computer survivor that is down and can be healed; the state-machine survivor has no such state.</summary>
    public static bool IsDown(Transform survivor)
    {
        if (!OnField(survivor)) return false;
        var classic = survivor.GetComponent<AiPlayer>();
        return classic != null && classic.enabled && classic.isDying && classic.currentState != AiPlayerState.Death;
    }

    /// <summary>A computer survivor decoding now (the hunter's view outlines it).</summary>
    public static bool IsDecoding(Transform survivor)
    {
        if (!OnField(survivor)) return false;
        var classic = survivor.GetComponent<AiPlayer>();
        if (classic != null && classic.enabled) return classic.repair;
        var machine = survivor.GetComponent<AIPlayer>();
        return machine != null && machine.enabled && machine.repair;
    }

    /// <summary>Where a survivor stands at machine <paramref name="index"/>, or the machine itself when the map gives no such point.</summary>
    public static Vector3 ApproachPoint(GameSys rules, int index)
    {
        var points = rules.machinesTransList;
        if (index < points.Count && points[index] != null) return points[index].position;
        return rules.machines[index].transform.position;
    }

    /// <summary>
    /// The nearest machine still to decode, keeping away from the hunter and from teammates' machines; -1 when none is
    /// left. The machine already headed for, <paramref name="kept"/>, counts <see cref="KeepBonus"/> metres nearer.
    /// </summary>
    public static int NearestOpenMachine(GameSys rules, Vector3 from, bool hunterKnown, Vector3 hunter, int kept = -1)
    {
        int best = -1;
        float bestScore = float.MaxValue;
        var machines = rules.machines;
        if (machines == null) return -1;
        for (int i = 0; i < machines.Length; i++)
        {
            var m = machines[i];
            if (m == null || m.RepairComplete) continue;
            var p = m.transform.position;
            float score = Flat(p - from).magnitude;
            if (hunterKnown && Flat(p - hunter).magnitude < 10f) score += 25f;
            // A second decoder only takes the machine over: progress runs at one rate whoever works.
            if (m.repairPlayer != null && m.repairPlayer.transform != null && !IsUser(m.repairPlayer)) score += 30f;
            // Half-done machines are worth the walk.
            score -= 10f * (m.repairTime > 0f ? m.repairTimer / m.repairTime : 0f);
            if (i == kept) score -= KeepBonus;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    private static bool IsUser(GameObject go) => go.GetComponent<survivor.CharacterManager>() != null;

    private static bool OnField(Transform t) => t != null && t.gameObject.activeInHierarchy;

    private static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}
