/*
 * Refresh shows the video screen only while the state is Playing.
 */
namespace SchoolEscape.Game.host;

public enum VideoState
{
    Idle,
    Playing,
}
