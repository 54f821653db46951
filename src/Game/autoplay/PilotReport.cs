namespace SchoolEscape.Game.autoplay;

/// <summary>The autopilot's entry of the run report: how it played the last match.</summary>
public sealed class PilotReport
{
    public float skill;
    public int taps;
    public float metresWalked;
    public float[] position;
}
