using SchoolEscape.Engine.Hosting;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Game.core;

public partial class SoundManager
{
    /// <summary>The volume the match and the panels play their effects at.</summary>
    public const float EffectVolume = 0.7f;

    private int _appliedVolumes = -1;

    /// <summary>The player's music and effects levels on the channels, as soon as they change; the switches still mute.</summary>
    protected override void Update()
    {
        var settings = GameSettings.Of(GameEngine.Current);
        if (settings.Version == _appliedVolumes || m_Bg == null) return;
        _appliedVolumes = settings.Version;
        m_Bg.gain = settings.MusicVolume / 100f;
        float effects = settings.EffectsVolume / 100f;
        m_Effect.gain = effects;
        m_Other.gain = effects;
        m_Other1.gain = effects;
    }
}
