namespace SchoolEscape.Game.core;

/// <summary>The event bus table of one launch: event name to the callbacks registered under it.</summary>
public sealed class EventTable : Dictionary<string, Delegate>
{
}
