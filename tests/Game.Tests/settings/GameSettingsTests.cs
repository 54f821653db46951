/*
 * Checks how GameSettings loads, validates, stores and reports changes to the player's options.
 * The tests open a settings store over the fixture's directory, sometimes after writing a raw JSON
 * file there, and read the result through the properties. Opening a second store over the same
 * directory plays the part of the next launch. The engine's log is shared by all settings objects
 * in a test, so the warning counts cover every one of them.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Game.settings;
using Xunit;

namespace SchoolEscape.Game.Tests.settings;

public class GameSettingsTests : SettingsFixture
{
    [Fact]
    public void NewStore_GivesEveryDefault_AndWarnsOfNothing()
    {
        var s = new GameSettings(OpenStore());

        Assert.Equal((100, 100, 100), (s.MusicVolume, s.EffectsVolume, s.MouseSensitivity));
        Assert.Equal((false, false, true, false), (s.InvertY, s.Fullscreen, s.VSync, s.ShowFps));
        Assert.Equal((false, false), (s.TouchControls, s.MouseCapture));
        Assert.Equal(0, s.FrameCap);
        Assert.Equal((1280, 720), (s.WindowWidth, s.WindowHeight));
        Assert.Equal(0, Engine.Log.WarningCount);
    }

    [Fact]
    public void EveryKey_WrittenThenReadByTheNextLaunch_ComesBackAsSet()
    {
        // Every value differs from its default, so one that failed to reach the file would come
        // back as the default and fail below.
        var s = new GameSettings(OpenStore())
        {
            MusicVolume = 30, EffectsVolume = 70, MouseSensitivity = 250, InvertY = true, Fullscreen = true,
            VSync = false, FrameCap = 120, ShowFps = true, TouchControls = true, MouseCapture = true,
        };
        s.SetWindowSize(1024, 768);

        var next = new GameSettings(OpenStore());
        Assert.Equal((30, 70, 250), (next.MusicVolume, next.EffectsVolume, next.MouseSensitivity));
        Assert.Equal((true, true, false, true), (next.InvertY, next.Fullscreen, next.VSync, next.ShowFps));
        Assert.Equal((true, true), (next.TouchControls, next.MouseCapture));
        Assert.Equal(120, next.FrameCap);
        Assert.Equal((1024, 768), (next.WindowWidth, next.WindowHeight));
    }

    /// <summary>
    /// The json text goes into the file as it stands, so "fast" with its quotes is a JSON string
    /// while 150 is a number.
    /// </summary>
    [Theory]
    [InlineData(GameSettings.MusicVolumeKey, "150")]
    [InlineData(GameSettings.EffectsVolumeKey, "-1")]
    [InlineData(GameSettings.MouseSensitivityKey, "5")]
    [InlineData(GameSettings.MouseSensitivityKey, "\"fast\"")]
    [InlineData(GameSettings.InvertYKey, "2")]
    [InlineData(GameSettings.VSyncKey, "\"yes\"")]
    [InlineData(GameSettings.FrameCapKey, "75")]
    [InlineData(GameSettings.WindowWidthKey, "100")]
    public void BadValue_FallsBackToItsDefaultWithAWarning_AndKeepsTheOthers(string key, string json)
    {
        // ShowFps is off by default, so reading it as on proves that the good entry beside the bad
        // one was still used.
        WriteFile("{\"" + key + "\":" + json + ",\"" + GameSettings.ShowFpsKey + "\":1}");

        var s = new GameSettings(OpenStore());

        // The subdirectory holds no settings file, so this object has only defaults and adds no
        // warning to the count checked below.
        var defaults = new GameSettings(new Engine.Storage.SettingsStore(Path.Combine(Directory, "fresh")));
        Assert.Equal(Read(defaults, key), Read(s, key));
        Assert.True(s.ShowFps);
        Assert.Equal(1, Engine.Log.WarningCount);
        Assert.Contains(Engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(key));
    }

    /// <summary>
    /// The expected text is matched in full, so a change to the wording, a range or a default in
    /// GameSettings has to be made here too. A bad string is quoted in the message as it stood in
    /// the JSON.
    /// </summary>
    [Theory]
    [InlineData(GameSettings.MusicVolumeKey, "150", "is 150, not a whole number in 0..100; using 100.")]
    [InlineData(GameSettings.MouseSensitivityKey, "\"fast\"", "is \"fast\", not a whole number in 25..400; using 100.")]
    [InlineData(GameSettings.WindowHeightKey, "20000", "is 20000, not a whole number in 480..16384; using 720.")]
    [InlineData(GameSettings.InvertYKey, "2", "is 2, not 0 or 1; using 0.")]
    [InlineData(GameSettings.VSyncKey, "\"yes\"", "is \"yes\", not 0 or 1; using 1.")]
    [InlineData(GameSettings.FrameCapKey, "75", "is 75, not one of 30, 60, 120 or 0; using 0 (no cap).")]
    public void BadValue_Warning_TellsWhatWasFoundWhatIsAllowedAndWhatIsUsed(string key, string json, string told)
    {
        WriteFile("{\"" + key + "\":" + json + "}");

        _ = new GameSettings(OpenStore());

        // Single fails on no warning as well as on two, so one bad value must be reported exactly
        // once.
        var warning = Assert.Single(Engine.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Equal("Setting \"" + key + "\" " + told, warning.Message);
    }

    /// <summary>
    /// A value set in code goes to the nearest limit, so -20 becomes 0, whereas a bad value read
    /// from the file goes to the default of 100.
    /// </summary>
    [Theory]
    [InlineData(500, 100)]
    [InlineData(-20, 0)]
    public void Volume_SetOutOfRange_IsClamped(int set, int kept)
    {
        var s = new GameSettings(OpenStore()) { MusicVolume = set };
        Assert.Equal(kept, s.MusicVolume);
    }

    [Fact]
    public void CycleFrameCap_GoesThroughTheOfferedCapsAndRoundAgain()
    {
        var s = new GameSettings(OpenStore());
        var seen = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            s.CycleFrameCap();
            seen.Add(s.FrameCap);
        }
        // A new store starts at 0, no cap, so the first step gives 30 and the fifth comes round to
        // 30 again.
        Assert.Equal(new[] { 30, 60, 120, 0, 30 }, seen);
    }

    [Fact]
    public void AChange_MovesTheVersion_ButTheSameValueDoesNot()
    {
        var s = new GameSettings(OpenStore());
        int before = s.Version;
        // InvertY is already false in a new store, so this assignment changes nothing and must
        // leave the version alone.
        s.InvertY = false;
        Assert.Equal(before, s.Version);
        s.InvertY = true;
        Assert.Equal(before + 1, s.Version);
    }

    /// <summary>
    /// Turns the property behind a key into an int, with switches as 0 or 1, so that one assertion
    /// can compare any of them. A key added to the fallback theory needs an arm here, or the test
    /// throws.
    /// </summary>
    private static int Read(GameSettings s, string key) => key switch
    {
        GameSettings.MusicVolumeKey => s.MusicVolume,
        GameSettings.EffectsVolumeKey => s.EffectsVolume,
        GameSettings.MouseSensitivityKey => s.MouseSensitivity,
        GameSettings.InvertYKey => s.InvertY ? 1 : 0,
        GameSettings.VSyncKey => s.VSync ? 1 : 0,
        GameSettings.FrameCapKey => s.FrameCap,
        GameSettings.WindowWidthKey => s.WindowWidth,
        _ => throw new ArgumentException(key),
    };
}
