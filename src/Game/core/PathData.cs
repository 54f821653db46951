namespace SchoolEscape.Game.core;

/// <summary>The event names of the event bus; each equals its field name.</summary>
public static class PathData
{
    public const string Event_UpdateRepairNum = "Event_UpdateRepairNum";
    public const string Event_ShowTips = "Event_ShowTips";
    public const string Event_UpdatePlayerStatus = "Event_UpdatePlayerStatus";
    public const string EventGetCharacter = "EventGetCharacter";
    public const string Event_ChangeCharacter = "Event_ChangeCharacter";
}
