namespace SchoolEscape.Game.aisurvivor;

/// <summary>A computer survivor's skill.</summary>
public enum AIPlayerType
{
    Low = 0,
    middle = 1,
    Advanced = 2,
}
