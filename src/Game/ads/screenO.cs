/*
 * Names the two screen orientations; landscape, being 0, is the default value.
 */
#pragma warning disable CS8981 // the game's own lower-case name
namespace SchoolEscape.Game.ads;

public enum screenO
{
    landscape = 0,
    portrait = 1,
}
