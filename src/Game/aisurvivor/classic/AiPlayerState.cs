/*
 * Lists the states for SetAIState; currentState defaults to NullState until the first change.
 */
namespace SchoolEscape.Game.aisurvivor.classic;

/// <summary>A computer survivor's state.</summary>
public enum AiPlayerState
{
    NullState = 0,
    Search = 1,
    Repair = 2,
    RunAway = 3,
    Object = 4,
    Hurt = 5,
    Death = 6,
    Dying = 7,
    Heal = 8,
}
