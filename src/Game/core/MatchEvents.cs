namespace SchoolEscape.Game.core;

/// <summary>The match's own names on the event bus, through which a folder tells one in a row above it.</summary>
public static class MatchEvents
{
    /// <summary>The computer hunter lets go of whoever it chases: a survivor went down or shook it off.</summary>
    public const string HunterLetGo = "HunterLetGo";

    /// <summary>The game root starts stopping the match: the user's character drops a struggle video under way.</summary>
    public const string MatchStopping = "MatchStopping";

    /// <summary>The game root opened the settlement: the computer hunter leaves the field.</summary>
    public const string SettlementOpened = "SettlementOpened";

    /// <summary>
    /// Registers a static callback that serves the running engine's single instance of a class, once per engine's
    /// table however often the instance is set.
    /// </summary>
    public static void ServeOnce(string eventType, EventListener.EventCallBack callBack)
    {
        if (!EventListener.m_EventTable.ContainsKey(eventType)) EventListener.On(eventType, callBack);
    }
}
