using SchoolEscape.Game.core;

namespace SchoolEscape.Game.hunter.fsm;

/// <summary>A state of the state-machine hunter, owned by its machine.</summary>
public abstract class EnemyFSMState : FsmState<EnemyStateID, EnemyTransition>
{
    public readonly EnemyFSMSystem fSMSystem;

    protected EnemyFSMState(EnemyFSMSystem fsm) => fSMSystem = fsm;

    /// <summary>The hunter that owns the machine.</summary>
    protected Enemy enemy => fSMSystem.enemy;
}
