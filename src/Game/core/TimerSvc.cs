namespace SchoolEscape.Game.core;

/// <summary>Placeholder timer service that systems and panels hold.</summary>
public class TimerSvc : SingletonMono<TimerSvc>
{
}
