namespace SchoolEscape.Game.core;

/// <summary>
/// Factors on the computer opponents' tuning values for one difficulty; at 普通 every factor is exactly 1.
/// The hunter's apply when the user is a survivor, the survivors' when the user is the hunter.
/// </summary>
public readonly record struct OpponentScale(
    float HunterSpeed, float HunterSight, float HunterSwingPause,
    float SurvivorDecode, float SurvivorSight, float SurvivorFlight)
{
    public static readonly OpponentScale Normal = new(1f, 1f, 1f, 1f, 1f, 1f);
    public static readonly OpponentScale Easy = new(0.65f, 0.5f, 2.5f, 0.4f, 0.7f, 1f);
    public static readonly OpponentScale Hard = new(1.25f, 1.6f, 0.5f, 2f, 1.3f, 1.3f);

    public static OpponentScale For(string level) => level switch
    {
        Difficulty.Easy => Easy,
        Difficulty.Hard => Hard,
        _ => Normal,
    };
}
