/*
 * Checks SettingsStore, which keeps string and int settings in settings.json, and PlayerPrefs, its
 * static front. A change is written to disk as it is made, so tests often open a second store on
 * the same directory to see what was really saved. Content that cannot be used is moved aside
 * under a ".bad-" name with one warning, never thrown away. The constructor points the engine at a
 * temporary directory before any setting is touched.
 */
using Xunit;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Engine.Tests.Storage;

public class SettingsStoreTests : EngineFixture
{
    private readonly TempDirectory _dir = new();

    public SettingsStoreTests() => Engine.SetService(new DataDirectory(_dir.Path));

    [Fact]
    public void Values_NewStoreOnSameDirectory_SeesThemWithoutASave()
    {
        PlayerPrefs.SetString("SignData", "2026/12/23 0:00:00");
        PlayerPrefs.SetInt("gooditme", 3);
        PlayerPrefs.SetInt("quarn_gamecenter_day", 9);
        PlayerPrefs.DeleteKey("quarn_gamecenter_day");

        // No save was asked for, so the values can only be here if each change reached the disk by
        // itself.
        var reopened = new SettingsStore(_dir.Path);

        Assert.Equal("2026/12/23 0:00:00", reopened.GetString("SignData", ""));
        Assert.Equal(3, reopened.GetInt("gooditme"));
        Assert.False(reopened.HasKey("quarn_gamecenter_day"));
        // Exact text: keys in the order they were set, no spaces, and no trace of the deleted key.
        Assert.Equal("{\"SignData\":\"2026/12/23 0:00:00\",\"gooditme\":3}", File.ReadAllText(_dir.File("settings.json")));
    }

    [Fact]
    public void Get_MissingOrOtherType_ReturnsDefault()
    {
        var store = new SettingsStore(_dir.Path);
        store.SetString("s", "v");
        store.SetInt("i", 5);
        Assert.Equal(0, store.GetInt("missing"));
        // Asking for the wrong type counts as missing; "v" is not parsed as a number and 5 is not
        // turned into text.
        Assert.Equal(0, store.GetInt("s"));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal("d", store.GetString("missing", "d"));
    }

    /// <summary>
    /// The contents are a cut-off object, an array at the top level, a second object after the
    /// first, and a trailing comma. In the last two "a" looks readable, but the file is still
    /// rejected as a whole.
    /// </summary>
    [Theory]
    [InlineData("{\"SignData\":")]
    [InlineData("[1]")]
    [InlineData("{\"a\":1}{}")]
    [InlineData("{\"a\":1,}")]
    public void Open_UnreadableFile_MovedAsideWithWarningAndStartsEmpty(string content)
    {
        File.WriteAllText(_dir.File("settings.json"), content);

        var store = new SettingsStore(_dir.Path);

        Assert.False(store.HasKey("SignData"));
        Assert.False(File.Exists(_dir.File("settings.json")));
        var moved = Directory.GetFiles(_dir.Path, "settings.json.bad-*");
        Assert.Single(moved);
        Assert.Matches(@"settings\.json\.bad-\d{8}-\d{6}$", moved[0]);
        Assert.Equal(content, File.ReadAllText(moved[0]));
        Assert.Equal(1, Engine.Log.WarningCount);

        // With the bad file out of the way, the same store must be able to write a new one.
        store.SetInt("gooditme", 1);
        Assert.Equal(1, new SettingsStore(_dir.Path).GetInt("gooditme"));
    }

    [Fact]
    public void Set_WriteFails_KeepsValueInMemoryAndLogsError()
    {
        var store = new SettingsStore(_dir.Path);
        // Placed after the store is opened, so opening goes normally and only the later write
        // fails, on the directory in the file's place.
        Directory.CreateDirectory(Path.Combine(store.FilePath, "in the way"));

        store.SetInt("gooditme", 2);

        Assert.Equal(2, store.GetInt("gooditme"));
        Assert.Equal(1, Engine.Log.ErrorCount);
    }

    /// <summary>
    /// Only strings and whole numbers that fit an int are kept. 3000000000 is above the limit of
    /// 2147483647, so it goes the same way as 1.5, true, null, arrays and objects.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":\"s\",\"x\":true,\"n\":5}", "{\"a\":\"s\",\"n\":5}", "\"x\"")]
    [InlineData("{\"f\":1.5,\"n\":-3,\"big\":3000000000}", "{\"n\":-3}", "\"big\"")]
    [InlineData("{\"l\":[1],\"o\":{},\"z\":null,\"s\":\"中\"}", "{\"s\":\"中\"}", "\"z\"")]
    public void Open_WrongTypedSetting_DropsOnlyThatSettingAndKeepsTheOriginalAside(string content, string kept, string named)
    {
        File.WriteAllText(_dir.File("settings.json"), content);

        var store = new SettingsStore(_dir.Path);

        // Nothing was set, so opening the store has itself rewritten the file with the settings
        // that remain, after saving the original under the ".bad-" name.
        Assert.Equal(kept, File.ReadAllText(_dir.File("settings.json")));
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_dir.Path, "settings.json.bad-*"))));
        var warning = Assert.Single(Engine.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(named, warning.Message);
        // Picks the first key out of the expected text: index 2 follows the brace and the quote,
        // so {"a":"s"... gives "a". This works only for one-letter keys.
        Assert.True(store.HasKey(kept.Substring(2, 1)));
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("pipe")]
    public void Open_SettingsIsNotAFile_WarnsMovesItAsideAndStoresAfresh(string kind)
    {
        string path = _dir.File("settings.json");
        // The directory is not empty, so it cannot simply be deleted as a leftover. Opening a pipe
        // to read waits for a writer, so the store has to see what kind of entry it is before
        // reading, or this case would hang.
        if (kind == "directory") Directory.CreateDirectory(Path.Combine(path, "inside"));
        else using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();

        var store = new SettingsStore(_dir.Path);
        store.SetInt("gooditme", 4);

        Assert.Equal(1, Engine.Log.WarningCount);
        Assert.Contains("not a file", Engine.Log.Entries[0].Message);
        Assert.Single(Directory.GetFileSystemEntries(_dir.Path, "settings.json.bad-*"));
        Assert.Equal("{\"gooditme\":4}", File.ReadAllText(path));
    }

    [Fact]
    public void Open_StaleTemporaries_AreRemoved()
    {
        string path = _dir.File("settings.json");
        // One leftover is a file and the other an empty directory; both must be gone, leaving only
        // the settings file.
        File.WriteAllText(path + ".tmp-0123", "{");
        Directory.CreateDirectory(path + ".tmp");

        new SettingsStore(_dir.Path).SetInt("gooditme", 1);

        Assert.Equal(new[] { path }, Directory.GetFileSystemEntries(_dir.Path));
    }

    [Fact]
    public void InMemoryOnly_NeverTouchesTheDirectory()
    {
        // A file already on disk must be neither loaded nor overwritten, so its value stays unseen
        // and its text unchanged.
        File.WriteAllText(_dir.File("settings.json"), "{\"gooditme\":9}");

        var store = new SettingsStore(_dir.Path, inMemoryOnly: true);
        store.SetInt("other", 1);

        Assert.False(store.HasKey("gooditme"));
        Assert.Equal(1, store.GetInt("other"));
        Assert.Equal("{\"gooditme\":9}", File.ReadAllText(_dir.File("settings.json")));
    }

    public override void Dispose()
    {
        // The engine is shut down first, while the directory its services point to still exists.
        base.Dispose();
        _dir.Dispose();
    }
}
