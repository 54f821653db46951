/*
 * Exercises SettingsStore directly and through PlayerPrefs, with its settings.json in a temporary
 * directory. The constructor registers that directory with the engine before a test touches
 * PlayerPrefs. Persistence is checked by opening a second store on the same directory, which can
 * only know what reached the disk.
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

        var reopened = new SettingsStore(_dir.Path);

        Assert.Equal("2026/12/23 0:00:00", reopened.GetString("SignData", ""));
        Assert.Equal(3, reopened.GetInt("gooditme"));
        Assert.False(reopened.HasKey("quarn_gamecenter_day"));
        // The exact text shows that a deleted key leaves no trace and that the others keep the
        // order in which they were set.
        Assert.Equal("{\"SignData\":\"2026/12/23 0:00:00\",\"gooditme\":3}", File.ReadAllText(_dir.File("settings.json")));
    }

    [Fact]
    public void Get_MissingOrOtherType_ReturnsDefault()
    {
        var store = new SettingsStore(_dir.Path);
        store.SetString("s", "v");
        store.SetInt("i", 5);
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0, store.GetInt("s"));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal("d", store.GetString("missing", "d"));
    }

    /// <summary>
    /// The three contents fail at different levels: cut-off JSON, a root that is no object, and a
    /// well-formed object whose value is neither string nor integer.
    /// </summary>
    [Theory]
    [InlineData("{\"SignData\":")]
    [InlineData("[1]")]
    [InlineData("{\"x\":true}")]
    public void Open_UnreadableFile_MovedAsideWithWarningAndStartsEmpty(string content)
    {
        File.WriteAllText(_dir.File("settings.json"), content);

        var store = new SettingsStore(_dir.Path);

        Assert.False(store.HasKey("SignData"));
        Assert.False(File.Exists(_dir.File("settings.json")));
        var moved = Directory.GetFiles(_dir.Path, "settings.json.bad-*");
        Assert.Single(moved);
        Assert.Matches(@"settings\.json\.bad-\d{8}-\d{6}$", moved[0]);
        // The rejected content must survive unchanged under the new name, so it can still be
        // recovered by hand.
        Assert.Equal(content, File.ReadAllText(moved[0]));
        Assert.Equal(1, Engine.Log.WarningCount);

        // After the move the store has to work as usual, so a value set now must reach a fresh
        // settings.json.
        store.SetInt("gooditme", 1);
        Assert.Equal(1, new SettingsStore(_dir.Path).GetInt("gooditme"));
    }

    [Fact]
    public void Set_WriteFails_KeepsValueInMemoryAndLogsError()
    {
        var store = new SettingsStore(_dir.Path);
        // A directory at the temp path makes each save fail without touching the store itself.
        Directory.CreateDirectory(AtomicFile.TempPathFor(store.FilePath));

        store.SetInt("gooditme", 2);

        Assert.Equal(2, store.GetInt("gooditme"));
        Assert.Equal(1, Engine.Log.ErrorCount);
    }

    public override void Dispose()
    {
        // The engine is shut down before the directory it was given disappears.
        base.Dispose();
        _dir.Dispose();
    }
}
