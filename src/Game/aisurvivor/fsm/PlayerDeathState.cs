/*
 * Does its work on entry: plays the death animation, clears the tag, stops movement and takes the
 * survivor's transform out of GameSys. Act and Reason are empty, so the state itself requests no
 * way out.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.aisurvivor.fsm;

/// <summary>The end of a survivor: it leaves the match for good.</summary>
public sealed class PlayerDeathState : PlayerFSMState
{
    public PlayerDeathState(PlayerFSMSystem fsm) : base(fsm) => stateID = PlayerStateID.Death;

    public override void DoBeforeEnter()
    {
        var p = player;
        p.animator?.SetBool("Death", true);
        p.gameObject.tag = "Untagged";
        p.SetStopped(true);
        var sys = GameSys.Instance;
        if (sys != null) sys.RemovePlayer(p.transform);
    }

    public override void Act(GameObject npc) { }

    public override void Reason(GameObject npc) { }
}
