namespace SchoolEscape.Game.core;

/// <summary>What the command line asked for: options to run with, the usage text, or a refusal.</summary>
public sealed class CommandLineResult
{
    public GameOptions Options;

    /// <summary>Why the command line was refused, or null.</summary>
    public string Error;

    public bool ShowHelp;

    /// <summary>0 to run or after help, 2 for a refused command line.</summary>
    public int ExitCode => Error is null ? 0 : 2;
}
