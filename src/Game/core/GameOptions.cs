namespace SchoolEscape.Game.core;

/// <summary>How this launch runs, as the command line chose it.</summary>
public sealed class GameOptions
{
    /// <summary>Market area: "CN" (domestic, Chinese) or "EN".</summary>
    public string Area = "CN";

    /// <summary>Ad type the desktop host answers: 0 all ads off, 1..3 interstitial spacing.</summary>
    public int GgType = 1;

    public int Seed;
    public bool Headless;

    /// <summary>A scene to enter directly ("Game"), or null for the main menu.</summary>
    public string Scene;

    /// <summary>"survivor" or "hunter" when entering a match directly.</summary>
    public string Side = "survivor";

    public int Character = -1;

    /// <summary>"classic" or "fsm" computer opponents for this launch, or null to follow the settings.</summary>
    public string Ai;

    /// <summary>"auto", "zh" or "en" text language for this launch, or null to follow the settings.</summary>
    public string Lang;

    public string DataDirectory;

    /// <summary>"easy", "normal" or "hard" computer opponents for this launch, or null to follow the settings.</summary>
    public string Difficulty;

    /// <summary>With --scene Game: where the user's character starts (x, z in metres) and the view's heading (degrees), or null.</summary>
    public float[] Spawn;

    /// <summary>The autopilot's strength (0..1) for every match of this launch, or -1 to draw it per match.</summary>
    public float PilotSkill = -1f;

    /// <summary>In the "Game" scene, a fly camera in place of the match's own.</summary>
    public bool FreeCamera;

    /// <summary>Where the free camera starts, one of <see cref="Views"/>.</summary>
    public string View = "overview";

    public static readonly string[] Views = { "overview", "courtyard", "classroom", "sports", "gate", "props", "machine" };


    /// <summary>Frames to run, or -1 for no limit.</summary>
    public int Frames = -1;

    /// <summary>Seconds to run (game seconds headless, real seconds in the window), or -1 for no limit.</summary>
    public double Seconds = -1;

    /// <summary>A PNG file to save the window into after the run, or null.</summary>
    public string Screenshot;

    /// <summary>The window's size at launch, or 0 for the size kept from the last launch.</summary>
    public int WindowWidth;
    public int WindowHeight;

    /// <summary>Open full screen, whatever the settings say.</summary>
    public bool Fullscreen;

    /// <summary>Every log line on the console, not only warnings and errors.</summary>
    public bool Verbose;

    /// <summary>Today's date for this launch in place of the device's, or null.</summary>
    public DateTime? Date;

    /// <summary>Names of buttons to press in order once the menu is up, or null.</summary>
    public string[] Press;

    /// <summary>The autopilot plays the user's character.</summary>
    public bool Autoplay;

    /// <summary>Matches a headless autopiloted launch plays one after another through the menus, or 0.</summary>
    public int Matches;

    /// <summary>Print the run's JSON summary as the last line of standard output.</summary>
    public bool Report;
}
