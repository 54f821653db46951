namespace SchoolEscape.Game.match;

/// <summary>What happened in one match, for the report and the simulations.</summary>
public sealed class MatchRecord
{
    public const string Escape = "escape";
    public const string ReviveTimeout = "reviveTimeout";
    public const string Clock = "clock";
    public const string AllStopped = "allStopped";
    public const string MachinesDecoded = "machinesDecoded";
    public const string Quit = "quit";

    /// <summary>How the match ended: "escape", "reviveTimeout", "clock", "allStopped", "machinesDecoded" or "quit".</summary>
    public string ending;
    public int userHits;
    public int userDowns;

    /// <summary>Notes how the match ended; the first ending counts, a later one (the clock after a win) is ignored.</summary>
    public void Ended(string how) => ending ??= how;
}
