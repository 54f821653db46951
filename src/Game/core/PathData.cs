/*
 * Gives code that raises or handles an event one shared spelling of its name; each value repeats
 * its field name exactly.
 */
namespace SchoolEscape.Game.core;

/// <summary>The event names of the event bus.</summary>
public static class PathData
{
    public static string Event_UpdateRepairNum = "Event_UpdateRepairNum";
    public static string Event_ShowTips = "Event_ShowTips";
    public static string Event_UpdatePlayerStatus = "Event_UpdatePlayerStatus";
    public static string EventGetCharacter = "EventGetCharacter";
    public static string Event_ChangeCharacter = "Event_ChangeCharacter";
}
