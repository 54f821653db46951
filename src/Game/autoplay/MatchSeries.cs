using System.Text.Json;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.autoplay;

/// <summary>
/// A launch of many matches: once each settlement has saved, one JSON line tells that match (its seed and result,
/// the points it counted, and what the launch holds then: listeners, objects, managed memory, the save); after the
/// last one the run ends, and the run report gets the series' summary under "matches".
/// </summary>
public sealed class MatchSeries : MonoBehaviour
{
    public const string ReportKey = "matches";

    /// <summary>Matches to play.</summary>
    public int count = 1;

    /// <summary>Where each match's line goes.</summary>
    public Action<string> print = Console.Out.WriteLine;

    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };
    private readonly SeriesReport _summary = new();
    private bool _wasSaved;

    protected override void Start()
    {
        GameEngine.Current.GetService<ReportFields>().Provide(ReportKey, () => _summary);
        // The writer's first line builds its metadata: done now, it does not land between two matches' figures.
        JsonSerializer.Serialize(new MatchLine(), _json);
    }

    protected override void Update()
    {
        var settlement = GameManager.Instance != null ? GameManager.Instance.settlePanel : null;
        bool saved = settlement != null && settlement.gameObject.activeInHierarchy && settlement.Saved;
        if (saved && !_wasSaved) Tell(settlement.levelNum);
        _wasSaved = saved;
        if (_summary.played >= count) Application.Quit();
    }

    private void Tell(int points)
    {
        var line = Measure(points);
        _summary.Add(line);
        print(JsonSerializer.Serialize(line, _json));
    }

    private MatchLine Measure(int points)
    {
        var engine = GameEngine.Current;
        var rules = GameSys.Instance;
        var match = rules != null ? rules.BuildReport() : null;
        var save = GameManager.Instance.playerData;
        return new MatchLine
        {
            match = _summary.played + 1,
            seed = engine.Random.Seed,
            side = match?.side,
            difficulty = match?.difficulty,
            outcome = match?.outcome,
            ending = match?.ending,
            clockSeconds = match?.clockSeconds ?? 0,
            machinesDecoded = match?.machinesDecoded ?? 0,
            survivorsStopped = match?.survivorsStopped ?? 0,
            userHits = match?.userHits ?? 0,
            userDowns = match?.userDowns ?? 0,
            points = points,
            exceptions = engine.ExceptionCount,
            errors = engine.Log.ErrorCount,
            listeners = Listeners(),
            objects = Objects(),
            managedMB = Megabytes(LiveBytes() - (engine.FindService<RunMeter>()?.RecordBytes ?? 0)),
            level = save.level,
            levelPrg = save.levelPrg,
            money = save.money,
        };
    }

    // A full compacting collection, the finalizers run, and another, so what is counted is only what is still held.
    private static long LiveBytes()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false);
    }

    private static double Megabytes(long bytes) => Math.Round(bytes / (1024.0 * 1024.0), 2);

    private static int Listeners()
    {
        int n = 0;
        foreach (var callbacks in EventListener.m_EventTable.Values)
            if (callbacks != null) n += callbacks.GetInvocationList().Length;
        return n;
    }

    private static int Objects()
    {
        var roots = new List<GameObject>();
        GameEngine.Current.Scenes.GetAllRoots(roots);
        int n = 0;
        foreach (var root in roots) n += CountUnder(root.transform);
        return n;
    }

    private static int CountUnder(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.childCount; i++) n += CountUnder(t.GetChild(i));
        return n;
    }

    /// <summary>One match of the series, as its line tells it.</summary>
    public sealed class MatchLine
    {
        public int match;
        public int seed;
        public string side;
        public string difficulty;
        public string outcome;
        public string ending;
        public int clockSeconds;
        public int machinesDecoded;
        public int survivorsStopped;
        public int userHits;
        public int userDowns;
        /// <summary>The level points the settlement counted.</summary>
        public int points;
        public int exceptions;
        public int errors;
        public int listeners;
        public int objects;
        /// <summary>The managed heap after a full collection, less the run meter's own frame record.</summary>
        public double managedMB;
        public int level;
        public int levelPrg;
        public int money;
    }

    /// <summary>The series in the run report: counts, the points summed, and the first and last match's lines.</summary>
    public sealed class SeriesReport
    {
        public int played;
        public int victories;
        public int defeats;
        public int points;
        public MatchLine first;
        public MatchLine last;

        public void Add(MatchLine line)
        {
            played++;
            if (line.outcome == "victory") victories++;
            else if (line.outcome == "defeat") defeats++;
            points += line.points;
            first ??= line;
            last = line;
        }
    }
}
