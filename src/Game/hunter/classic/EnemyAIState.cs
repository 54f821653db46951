/*
 * Names seven states with explicit numbers, so reordering the lines changes no value.
 */
namespace SchoolEscape.Game.hunter.classic;

/// <summary>The computer hunter's state.</summary>
public enum EnemyAIState
{
    Idel = 0,
    Attack = 1,
    Patrol = 2,
    Observe = 3,
    Chase = 4,
    End = 5,
    ChaseRepair = 6,
}
