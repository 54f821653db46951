namespace SchoolEscape.Game.aisurvivor.fsm;

/// <summary>The states of the state-machine survivor; NullState is never registered.</summary>
public enum PlayerStateID
{
    NullState = 0,
    Search = 1,
    Repair = 2,
    RunAway = 3,
    Object = 4,
    BeAttacked = 5,
    Death = 6,
}
