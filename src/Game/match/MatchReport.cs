namespace SchoolEscape.Game.match;

/// <summary>The match's entry of the run report, built once when the report is written.</summary>
public sealed class MatchReport
{
    public bool started;
    public string side;
    public int clockSeconds;
    public string outcome;
    public string ending;
    public int machinesDecoded;
    public int survivorsStopped;
    public int userHits;
    public int userDowns;
    public string hunterState;
    public string[] aiStates;
    public string difficulty;
}
