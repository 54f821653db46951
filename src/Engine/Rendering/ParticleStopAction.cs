namespace SchoolEscape.Engine.Rendering;

/// <summary>What happens to the effect's object once a non-looping effect has finished and its last particle died.</summary>
public enum ParticleStopAction
{
    None,
    Disable,
    Destroy,
}
