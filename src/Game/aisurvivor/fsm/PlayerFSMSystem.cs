using SchoolEscape.Game.core;

namespace SchoolEscape.Game.aisurvivor.fsm;

/// <summary>The state-machine survivor's machine; each transition is mirrored into the survivor's currentStateID.</summary>
public sealed class PlayerFSMSystem : FsmSystem<PlayerStateID, PlayerTransition, PlayerFSMState>
{
    public readonly AIPlayer aIPlayer;

    public PlayerFSMSystem(AIPlayer aIPlayer) => this.aIPlayer = aIPlayer;

    protected override void MirrorToOwner(PlayerStateID id)
    {
        if (aIPlayer is not null) aIPlayer.currentStateID = id;
    }
}
