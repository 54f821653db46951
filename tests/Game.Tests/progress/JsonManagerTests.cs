/*
 * Checks that JsonManager registers itself as the instance and that its save and load calls write
 * no file.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.progress;

public class JsonManagerTests : GameTestFixture
{
    [Fact]
    public void SaveAndGet_OnTheRegisteredManager_TouchNoFile()
    {
        var manager = new GameObject("JsonManager").AddComponent<JsonManager>();

        manager.SaveDate();
        manager.GetDate();

        Assert.Same(manager, JsonManager.Instance);
        // Existence is tested first because enumerating a missing directory throws.
        Assert.False(Directory.Exists(DataPath) && Directory.EnumerateFileSystemEntries(DataPath).Any(), "a file was written");
    }
}
