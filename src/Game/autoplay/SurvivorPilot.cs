using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.host;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.autoplay;

/// <summary>
/// Plays a survivor: decodes the nearest open machine away from the hunter, leaves it and runs when the hunter
/// closes in, disguises when the hunter comes near, spends its items when chased, heals a downed teammate when the
/// coast is clear, asks for the revive video when down, and heads for the gate once it opens.
/// </summary>
public sealed class SurvivorPilot
{
    /// <summary>A hunter chasing the character this close makes it run.</summary>
    public const float ChaseFleeDistance = 9f;

    /// <summary>A hunter this close, not yet chasing, makes the character take a prop's form.</summary>
    public const float HideDistance = 9f;

    /// <summary>
    /// Once running, the character runs on until the hunter is this much beyond the distances that made it run: the
    /// way to its machine may lead back toward the hunter, and turning at the very line would cross it at every step.
    /// </summary>
    public const float FleeMargin = 3f;

    /// <summary>Healing waits until the hunter is at least this far.</summary>
    public const float SafeDistance = 12f;

    /// <summary>
    /// A walk to a downed teammate starts only with the hunter this much beyond <see cref="SafeDistance"/>: the walk
    /// may lead toward the hunter, and starting right at the line would turn the character back and forth across it.
    /// </summary>
    public const float SafeMargin = 3f;

    private const float TeammateReach = 15f;
    private const float HealRestSeconds = 15f;
    private const float MemorySeconds = 3f;
    private const float ReviveRetrySeconds = 3.5f;
    private const float FleeReplanSeconds = 2f;
    private const float ContactDistance = 0.9f;
    private const float HealOfferWait = 1f;
    private const float BackOffSeconds = 0.8f;
    private const float FleeGoalReach = 2f;
    private const float FleeMinimumRun = 5f;
    private const float FleeClearance = 3f;

    private readonly CharacterManager _character;
    private readonly PathSteering _steering;
    private readonly PilotHands _hands;
    private readonly PilotSkill _skill;
    private float _lookIn;
    private float _reviveWait;
    private float _fleeReplanIn;
    private float _atMateFor;
    private float _backOffFor;
    private float _sinceHeal = HealRestSeconds;
    private bool _usedPowder;
    private float _sinceSeen = MemorySeconds;
    private Vector3 _lastSeen;
    private bool _chased;
    private int _machine = -1;
    private bool _seekingMate;
    private bool _fleeing;

    public SurvivorPilot(CharacterManager character, PathSteering steering, PilotHands hands, PilotSkill skill)
    {
        _skill = skill;
        _reviveWait = skill.ReviveDelay;
        _character = character;
        _steering = steering;
        _hands = hands;
    }

    /// <summary>Sprint wanted this frame.</summary>
    public bool Sprint { get; private set; }

    /// <summary>What the pilot is doing, for a watching developer and the tests.</summary>
    public SurvivorIntent Intent { get; private set; }

    public void Think(GameSys rules, float deltaTime)
    {
        Sprint = false;
        bool wasSeekingMate = _seekingMate, wasFleeing = _fleeing;
        _seekingMate = _fleeing = false;
        var me = _character.transform.position;
        bool hunterKnown = Notice(rules, me, deltaTime, out var hunter, out bool chased);
        float hunterDistance = hunterKnown ? Flat(hunter - me).magnitude : float.MaxValue;

        if (_character.death) { Down(deltaTime); return; }
        _reviveWait = _skill.ReviveDelay;
        if (!_usedPowder) _usedPowder = _hands.UseItem(_character, "perspectivePowder");
        if (_character.lifeValue <= 0) _hands.UseItem(_character, "bloodBag");

        if (rules.endPoint != null && rules.endPoint.activeInHierarchy)
        {
            Intent = SurvivorIntent.Escape;
            if (chased && hunterDistance < 3.5f) _hands.UseItem(_character, "flashCamera");
            _steering.Arrival = 0.1f;
            _steering.SetGoal(rules.endPoint.transform.position);
            Sprint = true;
            return;
        }

        // Near enough, the hunter is run from whether it chases or not: decoding or healing beside it is asking for a hit.
        float runOn = wasFleeing ? FleeMargin : 0f;
        _fleeing = chased && hunterDistance < ChaseFleeDistance + runOn || hunterDistance < _skill.LeaveMachineDistance + runOn;
        if (_fleeing) { Flee(rules, me, hunter, hunterDistance, deltaTime); return; }
        _fleeReplanIn = 0f;

        if (!_character.isProp && hunterDistance < HideDistance && !_character.repair && !_character.isHealing)
            _hands.Tap(_character.change_btn);

        if (_character.repair)
        {
            Intent = SurvivorIntent.Decode;
            _hands.UseItem(_character, "ITill");
            _steering.Clear();
            return;
        }
        _sinceHeal += deltaTime;
        if (_character.isHealing) { Intent = SurvivorIntent.Heal; _sinceHeal = 0f; _steering.Clear(); return; }
        if (hunterDistance > SafeDistance && _hands.Tap(_character.heal_btn)) { Intent = SurvivorIntent.Heal; _steering.Clear(); return; }
        if (_hands.Tap(_character.repair_btn)) { Intent = SurvivorIntent.Decode; _steering.Clear(); return; }
        // A character that only ever heals decodes nothing: after a heal the machines come first for a while.
        float safeFrom = wasSeekingMate ? SafeDistance : SafeDistance + SafeMargin;
        _seekingMate = hunterDistance > safeFrom && _sinceHeal > HealRestSeconds && SeekDownedTeammate(rules, me, deltaTime);
        if (_seekingMate) return;
        _atMateFor = 0f;
        Decode(rules, me, hunterKnown, hunter);
    }

    /// <summary>
    /// Where the hunter is as far as a player can tell: in sight, or near enough for the danger view; a hunter lost
    /// from sight is remembered where it was last seen for a little while.
    /// </summary>
    private bool Notice(GameSys rules, Vector3 me, float deltaTime, out Vector3 hunter, out bool chased)
    {
        _sinceSeen += deltaTime;
        _lookIn -= deltaTime;
        hunter = _lastSeen;
        chased = _chased;
        if (_lookIn > 0f) return _sinceSeen < MemorySeconds;
        _lookIn = _skill.ReactionSeconds;
        _chased = false;
        if (MatchSenses.HunterPosition(out var position, out var target))
        {
            bool danger = rules.dangerousView != null && rules.dangerousView.activeInHierarchy;
            if (danger || MatchSenses.InSight(me, position, _skill.SightRange, MatchSenses.HunterObject()))
            {
                _sinceSeen = 0f;
                _lastSeen = position;
                _chased = MatchSenses.IsOf(target, _character.transform);
            }
        }
        hunter = _lastSeen;
        chased = _chased;
        return _sinceSeen < MemorySeconds;
    }

    private void Down(float deltaTime)
    {
        Intent = SurvivorIntent.Revive;
        _steering.Clear();
        _reviveWait -= deltaTime;
        if (_reviveWait > 0f) return;
        if (_hands.Tap(_character.revive_btn)) _reviveWait = ReviveRetrySeconds + DesktopHost.VideoSeconds;
    }

    private void Flee(GameSys rules, Vector3 me, Vector3 hunter, float hunterDistance, float deltaTime)
    {
        Intent = SurvivorIntent.Flee;
        Sprint = true;
        _hands.UseItem(_character, "speedShoes");
        if (hunterDistance < 6f) _hands.UseItem(_character, "invisibleClothes");
        if (hunterDistance < 3.5f) _hands.UseItem(_character, "flashCamera");
        // A fresh disguise makes the hunter drop its lock half of the time.
        if (hunterDistance < 4f && !_character.isProp && _character.changeTime < 0.1f) _hands.Tap(_character.change_btn);
        _fleeReplanIn -= deltaTime;
        bool arriving = _steering.DistanceLeft(me) < FleeGoalReach;
        if (_fleeReplanIn > 0f && _steering.HasGoal && !_steering.Stuck && !arriving) return;
        _fleeReplanIn = FleeReplanSeconds;
        _steering.Arrival = 0.6f;
        _steering.SetGoal(FleePoint(rules, me, hunter));
    }

    /// <summary>
    /// The patrol or approach point to run to: far from the hunter, not too far to reach, and not past the hunter
    /// (the straight way there keeps clear of it). When every point lies past it, the one whose way passes it widest.
    /// </summary>
    public static Vector3 FleePoint(GameSys rules, Vector3 me, Vector3 hunter)
    {
        var best = Vector3.zero;
        float bestScore = float.MinValue, widest = float.MinValue;
        var widestPoint = Vector3.zero;
        bool found = false;
        for (int list = 0; list < 2; list++)
        {
            var points = list == 0 ? rules.machinesTransList : rules.pathList;
            for (int i = 0; i < points.Count; i++)
            {
                if (points[i] == null) continue;
                var p = points[i].position;
                float run = Flat(p - me).magnitude;
                if (run < FleeMinimumRun) continue;
                float clearance = DistanceToSegment(Flat(hunter), Flat(me), Flat(p));
                if (clearance > widest) { widest = clearance; widestPoint = p; }
                if (clearance < FleeClearance) continue;
                float score = Flat(p - hunter).magnitude + 0.5f * clearance - 0.15f * run;
                if (score > bestScore) { bestScore = score; best = p; found = true; }
            }
        }
        if (found) return best;
        if (widest > float.MinValue) return widestPoint;
        var away = Flat(me - hunter);
        return me + (away.sqrMagnitude > 1e-4f ? away.normalized : Vector3.forward) * 10f;
    }

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float length = ab.sqrMagnitude;
        float t = length > 1e-6f ? Mathf.Clamp01(Vector3.Dot(point - a, ab) / length) : 0f;
        return (a + ab * t - point).magnitude;
    }

    /// <summary>
    /// Walks to a downed teammate. The heal is offered when the character walks into it while it is down, so a
    /// character that arrived before the teammate fell, or touched it already, steps back and comes in again.
    /// </summary>
    private bool SeekDownedTeammate(GameSys rules, Vector3 me, float deltaTime)
    {
        var team = rules.aiPlayers;
        Transform mate = null;
        float nearest = TeammateReach;
        for (int i = 0; i < team.Count; i++)
        {
            if (!MatchSenses.IsDown(team[i])) continue;
            float d = Flat(team[i].position - me).magnitude;
            if (d < nearest) { nearest = d; mate = team[i]; }
        }
        if (mate == null) return false;
        Intent = SurvivorIntent.Heal;
        var p = mate.position;
        if (_backOffFor > 0f)
        {
            _backOffFor -= deltaTime;
            var away = Flat(me - p);
            _steering.Arrival = 0.1f;
            _steering.SetGoal(p + (away.sqrMagnitude > 1e-4f ? away.normalized : Vector3.right) * 2.5f);
            return true;
        }
        _atMateFor = nearest < ContactDistance ? _atMateFor + deltaTime : 0f;
        if (_atMateFor > HealOfferWait)
        {
            _atMateFor = 0f;
            _backOffFor = BackOffSeconds;
        }
        _steering.Arrival = 0.3f;
        _steering.SetGoal(p);
        return true;
    }

    private void Decode(GameSys rules, Vector3 me, bool hunterKnown, Vector3 hunter)
    {
        Intent = SurvivorIntent.GoToMachine;
        int target = _machine = MatchSenses.NearestOpenMachine(rules, me, hunterKnown, hunter, _machine);
        if (target < 0) { _steering.Clear(); return; }
        var machine = rules.machines[target].transform.position;
        var approach = MatchSenses.ApproachPoint(rules, target);
        bool atApproach = Flat(approach - me).magnitude < 1.2f;
        _steering.Arrival = 0.2f;
        _steering.SetGoal(atApproach || _steering.Stuck ? machine : approach);
    }

    private static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}
