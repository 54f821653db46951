namespace SchoolEscape.Game.core;

/// <summary>The match's own names on the event bus, through which a character tells one in a row above it.</summary>
public static class MatchEvents
{
    /// <summary>The computer hunter lets go of whoever it chases: a survivor went down or shook it off.</summary>
    public const string HunterLetGo = "HunterLetGo";
}
