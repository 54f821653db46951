namespace SchoolEscape.Game.autoplay;

/// <summary>What the survivor pilot is after this frame.</summary>
public enum SurvivorIntent
{
    Wait,
    GoToMachine,
    Decode,
    Flee,
    Heal,
    Revive,
    Escape,
}
