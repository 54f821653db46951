#pragma warning disable CS8981 // the game's own lower-case name
namespace SchoolEscape.Game.ads;

/// <summary>Market area; only whether it is <see cref="EN"/> matters.</summary>
public enum gnhw
{
    EN = 0,
    CN = 1,
    APP = 2,
}
