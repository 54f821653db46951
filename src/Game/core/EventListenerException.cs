namespace SchoolEscape.Game.core;

/// <summary>A misuse of the event bus: mismatched callback types or removing what was never added.</summary>
public sealed class EventListenerException : Exception
{
    public EventListenerException(string message) : base(message) { }
}
