using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Game.core;

/// <summary>
/// How hard the computer opponents play: 简单, 普通 (the game's own values) or 困难. It tunes only the other side:
/// the computer hunter against the user's survivor, the computer survivors against the user's hunter; never the
/// user's own character or the points. The choice is kept in the settings store; the command line's wins for a launch.
/// </summary>
public sealed class Difficulty
{
    public const string Easy = "easy";
    public const string Normal = "normal";
    public const string Hard = "hard";
    public const string SettingKey = "Difficulty";

    public static readonly string[] Levels = { Easy, Normal, Hard };

    /// <summary>The command line's choice for this launch, or null to follow the setting.</summary>
    public string launchChoice;

    public string Current => launchChoice ?? Known(PlayerPrefs.GetString(SettingKey, Normal));

    public OpponentScale Scale => OpponentScale.For(Current);

    /// <summary>Keeps the user's choice in the settings; from then on it also overrides the launch's choice.</summary>
    public void Choose(string level)
    {
        launchChoice = null;
        PlayerPrefs.SetString(SettingKey, Known(level));
    }

    /// <summary>Steps the kept choice round 简单, 普通, 困难, as the switches do.</summary>
    public void ChooseNext() => Choose(Next(Current));

    /// <summary>The level after <paramref name="level"/>, round from 困难 back to 简单.</summary>
    public static string Next(string level) => Levels[(Array.IndexOf(Levels, Known(level)) + 1) % Levels.Length];

    /// <summary>The name a player reads.</summary>
    public static string Label(string level) => Known(level) switch
    {
        Easy => "简单",
        Hard => "困难",
        _ => "普通",
    };

    // A stored value this build does not know (an edited settings file) reads as the game's own values.
    private static string Known(string level) => level == Easy || level == Hard ? level : Normal;
}
