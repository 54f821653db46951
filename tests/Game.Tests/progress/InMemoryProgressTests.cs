/*
 * Runs the menu with player data held in memory only, and checks that play continues from the
 * first-launch values while a notice is shown and nothing reaches the disk.
 */
using SchoolEscape.Game.core;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.progress;

public class InMemoryProgressTests : MenuFixture
{
    public InMemoryProgressTests() : base(new GameOptions { GgType = 0 }, dataInMemory: true) { }

    [Fact]
    public void DataDirectoryUnusable_PlaysFromFirstLaunchValues_ShowsTheNotice_AndWritesNothing()
    {
        var notice = Ui("SaveNotice");

        Game.playerData.money += 50;
        Game.playerData.SaveData();

        Assert.True(notice.activeInHierarchy);
        Assert.Equal(GameRootBuilder.SaveNoticeText, FindUnder(notice.transform, "Text").GetComponent<Engine.UI.Text>().text);
        // 1000 from the first launch plus 50; SaveData leaves the value in memory alone.
        Assert.Equal(1050, Game.playerData.money);
        Assert.True(Game.playerData.unlockCharacter[4]);
        Assert.False(Directory.Exists(DataPath));
        Assert.Equal(0, Engine.Log.ErrorCount);
    }
}
