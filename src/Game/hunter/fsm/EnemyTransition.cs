namespace SchoolEscape.Game.hunter.fsm;

/// <summary>The transitions between the state-machine hunter's states; NullTransition is never stored.</summary>
public enum EnemyTransition
{
    NullTransition = 0,
    SeePlayer = 1,
    NoPlayer = 2,
    LostPlayer = 3,
    CatchPlayer = 4,
}
