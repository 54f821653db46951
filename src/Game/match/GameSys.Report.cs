using SchoolEscape.Engine.Hosting;
using SchoolEscape.Game.aisurvivor;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter;

namespace SchoolEscape.Game.match;

public partial class GameSys
{
    public const string ReportKey = "match";

    private const int ClockStartSeconds = 600;

    private string _side;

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
    };

    // Leaving through the settings panel decides nothing, whatever the result flag still says.
    private string Outcome()
    {
        if (record.ending == null || record.ending == MatchRecord.Quit) return null;
        return final ? "victory" : "defeat";
    }

    private static string HunterState()
    {
        var hunter = EnemyAI.Instance;
        if (hunter is null) return null;
        // A switched-off classic hunter means the state-machine hunter on the same object plays.
        var machine = hunter.enabled ? null : hunter.GetComponent<Enemy>();
        return machine != null ? machine.currentStateID.ToString() : hunter.currentState.ToString();
    }

    private string[] SurvivorStates()
    {
        var states = new string[aiPlayers.Count];
        for (int i = 0; i < states.Length; i++)
        {
            var entry = aiPlayers[i];
            if (entry is null) continue;
            var ai = entry.GetComponent<AiPlayer>();
            var machine = ai == null || !ai.enabled ? entry.GetComponent<AIPlayer>() : null;
            if (machine != null) states[i] = machine.currentStateID.ToString();
            else if (ai != null) states[i] = ai.currentState.ToString();
        }
        return states;
    }
}
