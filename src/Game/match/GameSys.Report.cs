using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.aisurvivor.fsm;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.hunter.fsm;

namespace SchoolEscape.Game.match;

public partial class GameSys
{
    public const string ReportKey = "match";

    private const int ClockStartSeconds = 600;

    private string _side;

    // Taken at the first frame, so a report written after the match scene is gone still names the last states.
    private readonly List<(Transform entry, AiPlayer classic, AIPlayer machine)> _survivorControllers = new();
    private EnemyAI _hunterNoted;
    private Enemy _stateHunter;

    // One provider per engine under one key: a later match replaces the earlier match's entry.
    private void RegisterReport()
    {
        _side = IsSurvivorSide ? "survivor" : "hunter";
        var engine = GameEngine.Current;
        if (engine != null) engine.GetService<ReportFields>().Provide(ReportKey, BuildReport);
    }

    /// <summary>The match as the run report shows it; allocates, so it runs only when the report is written.</summary>
    public MatchReport BuildReport() => new()
    {
        started = startGame,
        side = _side,
        clockSeconds = min < 10 ? ClockStartSeconds - (min * 60 + sce) : 0,
        outcome = Outcome(),
        ending = record.ending,
        machinesDecoded = repairNum,
        survivorsStopped = aiDeathNum,
        userHits = record.userHits,
        userDowns = record.userDowns,
        hunterState = HunterState(),
        aiStates = SurvivorStates(),
        difficulty = difficulty,
    };

    // Leaving through the settings panel decides nothing, whatever the result flag still says.
    private string Outcome()
    {
        if (record.ending == null || record.ending == MatchRecord.Quit) return null;
        return final ? "victory" : "defeat";
    }

    // The state-machine opponents play when their classic twins on the same objects are switched off.
    private string HunterState()
    {
        var hunter = EnemyAI.Instance;
        if (hunter is null) return null;
        if (hunter.enabled) return hunter.currentState.ToString();
        var machine = ReferenceEquals(_hunterNoted, hunter) ? _stateHunter : hunter.GetComponent<Enemy>();
        return machine is null ? null : machine.currentStateID.ToString();
    }

    // Every survivor that started the match, a dead one too (the state-machine survivor leaves the list as it dies).
    private string[] SurvivorStates()
    {
        if (_survivorControllers.Count == 0) NoteSurvivorsStillListed();
        var states = new string[_survivorControllers.Count];
        for (int i = 0; i < states.Length; i++)
        {
            var (_, classic, machine) = _survivorControllers[i];
            // Reference tests: a controller destroyed with its scene still holds its last state.
            if (classic is not null && classic.enabled) states[i] = classic.currentState.ToString();
            else if (machine is not null) states[i] = machine.currentStateID.ToString();
            else if (classic is not null) states[i] = classic.currentState.ToString();
        }
        return states;
    }

    private void NoteControllers()
    {
        _hunterNoted = EnemyAI.Instance;
        _stateHunter = _hunterNoted != null ? _hunterNoted.GetComponent<Enemy>() : null;
        NoteSurvivorsStillListed();
    }

    private void NoteSurvivorsStillListed()
    {
        _survivorControllers.Clear();
        for (int i = 0; i < aiPlayers.Count; i++)
        {
            var entry = aiPlayers[i];
            if (entry != null) _survivorControllers.Add((entry, entry.GetComponent<AiPlayer>(), entry.GetComponent<AIPlayer>()));
        }
    }
}
