using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Game.core;

/// <summary>
/// Which computer opponents a match runs: the classic controllers (the default) or the state-machine ones.
/// The user's choice is kept in the settings store; a choice made on the command line wins for that launch.
/// </summary>
public sealed class AiMode
{
    public const string Classic = "classic";
    public const string Fsm = "fsm";
    public const string SettingKey = "AiMode";

    /// <summary>The command line's choice for this launch, or null to follow the setting.</summary>
    public string launchChoice;

    public string Current => launchChoice ?? (PlayerPrefs.GetString(SettingKey, Classic) == Fsm ? Fsm : Classic);

    public bool UsesStateMachines => Current == Fsm;

    /// <summary>Keeps the user's choice in the settings; from then on it also overrides the launch's choice.</summary>
    public void Choose(string mode)
    {
        launchChoice = null;
        PlayerPrefs.SetString(SettingKey, mode == Fsm ? Fsm : Classic);
    }
}
