namespace SchoolEscape.Game.hunter.fsm;

/// <summary>The states of the state-machine hunter; NullState is never registered.</summary>
public enum EnemyStateID
{
    NullState = 0,
    Patrol = 1,
    Observe = 2,
    Chase = 3,
    Attack = 4,
}
