/*
 * Checks the two chests of the treasure panel, whose gifts are shown through the settlement's
 * award panel. The ordinary chest uses up Save.maxcount, which is saved along with a date in
 * PlayerPrefs, and then stays locked. The super chest leaves that count alone and gives only after
 * a complete video, so its tests run with ads on and drive the desktop host's video.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Game.core;
using SchoolEscape.Game.host;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class TreasurePanelTests : StoreFixture
{
    private TreasurePanel Treasure => Game.mainPanel.treasurePanel;
    private AwardPanel Award => Game.settlePanel.awardPanel;

    private int Fragments() => Save.characterChip.Sum();

    private int Items()
    {
        int sum = 0;
        for (int i = 0; i < 6; i++) sum += Save.GetItemCount(i);
        return sum;
    }

    [Fact]
    public void OrdinaryChest_FreshSave_OpensOnceThroughTheAwardPanelThenStaysLocked()
    {
        Open("treasure_btn");
        Assert.False(Treasure.ordinaryBoxLock.activeSelf);

        Click(UiUnder("TreasurePanel", "ordinaryBox_btn"));

        Assert.Equal(0, Save.maxcount);
        Assert.Equal(0, SavedFile().maxcount);
        Assert.Equal(DeviceCalendar.ToText(Today), PlayerPrefs.GetString(TreasurePanel.CountKey));
        Assert.True(Award.gameObject.activeSelf);
        // Two gifts are listed and exactly one of them is a character fragment, whatever the other
        // turns out to be.
        Assert.Equal(2, Award.propList.Count);
        Assert.Equal(1, Fragments());
        Host.TickSeconds(1f);
        Assert.True(Award.props[0].activeSelf && Award.props[1].activeSelf && !Award.props[2].activeSelf);
        Assert.True(Treasure.ordinaryBoxLock.activeSelf);

        Click(UiUnder("AwardPanel", "close_btn"));
        Click(UiUnder("TreasurePanel", "close_btn"));
        // Five days later the chest is still locked, so the passing of days alone does not refill
        // the count.
        Today = Today.AddDays(5);
        Open("treasure_btn");
        Assert.True(Treasure.ordinaryBoxLock.activeSelf);
        Assert.False(Treasure.ordinaryBox.interactable);
        int money = Save.money;
        // Goes past the disabled button to show that the method checks the count as well: coins,
        // fragments and maxcount stay as they were after the first opening.
        Treasure.OpenOrdinaryBox();
        Assert.Equal((money, 1, 0), (Save.money, Fragments(), Save.maxcount));
    }
}

/// <summary>With ads on, so the super chest's video plays on the desktop host and can be closed early.</summary>
public class SuperChestTests : StoreFixture
{
    public SuperChestTests() : base(new GameOptions { GgType = 1 }) { }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SuperChest_GiftsOnlyWhenTheVideoIsWatchedToTheEnd(bool watched)
    {
        var treasure = Game.mainPanel.treasurePanel;
        var award = Game.settlePanel.awardPanel;
        var host = Engine.Scenes.FindObjectOfType<DesktopHostOverlay>(true).Host;
        treasure.SetWndState(true);
        Tick();
        int money = Save.money, fragments = Save.characterChip.Sum();

        treasure.OpenSuperBox();
        Host.TickSeconds(1f);
        Assert.Equal(VideoState.Playing, host.Video);
        if (!watched) host.CloseVideo();
        // Ticks half a second beyond the full video length, so a watched video has ended, and
        // after an early close any late gift would have had time to appear.
        Host.TickSeconds(DesktopHost.VideoSeconds + 0.5f);

        Assert.Equal(watched, award.gameObject.activeSelf);
        Assert.Equal(watched ? fragments + 1 : fragments, Save.characterChip.Sum());
        Assert.Equal(watched, Engine.Log.Contains(LogLevel.Info, "这是插屏: 12"));
        if (!watched) Assert.Equal(money, Save.money);
        else Assert.Equal(3, award.propList.Count);
        Assert.Equal(1, Save.maxcount);
    }
}
