using SchoolEscape.Game.core;

namespace SchoolEscape.Game.aisurvivor.fsm;

/// <summary>A state of the state-machine survivor, owned by its machine.</summary>
public abstract class PlayerFSMState : FsmState<PlayerStateID, PlayerTransition>
{
    public readonly PlayerFSMSystem playerFSMSystem;

    protected PlayerFSMState(PlayerFSMSystem fsm) => playerFSMSystem = fsm;

    /// <summary>The survivor that owns the machine.</summary>
    protected AIPlayer player => playerFSMSystem.aIPlayer;
}
