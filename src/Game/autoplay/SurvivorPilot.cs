using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.host;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.autoplay;

/// <summary>
/// Plays a survivor: decodes the nearest open machine, hides in a prop when the hunter comes near without chasing,
/// runs and spends its items when chased, heals a downed teammate when the coast is clear, asks for the revive video
/// when down, and heads for the gate once it opens.
/// </summary>
public sealed class SurvivorPilot
{
    private const float ChaseFleeDistance = 9f;
    private const float HideDistance = 8f;
    private const float SafeDistance = 13f;
    private const float LeaveMachineDistance = 5f;
    private const float ReviveRetrySeconds = 3.5f;

    private readonly CharacterManager _character;
    private readonly PathSteering _steering;
    private readonly PilotHands _hands;
    private float _reviveWait;
    private float _fleeReplanIn;
    private bool _usedPowder;

    public SurvivorPilot(CharacterManager character, PathSteering steering, PilotHands hands)
    {
        _character = character;
        _steering = steering;
        _hands = hands;
    }

    /// <summary>Sprint wanted this frame.</summary>
    public bool Sprint { get; private set; }

    public void Think(GameSys rules, float deltaTime)
    {
        Sprint = false;
        var me = _character.transform.position;
        bool hunterKnown = MatchSenses.HunterPosition(out var hunter, out var hunterTarget);
        float hunterDistance = hunterKnown ? (hunter - me).magnitude : float.MaxValue;
        bool chased = hunterKnown && MatchSenses.IsOf(hunterTarget, _character.transform);

        if (_character.death) { Down(deltaTime); return; }
        _reviveWait = 0f;
        if (!_usedPowder) _usedPowder = _hands.UseItem(_character, "perspectivePowder");
        if (_character.lifeValue <= 0) _hands.UseItem(_character, "bloodBag");

        if (rules.endPoint != null && rules.endPoint.activeInHierarchy)
        {
            if (_character.isProp) _hands.Tap(_character.change_btn);
            if (hunterDistance < 3.5f) _hands.UseItem(_character, "flashCamera");
            _steering.Arrival = 0.1f;
            _steering.SetGoal(rules.endPoint.transform.position);
            Sprint = true;
            return;
        }
        _steering.Arrival = 0.6f;

        if (chased && hunterDistance < ChaseFleeDistance) { Flee(rules, me, hunter, hunterDistance, deltaTime); return; }
        _fleeReplanIn = 0f;

        if (_character.isProp)
        {
            if (hunterDistance > SafeDistance) _hands.Tap(_character.change_btn);
            _steering.Clear();
            return;
        }
        if (hunterDistance < HideDistance && !_character.repair && !_character.isHealing)
        {
            if (_character.changeTime < 0.1f) _hands.Tap(_character.change_btn);
            _steering.Clear();
            return;
        }

        if (_character.isHealing) { _steering.Clear(); return; }
        if (hunterDistance > SafeDistance && _hands.Tap(_character.heal_btn)) { _steering.Clear(); return; }
        if (hunterDistance > SafeDistance && SeekDownedTeammate(rules, me)) return;

        Decode(rules, me, hunterKnown, hunter, hunterDistance);
    }

    private void Down(float deltaTime)
    {
        _steering.Clear();
        _reviveWait -= deltaTime;
        if (_reviveWait > 0f) return;
        if (_hands.Tap(_character.revive_btn)) _reviveWait = ReviveRetrySeconds + DesktopHost.VideoSeconds;
    }

    private void Flee(GameSys rules, Vector3 me, Vector3 hunter, float hunterDistance, float deltaTime)
    {
        Sprint = true;
        _hands.UseItem(_character, "speedShoes");
        if (hunterDistance < 6f) _hands.UseItem(_character, "invisibleClothes");
        if (hunterDistance < 3.5f) _hands.UseItem(_character, "flashCamera");
        _fleeReplanIn -= deltaTime;
        if (_fleeReplanIn > 0f && _steering.HasGoal && !_steering.Stuck) return;
        _fleeReplanIn = 2f;
        _steering.SetGoal(FarthestPoint(rules, me, hunter));
    }

    /// <summary>The patrol or approach point that puts most ground between the hunter and the character.</summary>
    private static Vector3 FarthestPoint(GameSys rules, Vector3 me, Vector3 hunter)
    {
        var best = me + (me - hunter).normalized * 10f;
        float bestScore = float.MinValue;
        var points = rules.machinesTransList;
        for (int i = 0; i < points.Count; i++) Consider(points[i], me, hunter, ref best, ref bestScore);
        var route = rules.pathList;
        for (int i = 0; i < route.Count; i++) Consider(route[i], me, hunter, ref best, ref bestScore);
        return best;
    }

    private static void Consider(Transform point, Vector3 me, Vector3 hunter, ref Vector3 best, ref float bestScore)
    {
        if (point == null) return;
        var p = point.position;
        var away = p - me;
        var threat = hunter - me;
        if (Vector3.Dot(away, threat) > 0f && away.magnitude > 3f) return;
        float score = (p - hunter).magnitude - 0.3f * away.magnitude;
        if (score > bestScore) { bestScore = score; best = p; }
    }

    private bool SeekDownedTeammate(GameSys rules, Vector3 me)
    {
        var team = rules.aiPlayers;
        for (int i = 0; i < team.Count; i++)
        {
            var mate = team[i];
            if (!MatchSenses.IsDown(mate)) continue;
            var p = mate.position;
            if ((p - me).magnitude > 30f) continue;
            _steering.Arrival = 0.5f;
            _steering.SetGoal(p);
            return true;
        }
        return false;
    }

    private void Decode(GameSys rules, Vector3 me, bool hunterKnown, Vector3 hunter, float hunterDistance)
    {
        if (_character.repair || _steering.HasGoal && hunterDistance < LeaveMachineDistance && _fleeReplanIn > 0f)
        {
            _hands.UseItem(_character, "ITill");
            if (hunterDistance < LeaveMachineDistance) { Flee(rules, me, hunter, hunterDistance, 0f); return; }
            _steering.Clear();
            return;
        }
        if (_hands.Tap(_character.repair_btn)) { _steering.Clear(); return; }
        int target = MatchSenses.NearestOpenMachine(rules, me, hunterKnown, hunter);
        if (target < 0) { _steering.Clear(); return; }
        var machine = rules.machines[target].transform.position;
        var approach = target < rules.machinesTransList.Count && rules.machinesTransList[target] != null
            ? rules.machinesTransList[target].position
            : machine;
        bool atApproach = (approach - me).magnitude < 1.2f;
        _steering.Arrival = 0.2f;
        _steering.SetGoal(atApproach || _steering.Stuck ? machine : approach);
    }
}
