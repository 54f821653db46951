/*
 * Turns the launch arguments into a GameOptions, or into one error text naming the first thing
 * refused. A single table of options drives both the parser and the help text. Parse walks the
 * arguments, finds the table row for each and lets that row's function check the value and store
 * it. Rules that involve several options run after the walk, so the order of the arguments does
 * not matter to them, and default frame limits are filled in last. Errors travel as returned
 * strings, with null meaning accepted.
 */
using System.Globalization;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Game.core;

/// <summary>Reads the launch options ("--frames 120", also "--frames=120"); the last of a repeated option wins.</summary>
public static class CommandLine
{
    /// <summary>
    /// Used only when neither --frames nor --seconds was given; a --screenshot run then stops after
    /// this many frames.
    /// </summary>
    public const int ScreenshotDefaultFrames = 60;
    public const int HeadlessDefaultFrames = 600;
    /// <summary>
    /// The range 0..6 in the --character row and the numbers in the CharacterFitsSide messages are
    /// written out separately, so they must change together with this.
    /// </summary>
    public const int FirstHunterCharacter = 4;

    /// <summary>Applies an option's value, returning why it was refused or null.</summary>
    private delegate string Apply(GameOptions o, string value);

    /// <summary>
    /// A null ValueName marks a flag: Parse refuses a value for it and passes null to Apply.
    /// </summary>
    private sealed record Option(string Name, string ValueName, string Help, Apply Apply);

    /// <summary>
    /// Rows appear in the help in this order. The out arguments write straight into the fields of
    /// GameOptions, so a refused value may already have overwritten its field; Parse stops at that
    /// point. The --help row is here to be found and listed, while Parse handles it before Apply
    /// would run.
    /// </summary>
    private static readonly Option[] _options =
    {
        new("--headless", null, "no window and no audio device", (o, _) => { o.Headless = true; return null; }),
        new("--frames", "N", "stop after N frames", (o, v) => Whole(v, "--frames", 1, int.MaxValue, out o.Frames)),
        new("--seconds", "S", "stop after S seconds (game seconds headless, real seconds in the window)", Seconds),
        new("--data-dir", "DIR", "where the save file and settings live", DataDir),
        new("--seed", "N", "one seed for every random draw", (o, v) => Whole(v, "--seed", int.MinValue, int.MaxValue, out o.Seed)),
        new("--area", "CN|EN", "market area", (o, v) => Choice(v, "--area", out o.Area, "CN", "EN")),
        new("--lang", "auto|zh|en", "text language: follow the market area, Chinese or English (kept in the settings otherwise)", Lang),
        new("--ggtype", "0..3", "ad type the host answers", (o, v) => Whole(v, "--ggtype", 0, 3, out o.GgType)),
        new("--scene", "Main|Game", "scene to start in", (o, v) => Choice(v, "--scene", out o.Scene, "Main", "Game")),
        new("--side", "survivor|hunter", "side when starting in a match", (o, v) => Choice(v, "--side", out o.Side, "survivor", "hunter")),
        new("--character", "K", "character 0..6 when starting in a match", (o, v) => Whole(v, "--character", 0, 6, out o.Character)),
        new("--ai", "classic|fsm", "computer opponents: the classic controllers or the state machines", (o, v) => Choice(v, "--ai", out o.Ai, AiMode.Classic, AiMode.Fsm)),
        new("--difficulty", "easy|normal|hard", "how hard the computer opponents play this launch (normal: the game's own values)", Level),
        new("--free-camera", null, "with --scene Game: a fly camera (WASD, Q/E, arrows or right drag, wheel)", (o, _) => { o.FreeCamera = true; return null; }),
        new("--view", "overview|courtyard|classroom|sports|gate|props|machine", "where the free camera starts", View),
        new("--window", "WxH", "open the window at that size (at least 640x480)", Window),
        new("--screenshot", "FILE.png", "draw the frames (default 60), save the window as PNG, exit", Screenshot),
        new("--autoplay", null, "the autopilot plays the user's character (an attract mode in the window)", (o, _) => { o.Autoplay = true; return null; }),
        new("--spawn", "X,Z,YAW", "with --scene Game: the user's character starts at X,Z (metres) with the view turned to YAW degrees", Spawn),
        new("--matches", "N", "with --headless --autoplay: N matches through the menus, seeds seed, seed+1, ...; a JSON line each, the report last", (o, v) => Whole(v, "--matches", 1, 1_000_000, out o.Matches)),
        new("--pilot-skill", "0..1", "with --autoplay: the autopilot's strength for every match instead of a draw per match", PilotSkill),
        new("--date", "YYYY-MM-DD", "today's date for this launch (the sign-in calendar and the chests go by it)", Date),
        new("--press", "NAME[,NAME...]", "once the menu is up, press these buttons in order, one every 0.5 s of game time", Press),
        new("--fullscreen", null, "open the window full screen", (o, _) => { o.Fullscreen = true; return null; }),
        new("--verbose", null, "print every log line on the console, not only warnings and errors", (o, _) => { o.Verbose = true; return null; }),
        new("--report", null, "print a JSON summary as the last line of standard output", (o, _) => { o.Report = true; return null; }),
        new("--help", null, "show this help", (o, _) => null),
    };

    /// <summary>
    /// Must stay below _options: static initialisers run in textual order, and BuildUsage walks
    /// that table.
    /// </summary>
    public static string Usage { get; } = BuildUsage();

    /// <summary>
    /// Stops at the first problem and returns it in Error. --help does not end the walk, so a bad
    /// argument after it is still reported.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new GameOptions();
        var result = new CommandLineResult { Options = options };
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string inlineValue = null;
            int eq = arg.IndexOf('=');
            // Splits "--frames=120" at its first '=', so a value may itself contain '='. Requiring
            // eq > 2 leaves at least one character of name after the dashes; "--=5" stays whole
            // and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            var option = Find(arg);
            if (option is null) return Refuse(result, arg.StartsWith('-') ? "unknown option " + arg : "unexpected argument '" + arg + "'");
            if (option.Name == "--help") { result.ShowHelp = true; continue; }
            string value = null;
            if (option.ValueName is null)
            {
                // The test is against null, not empty, so "--headless=" is refused too.
                if (inlineValue != null) return Refuse(result, option.Name + " takes no value");
            }
            else if (inlineValue != null) value = inlineValue;
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else return Refuse(result, option.Name + " needs a value (" + option.ValueName + ")");
            // Only a value starting with two dashes is taken for the next option, so "--seed -5"
            // arrives here as "-5". A value that does start with "--" has to be given in the "="
            // form. An empty inline value also gets here, and the row's own function judges it.
            var error = option.Apply(options, value);
            if (error != null) return Refuse(result, error);
        }
        // These checks wait until every argument is read, because either option of a pair may come
        // first.
        if (options.Screenshot != null && options.Headless)
            return Refuse(result, "--screenshot needs the window; it cannot be combined with --headless");
        if (options.Matches > 0 && (!options.Headless || !options.Autoplay))
            return Refuse(result, "--matches needs --headless and --autoplay");
        // An exact comparison is enough because Choice stores the table's spelling, whatever case
        // the user typed.
        if (options.Matches > 0 && options.Scene == "Game")
            return Refuse(result, "--matches starts every match from the menu; leave out --scene Game");
        var sideError = CharacterFitsSide(options);
        if (sideError != null) return Refuse(result, sideError);
        // A negative value means the option was not given, as both options accept only values
        // above zero. Either limit therefore suppresses the default: "--headless --seconds 5" gets
        // no frame limit. A --matches run gets none either.
        if (options.Frames < 0 && options.Seconds < 0)
        {
            if (options.Screenshot != null) options.Frames = ScreenshotDefaultFrames;
            else if (options.Headless && options.Matches == 0) options.Frames = HeadlessDefaultFrames;
        }
        return result;
    }

    /// <summary>
    /// Names are compared exactly, so "--Frames" is unknown even though word values such as "EN"
    /// match in any case.
    /// </summary>
    private static Option Find(string name)
    {
        foreach (var o in _options)
            if (o.Name == name) return o;
        return null;
    }

    /// <summary>
    /// The options read before the error stay in the result, so callers need to look at Error
    /// before using them.
    /// </summary>
    private static CommandLineResult Refuse(CommandLineResult result, string error)
    {
        result.Error = error;
        return result;
    }

    /// <summary>
    /// Parses with the invariant culture and allows a sign but no spaces or separators. A number
    /// beyond the int range fails the parse, so 3000000000 gets the "whole number" message rather
    /// than the range one. With max at int.MaxValue only the lower bound can be broken, hence the
    /// shorter "at least" wording.
    /// </summary>
    private static string Whole(string v, string name, int min, int max, out int target)
    {
        target = 0;
        if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            return name + " needs a whole number, got '" + v + "'";
        if (n < min || n > max)
            return max == int.MaxValue ? name + " must be at least " + min + ", got " + n : name + " must be " + min + ".." + max + ", got " + n;
        target = n;
        return null;
    }

    private static string Seconds(GameOptions o, string v)
    {
        // An exponent is accepted, so "1e1" is 10 seconds. "NaN" and "Infinity" also parse as
        // doubles, which is why they are excluded explicitly.
        if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || double.IsNaN(s) || double.IsInfinity(s))
            return "--seconds needs a number of seconds, got '" + v + "'";
        if (s <= 0) return "--seconds must be above 0, got " + v;
        o.Seconds = s;
        return null;
    }

    /// <summary>Matches one of the allowed words regardless of case and stores it as spelled here.</summary>
    private static string Choice(string v, string name, out string target, string first, string second)
    {
        target = null;
        if (string.Equals(v, first, StringComparison.OrdinalIgnoreCase)) target = first;
        else if (string.Equals(v, second, StringComparison.OrdinalIgnoreCase)) target = second;
        return target is null ? name + " must be " + first + " or " + second + ", got '" + v + "'" : null;
    }

    /// <summary>Survivors are characters 0..3 and hunters 4..6; a character from the other side is refused.</summary>
    private static string CharacterFitsSide(GameOptions o)
    {
        // A negative number means no --character was given, so there is nothing to compare.
        if (o.Character < 0) return null;
        bool hunter = o.Character >= FirstHunterCharacter;
        if (o.Side == "hunter" && !hunter)
            return "--character " + o.Character + " is a survivor; a hunter is 4..6";
        // Any side other than "hunter", including none given, counts as survivor: "--character 5"
        // alone is refused, while "--side hunter --character 5" passes.
        if (o.Side != "hunter" && hunter)
            return "--character " + o.Character + " is a hunter; a survivor is 0..3 (or choose --side hunter)";
        return null;
    }

    private static string Level(GameOptions o, string v)
    {
        // Stores the spelling from Difficulty.Levels, not the user's. The words in the error and
        // in the help row are separate text, so a new level has to be added there as well.
        foreach (var level in Difficulty.Levels)
            if (string.Equals(v, level, StringComparison.OrdinalIgnoreCase))
            {
                o.Difficulty = level;
                return null;
            }
        return "--difficulty must be easy, normal or hard, got '" + v + "'";
    }

    private static string Spawn(GameOptions o, string v)
    {
        var parts = v.Split(',');
        var numbers = new float[3];
        bool ok = parts.Length == 3;
        // Stops at the first part that fails. The array reaches the options only when all three
        // numbers are finite, in the order X, Z, YAW.
        for (int i = 0; ok && i < 3; i++)
            ok = float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) && float.IsFinite(numbers[i]);
        if (!ok) return "--spawn needs three numbers X,Z,YAW, got '" + v + "'";
        o.Spawn = numbers;
        return null;
    }

    private static string PilotSkill(GameOptions o, string v)
    {
        // NaN needs its own test because both range comparisons are false for it, so it would
        // otherwise be accepted.
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var level) || float.IsNaN(level) || level < 0f || level > 1f)
            return "--pilot-skill needs a number from 0 to 1, got '" + v + "'";
        o.PilotSkill = level;
        return null;
    }

    private static string Lang(GameOptions o, string v)
    {
        foreach (var value in new[] { "auto", "zh", "en" })
            if (string.Equals(v, value, StringComparison.OrdinalIgnoreCase))
            {
                o.Lang = value;
                return null;
            }
        return "--lang must be auto, zh or en, got '" + v + "'";
    }

    private static string View(GameOptions o, string v)
    {
        // The accepted names and the error text both come from GameOptions.Views; the help row
        // spells them out separately.
        foreach (var view in GameOptions.Views)
            if (string.Equals(v, view, StringComparison.OrdinalIgnoreCase))
            {
                o.View = view;
                return null;
            }
        return "--view must be one of " + string.Join(", ", GameOptions.Views) + ", got '" + v + "'";
    }

    private static string DataDir(GameOptions o, string v)
    {
        if (string.IsNullOrWhiteSpace(v)) return "--data-dir needs a directory";
        o.DataDirectory = v;
        return null;
    }

    /// <summary>Sizes from 320x240 to 7680x4320.</summary>
    private static string Screenshot(GameOptions o, string v)
    {
        // The length test refuses a bare ".png", which has no name before the extension.
        if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || v.Length <= 4)
            return "--screenshot needs a file name ending in .png, got '" + v + "'";
        o.Screenshot = v;
        return null;
    }

    private static string Window(GameOptions o, string v)
    {
        int x = v.IndexOfAny(new[] { 'x', 'X' });
        // An index of -1 means no separator and 0 means no width. Only digits are allowed on
        // either side, so "-800x600" and "800x600x2" are both refused.
        if (x <= 0 || !int.TryParse(v.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(v.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            return "--window needs a size like 1280x720, got '" + v + "'";
        if (w < GameSettings.MinWindowWidth || h < GameSettings.MinWindowHeight)
            return "--window must be at least " + GameSettings.MinWindowWidth + "x" + GameSettings.MinWindowHeight + ", got " + w + "x" + h;
        if (w > GameSettings.MaxWindowSide || h > GameSettings.MaxWindowSide)
            return "--window must be at most " + GameSettings.MaxWindowSide + " on a side, got " + w + "x" + h;
        o.WindowWidth = w;
        o.WindowHeight = h;
        return null;
    }

    private static string Date(GameOptions o, string v)
    {
        // Accepts only the full four-two-two digit form, and refuses days that do not exist, such
        // as 30 February.
        if (!DateTime.TryParseExact(v, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
            return "--date needs a calendar date as YYYY-MM-DD, got '" + v + "'";
        o.Date = day;
        return null;
    }

    private static string Press(GameOptions o, string v)
    {
        var names = v.Split(',', StringSplitOptions.TrimEntries);
        // Empty entries are kept by the split so that they can be refused here: "a,,b" or a
        // trailing comma is an error, while "a, b" is trimmed to two names.
        if (Array.IndexOf(names, "") >= 0) return "--press needs button names separated by commas, got '" + v + "'";
        o.Press = names;
        return null;
    }

    private static string BuildUsage()
    {
        var text = new System.Text.StringBuilder("Usage: ./play [options]\n\nOptions:\n");
        foreach (var o in _options)
        {
            string left = o.ValueName is null ? o.Name : o.Name + " " + o.ValueName;
            text.Append("  ").Append(left.PadRight(30));
            // PadRight leaves text of 30 or more characters as it is, so the help would run
            // straight into it. Such a row puts its help on the next line, indented by 2 + 30
            // spaces to meet the same column.
            if (left.Length >= 30) text.Append("\n  ").Append(' ', 30);
            text.Append(o.Help).Append('\n');
        }
        text.Append("\nThe data directory defaults to $SCHOOLESCAPE_DATA, else $XDG_DATA_HOME/SchoolEscape or ~/.local/share/SchoolEscape.\n");
        return text.ToString();
    }
}
