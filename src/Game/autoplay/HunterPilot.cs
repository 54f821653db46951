using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.autoplay;

/// <summary>
/// Plays the hunter: goes for the decoding survivors the view outlines, else the nearest one in sight, else walks
/// the machines where survivors gather; closes in straight once the prey is in plain sight, leading it a little,
/// and swings when it is within reach in front and the swing is ready.
/// </summary>
public sealed class HunterPilot
{
    /// <summary>The prey must be within this angle of the facing, and within the form's reach, for a swing.</summary>
    public const float SwingHalfAngle = 40f;

    private const float DirectRange = 7f;
    private const float LeadSeconds = 0.35f;
    private const float GiveUpSeconds = 15f;

    private readonly CharacterManager _character;
    private readonly PathSteering _steering;
    private readonly PilotHands _hands;
    private readonly PilotSkill _skill;
    private Transform _prey;
    private Vector3 _preyLast;
    private Vector3 _preyVelocity;
    private float _chooseIn;
    private Vector3 _searchGoal;
    private bool _searching;
    private float _pause;
    private float _pursuedFor;
    private Transform _givenUp;
    private float _givenUpFor;

    public HunterPilot(CharacterManager character, PathSteering steering, PilotHands hands, PilotSkill skill)
    {
        _skill = skill;
        _character = character;
        _steering = steering;
        _hands = hands;
    }

    public bool Sprint { get; private set; }

    /// <summary>The survivor being hunted, or null while searching.</summary>
    public Transform Prey => _prey;

    public void Think(GameSys rules, float deltaTime)
    {
        var me = _character.transform.position;
        if (_pause > 0f)
        {
            _pause -= deltaTime;
            Sprint = false;
            _steering.Clear();
            return;
        }
        _chooseIn -= deltaTime;
        if (_chooseIn <= 0f || !MatchSenses.IsStanding(_prey))
        {
            _chooseIn = _skill.ChooseSeconds;
            var chosen = ChoosePrey(rules, me);
            if (chosen != _prey && chosen != null) { _preyLast = chosen.position; _preyVelocity = Vector3.zero; _pursuedFor = 0f; }
            _prey = chosen;
        }
        _givenUpFor -= deltaTime;
        if (_prey != null && (_pursuedFor += deltaTime) > _skill.PursuitSeconds)
        {
            // Lost patience: this one is left alone for a while.
            _givenUp = _prey;
            _givenUpFor = GiveUpSeconds;
            _prey = null;
            _pursuedFor = 0f;
            _searching = false;
        }
        if (_prey == null) { Patrol(rules, me); return; }

        var p = _prey.position;
        if (deltaTime > 0f) _preyVelocity = Vector3.Lerp(_preyVelocity, Flat(p - _preyLast) / deltaTime, 0.2f);
        _preyLast = p;
        var to = Flat(p - me);
        float distance = to.magnitude;
        bool plain = distance < DirectRange && MatchSenses.InSight(me, p, DirectRange, _prey);
        Sprint = _skill.Sprints && distance > 3f;
        _steering.Direct = plain;
        _steering.Arrival = plain ? 0.5f : 0.9f;
        _steering.SetGoal(plain ? p + _preyVelocity * Mathf.Min(LeadSeconds, distance / 7f) : p);
        if (distance < _skill.SwingReach && Facing(to) && _character.canAtk && _character.personController.Grounded
            && _hands.Tap(_character.attack_btn))
            _pause = _skill.SwingPause;
    }

    private bool Facing(Vector3 to)
    {
        var forward = Flat(_character.transform.forward);
        return to.sqrMagnitude < 1e-4f || Vector3.Angle(forward, to) <= SwingHalfAngle;
    }

    private Transform ChoosePrey(GameSys rules, Vector3 me)
    {
        Transform best = null;
        float bestScore = float.MaxValue;
        var field = rules.aiPlayers;
        for (int i = 0; i < field.Count; i++)
        {
            var s = field[i];
            if (!MatchSenses.IsStanding(s) || s == _givenUp && _givenUpFor > 0f) continue;
            var p = s.position;
            float distance = Flat(p - me).magnitude;
            bool decoding = MatchSenses.IsDecoding(s);
            if (!decoding && !MatchSenses.InSight(me, p, _skill.SightRange, s)) continue;
            float score = distance - (decoding ? _skill.DecodingPull : 0f);
            // Keep to the prey already chased unless another is clearly better.
            if (s == _prey) score -= 3f;
            if (score < bestScore) { bestScore = score; best = s; }
        }
        return best;
    }

    private void Patrol(GameSys rules, Vector3 me)
    {
        Sprint = false;
        _steering.Direct = false;
        if (!_searching || _steering.DistanceLeft(me) < 1.5f || _steering.Stuck)
        {
            _searching = NextSearchGoal(rules, out _searchGoal);
            if (!_searching) { _steering.Clear(); return; }
        }
        _steering.Arrival = 1.2f;
        _steering.SetGoal(_searchGoal);
    }

    /// <summary>
    /// The next place to look: an open machine, where survivors gather, as often as the pilot knows to look
    /// there; otherwise a point of the patrol route.
    /// </summary>
    private bool NextSearchGoal(GameSys rules, out Vector3 goal)
    {
        var dice = PilotForms.Dice;
        var route = rules.pathList;
        if (route.Count > 0 && dice.Value >= _skill.MachineSense)
        {
            var point = route[dice.Range(0, route.Count - 1)];
            if (point != null) { goal = point.position; return true; }
        }
        int count = rules.machinesTrans.Count;
        if (count == 0) { goal = default; return false; }
        int pick = dice.Range(0, count - 1);
        for (int tries = 0; tries < count; tries++)
        {
            int i = (pick + tries) % count;
            if (rules.machines == null || i >= rules.machines.Length || !rules.machines[i].RepairComplete) { pick = i; break; }
        }
        goal = MatchSenses.ApproachPoint(rules, pick);
        return true;
    }

    private static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}
