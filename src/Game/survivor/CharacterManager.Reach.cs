using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.survivor;

public partial class CharacterManager
{
    /// <summary>How far a swing lands, lunge included, measured on the ground from the hunter to the survivor.</summary>
    public const float SwingReach = 2f;

    /// <summary>Cosine of the half-angle in front of the hunter that a swing covers (60 degrees each side).</summary>
    public const float SwingArcCos = 0.5f;

    /// <summary>Lit while a survivor who can still be hit stands within the swing's reach in front of the hunter.</summary>
    public bool survivorInReach;

    /// <summary>The glow around the attack button and the mark at the view's centre that the reach lights.</summary>
    public GameObject reachGlow;
    public GameObject reachMark;

    private readonly List<AiPlayer> _reachTargets = new(4);
    private int _reachTargetsFrom = -1;

    /// <summary>Whether a survivor at <paramref name="target"/> is within the swing of a hunter standing at <paramref name="hunter"/>.</summary>
    public static bool InSwingReach(Vector3 hunter, Vector3 facing, Vector3 target)
    {
        var to = new Vector3(target.x - hunter.x, 0f, target.z - hunter.z);
        float distance = to.magnitude;
        if (distance > SwingReach) return false;
        if (distance < 0.01f) return true;
        var ahead = new Vector3(facing.x, 0f, facing.z).normalized;
        return Vector3.Dot(ahead, to / distance) >= SwingArcCos;
    }

    private void UpdateSwingReach()
    {
        bool lit = !GameSys.IsSurvivorSide && AnySurvivorInReach();
        if (lit == survivorInReach) return;
        survivorInReach = lit;
        Show(reachGlow, lit);
        Show(reachMark, lit);
    }

    private bool AnySurvivorInReach()
    {
        var rules = GameSys.Instance;
        if (rules == null) return false;
        // The survivors are looked up once per match, and again only if one leaves the list.
        if (_reachTargetsFrom != rules.aiPlayers.Count)
        {
            _reachTargetsFrom = rules.aiPlayers.Count;
            _reachTargets.Clear();
            foreach (var entry in rules.aiPlayers)
            {
                var survivor = entry != null ? entry.GetComponent<AiPlayer>() : null;
                if (survivor != null) _reachTargets.Add(survivor);
            }
        }
        var position = transform.position;
        var facing = transform.forward;
        for (int i = 0; i < _reachTargets.Count; i++)
        {
            var survivor = _reachTargets[i];
            if (survivor == null || survivor.isDying || !survivor.gameObject.activeInHierarchy) continue;
            if (InSwingReach(position, facing, survivor.transform.position)) return true;
        }
        return false;
    }
}
