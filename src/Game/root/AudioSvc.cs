using SchoolEscape.Game.core;

namespace SchoolEscape.Game.root;

/// <summary>Placeholder audio service that systems and panels hold; sound itself goes through SoundManager.</summary>
public class AudioSvc : SingletonMono<AudioSvc>
{
}
