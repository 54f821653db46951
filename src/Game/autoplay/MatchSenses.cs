using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor;
using SchoolEscape.Game.hunter;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.autoplay;

/// <summary>What a player can tell from the screen: where the hunter is, whom it chases, who is down or decoding.</summary>
public static class MatchSenses
{
    /// <summary>The computer hunter's position, whichever controller plays it; false when there is none on the field.</summary>
    public static bool HunterPosition(out Vector3 position, out Transform target)
    {
        var classic = EnemyAI.Instance;
        if (classic != null && classic.enabled && classic.gameObject.activeInHierarchy)
        {
            position = (classic.enemyBody != null ? classic.enemyBody.transform : classic.transform).position;
            target = classic.lockedPlayer;
            return true;
        }
        var machine = Enemy.Instance;
        if (machine != null && machine.enabled && machine.gameObject.activeInHierarchy)
        {
            position = machine.transform.position;
            target = machine.lockedPlayer;
            return true;
        }
        position = default;
        target = null;
        return false;
    }

    /// <summary>Whether a target transform is this character or one of its parts.</summary>
    public static bool IsOf(Transform target, Transform character) =>
        target != null && character != null && (target == character || target.IsChildOf(character));

    /// <summary>A computer survivor that is still on its feet, under either controller.</summary>
    public static bool IsStanding(Transform survivor)
    {
        if (survivor == null || !survivor.gameObject.activeInHierarchy) return false;
        var classic = survivor.GetComponent<AiPlayer>();
        return classic != null && classic.enabled && !classic.isDying && classic.currentState != AiPlayerState.Death;
    }

    /// <summary>A computer survivor that is down and can be healed.</summary>
    public static bool IsDown(Transform survivor)
    {
        if (survivor == null || !survivor.gameObject.activeInHierarchy) return false;
        var classic = survivor.GetComponent<AiPlayer>();
        return classic != null && classic.enabled && classic.isDying && classic.currentState != AiPlayerState.Death;
    }

    /// <summary>A computer survivor decoding now (the hunter's view outlines it).</summary>
    public static bool IsDecoding(Transform survivor)
    {
        var classic = survivor.GetComponent<AiPlayer>();
        return classic != null && classic.enabled && classic.repair;
    }

    /// <summary>The nearest machine still to decode, keeping away from the hunter; -1 when none is left.</summary>
    public static int NearestOpenMachine(GameSys rules, Vector3 from, bool hunterKnown, Vector3 hunter)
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
            float score = (p - from).magnitude;
            if (hunterKnown && (p - hunter).magnitude < 8f) score += 25f;
            if (m.repairPlayer != null) score += 10f;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }
}
