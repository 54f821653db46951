using SchoolEscape.Game.core;

namespace SchoolEscape.Game.root;

/// <summary>Placeholder timer service that systems and panels hold.</summary>
public class TimerSvc : SingletonMono<TimerSvc>
{
}
