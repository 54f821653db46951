/*
 * Checks the daily sign-in, where a gift can be taken if it is next in line and the calendar has
 * moved past the day of the last one. Save.day holds the number of the next gift, while the last
 * sign-in date is kept as text in PlayerPrefs under SignKey, apart from the save file. Tests move
 * time by setting Today, then go through the panel with Open and Take.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Game.core;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class SignPanelTests : StoreFixture
{
    private SignPanel Sign => Game.mainPanel.signPanel;

    private void Take(int gift) => Click(UiUnder("SignPanel", "gift" + gift));

    private bool Shown(int gift, string part) => UiUnder("gift" + gift, part).activeSelf;

    [Fact]
    public void FreshCalendar_FirstGiftDueAndTakenAtOnce_SavedWithTheDate()
    {
        Open("sign_btn");
        Assert.True(Shown(1, "Highlight") && ButtonOf("SignPanel", "gift1").interactable);
        for (int gift = 2; gift <= SignPanel.GiftCount; gift++)
            Assert.False(Shown(gift, "Highlight") || Shown(gift, "Taken") || ButtonOf("SignPanel", "gift" + gift).interactable);

        Take(1);

        Assert.Equal((1200, 2), (Save.money, Save.day));
        var file = SavedFile();
        Assert.Equal((1200, 2), (file.money, file.day));
        Assert.Equal(DeviceCalendar.ToText(Today), PlayerPrefs.GetString(SignPanel.SignKey));
        Assert.True(Shown(1, "Taken") && !Shown(1, "Highlight") && !ButtonOf("SignPanel", "gift1").interactable);
        Assert.True(Shown(2, "Highlight") && Shown(2, "Wait"));
        Assert.Equal(SoundName.click, SoundManager.instance.m_Effect.clip.name);
    }

    /// <summary>
    /// Any later day will do, so a gap of 40 days still gives gift 2 and its 200 coins. The same
    /// day or an earlier one leaves coins and day alone and shows the tip instead.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(40, true)]
    [InlineData(-1, false)]
    [InlineData(-30, false)]
    public void SecondGift_OnlyOnACalendarDayAfterTheFirst(int daysLater, bool given)
    {
        Open("sign_btn");
        Take(1);
        Click(UiUnder("SignPanel", "close_btn"));
        Today = Today.AddDays(daysLater);
        Open("sign_btn");

        Take(2);

        Assert.Equal(given ? (1400, 3) : (1200, 2), (Save.money, Save.day));
        Assert.Equal(given ? 1400 : 1200, SavedFile().money);
        Assert.Equal(!given, Game.tipsText.transform.parent.gameObject.activeSelf && Game.tipsText.text == SignPanel.AlreadySignedTip);
    }

    /// <summary>
    /// If the first gift falls on day D, the second is taken on D+3. D+1 and D+3 itself are then
    /// refused, and D+4 gives gift 3, so setting the clock back neither earns a gift nor moves the
    /// stored date back.
    /// </summary>
    [Fact]
    public void ClockSetBack_BlocksUntilTheLastSignInDayHasPassed()
    {
        Open("sign_btn");
        Take(1);
        Today = Today.AddDays(3);
        Take(2);
        Assert.Equal(3, Save.day);

        var signed = Today;
        foreach (var day in new[] { signed.AddDays(-2), signed })
        {
            Today = day;
            Take(3);
            Assert.Equal(3, Save.day);
        }
        Today = signed.AddDays(1);
        Take(3);
        Assert.Equal((4, 1600), (Save.day, Save.money));
    }

    [Fact]
    public void SeventhGift_UnlocksCharacter5WithoutCoins_EvenWithTheCharacterStoreNeverOpened()
    {
        Save.day = 7;
        Save.money = 0;
        Save.SaveData();
        // Opening the panel one day earlier and again on the real day makes the gift fall on a
        // later date than the first visit.
        Today = Today.AddDays(-1);
        Open("sign_btn");
        Click(UiUnder("SignPanel", "close_btn"));
        Today = Today.AddDays(1);
        Open("sign_btn");

        Take(7);

        Assert.Equal((0, 8), (Save.money, Save.day));
        var file = SavedFile();
        Assert.True(file.unlockCharacter[SignPanel.GiftCharacter]);
        Assert.Equal((0, 8), (file.money, file.day));
        Assert.True(Engine.Log.Contains(LogLevel.Info, "获得新人物"));
    }

    [Fact]
    public void AfterTheSeventhGift_EveryGiftShowsTakenAndNoneCanBeTapped()
    {
        Save.day = 8;
        Open("sign_btn");

        for (int gift = 1; gift <= SignPanel.GiftCount; gift++)
        {
            Assert.True(Shown(gift, "Taken"));
            Assert.False(Shown(gift, "Highlight") || ButtonOf("SignPanel", "gift" + gift).interactable);
        }
        // The direct call gets past the disabled button, so the method itself has to refuse once
        // day is beyond the last gift.
        Sign.SignInCurrentGitf(Sign.gifts[6]);
        Assert.Equal(8, Save.day);
    }

    /// <summary>
    /// Text that cannot be parsed is replaced by today's date, so gift 2 has to wait for another
    /// day instead of being given at once.
    /// </summary>
    [Fact]
    public void UnreadableStoredDate_CountsAsToday()
    {
        PlayerPrefs.SetString(SignPanel.SignKey, "not a date");
        Save.day = 2;
        Open("sign_btn");

        Take(2);

        Assert.Equal(2, Save.day);
        Assert.Equal(DeviceCalendar.ToText(Today), PlayerPrefs.GetString(SignPanel.SignKey));
    }
}
