namespace SchoolEscape.Game.aisurvivor.fsm;

/// <summary>The transitions between the state-machine survivor's states; NullTransition is never stored.</summary>
public enum PlayerTransition
{
    NullTransition = 0,
    NoEnemy = 1,
    SeeEnemy = 2,
    SeeMachine = 3,
    CatchEnemy = 4,
    SeeObject = 5,
    BeObject = 6,
    Death = 7,
}
