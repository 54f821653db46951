using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Game.lang;

/// <summary>
/// The user's language: follow the market area (the default), Chinese or English. Kept in the settings store;
/// a choice made on the command line wins for that launch until the user picks one in the settings.
/// </summary>
public sealed class LanguageChoice
{
    public const string Auto = "auto";
    public const string Chinese = "zh";
    public const string English = "en";
    public const string SettingKey = "Language";

    /// <summary>The values in the order the settings switch steps through them.</summary>
    public static readonly string[] Values = { Auto, Chinese, English };

    /// <summary>The command line's choice for this launch, or null to follow the setting.</summary>
    public string launchChoice;

    public string Current => launchChoice ?? Known(PlayerPrefs.GetString(SettingKey, Auto));

    /// <summary>Whether the texts are English: by the choice, else English exactly outside the domestic market.</summary>
    public bool IsEnglish(bool domestic) => Current switch
    {
        English => true,
        Chinese => false,
        _ => !domestic,
    };

    /// <summary>Keeps the user's choice in the settings; from then on it also overrides the launch's choice.</summary>
    public void Choose(string value)
    {
        launchChoice = null;
        PlayerPrefs.SetString(SettingKey, Known(value));
    }

    /// <summary>The value after <paramref name="value"/> in <see cref="Values"/>, round again after the last.</summary>
    public static string Next(string value) => Values[(Array.IndexOf(Values, Known(value)) + 1) % Values.Length];

    /// <summary>A stored value this build does not know (a hand-edited settings file) reads as the default.</summary>
    private static string Known(string value) => Array.IndexOf(Values, value) >= 0 ? value : Auto;
}
