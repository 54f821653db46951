namespace SchoolEscape.Game.core;

public partial class SoundManager
{
    /// <summary>The volume the match and the panels play their effects at.</summary>
    public const float EffectVolume = 0.7f;
}
