/*
 * Checks in process, without launching the game, how CommandLine.Parse turns an argument array
 * into GameOptions or into a refusal. Command lines that should be accepted go through Run, which
 * insists on no error and exit code 0 before handing the options to the test's own assertions.
 * Refused lines call Parse directly and look at the exit code and the start of the message; the
 * help test does so too, because it needs ShowHelp from the result. The class keeps no fields, so
 * its tests pass nothing to one another.
 */
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// Asserting before returning means a wrongly refused line fails with the parser's own message
    /// instead of a puzzling mismatch in some option. Called with no arguments it passes Parse an
    /// empty array, not null.
    /// </summary>
    private static GameOptions Run(params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Error);
        Assert.Equal(0, result.ExitCode);
        return result.Options;
    }

    [Fact]
    public void Parse_NoOptions_WindowedMainMenuWithoutLimits()
    {
        var o = Run();
        Assert.False(o.Headless);
        Assert.Null(o.Scene);
        // For both limits -1 stands for "not given". It can't be confused with a user's value,
        // since --frames below 1 and --seconds of 0 or less are refused.
        Assert.Equal(-1, o.Frames);
        Assert.Equal(-1, o.Seconds);
        Assert.Equal("CN", o.Area);
        Assert.Equal(1, o.GgType);
    }

    [Fact]
    public void Parse_EveryOption_LandsInItsField()
    {
        // The odd casing is deliberate input: "en" must come back as "EN" for the area, "game" as
        // "Game", "Hunter" as "hunter", "Sports" as "sports" and "EN" as "en" for the language.
        // The seed -7 shows that a value may start with a single dash, while a following word with
        // two dashes counts as the next option.
        var o = Run("--headless", "--frames", "120", "--data-dir", "/tmp/se", "--seed", "-7", "--area", "en", "--ggtype", "0",
            "--scene", "game", "--side", "Hunter", "--character", "6", "--report", "--free-camera", "--view", "Sports", "--autoplay",
            "--window", "800x600", "--fullscreen", "--verbose", "--lang", "EN");
        Assert.True(o.Headless && o.Report && o.FreeCamera && o.Autoplay && o.Fullscreen && o.Verbose);
        Assert.Equal((800, 600), (o.WindowWidth, o.WindowHeight));
        Assert.Equal("sports", o.View);
        Assert.Equal(120, o.Frames);
        Assert.Equal("/tmp/se", o.DataDirectory);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("EN", o.Area);
        Assert.Equal(0, o.GgType);
        Assert.Equal("Game", o.Scene);
        Assert.Equal("hunter", o.Side);
        Assert.Equal(6, o.Character);
        Assert.Equal("en", o.Lang);
    }

    /// <summary>
    /// No option leaves 0 by 0. Both spellings, with a space or with "=", are accepted, as is a
    /// capital X between the numbers. 640x480 is the smallest size allowed; the refusal rows
    /// further down try one pixel less each way.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0, 0)]
    [InlineData(new[] { "--window", "1920x1080" }, 1920, 1080)]
    [InlineData(new[] { "--window", "640x480" }, 640, 480)]
    [InlineData(new[] { "--window=2560X1440" }, 2560, 1440)]
    public void Parse_WindowSize_SetsWidthAndHeight(string[] args, int width, int height)
    {
        var o = Run(args);
        Assert.Equal((width, height), (o.WindowWidth, o.WindowHeight));
    }

    /// <summary>
    /// A limit that isn't named stays at -1, and giving one leaves the other alone. In the last row
    /// 5 is read first and then replaced by 9. None of the rows is headless or takes a screenshot,
    /// so no default frame count is filled in.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seconds=2.5" }, 2.5, -1)]
    [InlineData(new[] { "--seconds", "0.5", "--frames", "3" }, 0.5, 3)]
    [InlineData(new[] { "--frames", "5", "--frames", "9" }, -1, 9)]
    public void Parse_LimitsInEitherSpelling_LastOneWins(string[] args, double seconds, int frames)
    {
        var o = Run(args);
        Assert.Equal(seconds, o.Seconds);
        Assert.Equal(frames, o.Frames);
    }

    /// <summary>
    /// A headless or screenshot run would have nothing to end it, so Parse fills in a frame count,
    /// but only when no other limit is present. An explicit --frames 4 is kept, and --seconds or
    /// --matches leaves Frames at -1 because they end the run instead. The first screenshot row
    /// also shows that the .png ending is matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless" }, CommandLine.HeadlessDefaultFrames)]
    [InlineData(new[] { "--screenshot", "out/shot.PNG" }, CommandLine.ScreenshotDefaultFrames)]
    [InlineData(new[] { "--screenshot", "shot.png", "--frames", "4" }, 4)]
    [InlineData(new[] { "--headless", "--seconds", "1" }, -1)]
    [InlineData(new[] { "--headless", "--autoplay", "--matches", "3" }, -1)]
    public void Parse_RunWithoutLimit_GetsItsDefaultFrames(string[] args, int frames) => Assert.Equal(frames, Run(args).Frames);

    /// <summary>
    /// Several rows sit just outside a limit: character 7 where 6 is accepted, 639x480 and 640x479
    /// below the smallest window. "--frames --report" must be read as a missing value, not as the
    /// value "--report". NaN has its own rows because every ordered comparison with it is false, so
    /// a plain range check can let it through.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--foo" }, "unknown option --foo")]
    [InlineData(new[] { "stray" }, "unexpected argument 'stray'")]
    [InlineData(new[] { "--area", "JP" }, "--area must be CN or EN")]
    [InlineData(new[] { "--area" }, "--area needs a value")]
    [InlineData(new[] { "--frames", "--report" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be at least 1")]
    [InlineData(new[] { "--seconds", "-1" }, "--seconds must be above 0")]
    [InlineData(new[] { "--seconds", "NaN" }, "--seconds needs a number")]
    [InlineData(new[] { "--ggtype", "4" }, "--ggtype must be 0..3")]
    [InlineData(new[] { "--lang", "fr" }, "--lang must be auto, zh or en")]
    [InlineData(new[] { "--character", "7" }, "--character must be 0..6")]
    [InlineData(new[] { "--scene", "Lobby" }, "--scene must be Main or Game")]
    [InlineData(new[] { "--side", "ghost" }, "--side must be survivor or hunter")]
    [InlineData(new[] { "--view", "roof" }, "--view must be one of overview, courtyard")]
    [InlineData(new[] { "--free-camera=1" }, "--free-camera takes no value")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot needs a file name ending in .png")]
    [InlineData(new[] { "--window", "x1080" }, "--window needs a size like 1280x720")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs the window")]
    [InlineData(new[] { "--report=yes" }, "--report takes no value")]
    [InlineData(new[] { "--headless", "--matches", "3" }, "--matches needs --headless and --autoplay")]
    [InlineData(new[] { "--autoplay", "--matches", "3" }, "--matches needs --headless and --autoplay")]
    [InlineData(new[] { "--headless", "--autoplay", "--matches", "0" }, "--matches must be 1..1000000")]
    [InlineData(new[] { "--headless", "--autoplay", "--matches", "2", "--scene", "Game" }, "--matches starts every match from the menu")]
    [InlineData(new[] { "--data-dir", " " }, "--data-dir needs a directory")]
    [InlineData(new[] { "--window", "800" }, "--window needs a size like 1280x720")]
    [InlineData(new[] { "--window", "800x" }, "--window needs a size like 1280x720")]
    [InlineData(new[] { "--window", "-800x600" }, "--window needs a size like 1280x720")]
    [InlineData(new[] { "--window", "639x480" }, "--window must be at least 640x480")]
    [InlineData(new[] { "--window", "640x479" }, "--window must be at least 640x480")]
    [InlineData(new[] { "--window", "20000x480" }, "--window must be at most")]
    [InlineData(new[] { "--fullscreen=yes" }, "--fullscreen takes no value")]
    [InlineData(new[] { "--difficulty", "insane" }, "--difficulty must be easy, normal or hard")]
    [InlineData(new[] { "--pilot-skill", "1.5" }, "--pilot-skill needs a number from 0 to 1")]
    [InlineData(new[] { "--pilot-skill", "-0.1" }, "--pilot-skill needs a number from 0 to 1")]
    [InlineData(new[] { "--pilot-skill", "NaN" }, "--pilot-skill needs a number from 0 to 1")]
    [InlineData(new[] { "--spawn", "1,2" }, "--spawn needs three numbers X,Z,YAW")]
    [InlineData(new[] { "--spawn", "1,2,north" }, "--spawn needs three numbers X,Z,YAW")]
    public void Parse_BadCommandLine_RefusedWithExitCode2AndTheProblem(string[] args, string message)
    {
        var result = CommandLine.Parse(args);
        Assert.Equal(2, result.ExitCode);
        // Only the start is compared, so a message may go on to list further views or name the
        // largest window size without breaking its row. Changing the opening words of a message
        // does break it.
        Assert.StartsWith(message, result.Error);
    }

    [Fact]
    public void Parse_DifficultySkillAndSpawn_LandInTheirFields_AndDefaultToTheSettingsADrawAndTheMapsStart()
    {
        // 0.25 and -20.5 have exact binary forms, so the float comparisons below need no
        // tolerance.
        var o = Run("--difficulty", "HARD", "--pilot-skill", "0.25", "--spawn=-20.5,12,90");
        Assert.Equal("hard", o.Difficulty);
        Assert.Equal(0.25f, o.PilotSkill);
        Assert.Equal(new[] { -20.5f, 12f, 90f }, o.Spawn);

        var plain = Run();
        Assert.Null(plain.Difficulty);
        // Accepted skills run from 0 to 1, so any negative number can mean "not given"; the test
        // fixes the sign and not the value.
        Assert.True(plain.PilotSkill < 0f);
        Assert.Null(plain.Spawn);
    }

    [Fact]
    public void Parse_DateAndPresses_LandAsADayAndNamesInOrder()
    {
        // The blank before buy1 is trimmed away, and the order of the names is kept because it is
        // the order of pressing. Parse accepts names without knowing the buttons; an unknown one
        // is only found once the game runs.
        var o = Run("--date", "2027-01-06", "--press=store_btn, buy1,close_btn");
        Assert.Equal(new DateTime(2027, 1, 6), o.Date);
        Assert.Equal(new[] { "store_btn", "buy1", "close_btn" }, o.Press);
    }

    [Fact]
    public void Parse_Help_ShowsUsageListingEveryOption()
    {
        // Help is asked for after another valid option, and still counts as success with exit code
        // 0.
        var result = CommandLine.Parse(new[] { "--seed", "3", "--help" });
        Assert.True(result.ShowHelp);
        Assert.Equal(0, result.ExitCode);
        // This list is kept by hand, so a new option is checked against the usage text only after
        // it has been added here.
        foreach (var option in new[] { "--headless", "--frames", "--seconds", "--data-dir", "--seed", "--area", "--ggtype", "--scene",
                     "--side", "--character", "--screenshot", "--report", "--free-camera", "--view", "--window", "--fullscreen", "--verbose", "--difficulty", "--pilot-skill", "--spawn", "--help" })
            Assert.Contains(option, CommandLine.Usage);
    }
}
