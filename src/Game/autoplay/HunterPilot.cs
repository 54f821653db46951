using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.autoplay;

/// <summary>
/// Plays the hunter: goes for the decoding survivors the view outlines, else the nearest one in sight, else walks
/// the machines where survivors gather; swings when one is within reach and the swing is ready.
/// </summary>
public sealed class HunterPilot
{
    private const float SwingReach = 1.9f;
    private const float SightRange = 22f;
    private const float ChooseEverySeconds = 0.5f;

    private readonly CharacterManager _character;
    private readonly PathSteering _steering;
    private readonly PilotHands _hands;
    private Transform _prey;
    private float _chooseIn;
    private int _patrolMachine = -1;

    public HunterPilot(CharacterManager character, PathSteering steering, PilotHands hands)
    {
        _character = character;
        _steering = steering;
        _hands = hands;
    }

    public bool Sprint { get; private set; }

    public void Think(GameSys rules, float deltaTime)
    {
        var me = _character.transform.position;
        _chooseIn -= deltaTime;
        if (_chooseIn <= 0f || !MatchSenses.IsStanding(_prey))
        {
            _chooseIn = ChooseEverySeconds;
            _prey = ChoosePrey(rules, me);
        }
        if (_prey == null) { Patrol(rules, me); return; }
        var p = _prey.position;
        float distance = (p - me).magnitude;
        Sprint = distance > 3f;
        _steering.Arrival = 0.9f;
        _steering.SetGoal(p);
        if (distance < SwingReach && _character.canAtk && _character.personController.Grounded) _hands.Tap(_character.attack_btn);
    }

    private Transform ChoosePrey(GameSys rules, Vector3 me)
    {
        Transform best = null;
        float bestScore = float.MaxValue;
        var field = rules.aiPlayers;
        for (int i = 0; i < field.Count; i++)
        {
            var s = field[i];
            if (!MatchSenses.IsStanding(s)) continue;
            var p = s.position;
            float distance = (p - me).magnitude;
            bool decoding = MatchSenses.IsDecoding(s);
            bool seen = distance < SightRange && !Physics.Linecast(me + Vector3.up * 1.5f, p + Vector3.up, 1 << 0);
            if (!decoding && !seen) continue;
            float score = distance - (decoding ? 12f : 0f);
            if (score < bestScore) { bestScore = score; best = s; }
        }
        return best;
    }

    private void Patrol(GameSys rules, Vector3 me)
    {
        Sprint = false;
        var machines = rules.machinesTrans;
        if (machines.Count == 0) { _steering.Clear(); return; }
        if (_patrolMachine < 0 || _patrolMachine >= machines.Count || _steering.DistanceLeft(me) < 1.5f || _steering.Stuck)
            _patrolMachine = GameRandom.Current.Range(0, machines.Count - 1);
        _steering.Arrival = 1.2f;
        var target = _patrolMachine < rules.machinesTransList.Count ? rules.machinesTransList[_patrolMachine] : machines[_patrolMachine];
        _steering.SetGoal(target.position);
    }
}
