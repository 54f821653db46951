/*
 * Checks the Demo panel, whose buttons each lead to one ad manager call, and its reward counter
 * and timed menu. Every test builds the manager first and then the panel, since the buttons act
 * through that manager. Results are read from the calls recorded by Fake, the stored preferences
 * and the panel's own objects.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ads;
using Xunit;

namespace SchoolEscape.Game.Tests.ads;

public sealed class DemoTests : AdFixture
{
    private Demo Panel()
    {
        var go = new GameObject("Demo");
        // Inactive while its fields are filled in, because activation already writes the stored
        // count into goodnum.
        go.SetActive(false);
        var demo = go.AddComponent<Demo>();
        demo.goodnum = new GameObject("goodnum", typeof(RectTransform), typeof(Text)).GetComponent<Text>();
        demo.menu = new GameObject("menu");
        go.SetActive(true);
        return demo;
    }

    [Fact]
    public void ShowVideo_Rewarded_CountsUnderGooditmeAndShowsIt()
    {
        // With ads off the video rewards at once and no host answer is needed, so the count goes
        // from 4 to 5 within the call.
        Build(ggType: 0);
        PlayerPrefs.SetInt(Demo.RewardKey, 4);
        var demo = Panel();
        // No frame has run since the panel was activated, so the text must be set during
        // activation.
        Assert.Equal("4", demo.goodnum.text);

        demo.showVideo();

        Assert.Equal(5, PlayerPrefs.GetInt(Demo.RewardKey));
        Assert.Equal("5", demo.goodnum.text);
    }

    [Fact]
    public void Start_HidesMenuAfterTwoSecondsAndShowsItAfterFour()
    {
        Build();
        var demo = Panel();
        TickSeconds(2.1f);
        Assert.False(demo.menu.activeSelf);
        // Brings the total to 4.1 s, just past the moment when the menu returns.
        TickSeconds(2f);
        Assert.True(demo.menu.activeSelf);
    }

    [Theory]
    [InlineData(nameof(Demo.showInsert), "showInsertIdIndex(1)")]
    [InlineData(nameof(Demo.showInsertVideo), "FullScreenVideo()")]
    [InlineData(nameof(Demo.showVideo), "showVideo()")]
    [InlineData(nameof(Demo.nativeImageBtnClicked), "nativeImageBtnClicked_self()")]
    [InlineData(nameof(Demo.onEvent), "onEvent(enterGame)")]
    [InlineData(nameof(Demo.showBanner), "showBanner()")]
    [InlineData(nameof(Demo.hideBanner), "hideBanner()")]
    [InlineData(nameof(Demo.hidNative), "hideNative()")]
    [InlineData(nameof(Demo.showNative), "showNative(30,10,40)")]
    [InlineData(nameof(Demo.slts), "slts(16,)")]
    [InlineData(nameof(Demo.more), "more()")]
    [InlineData(nameof(Demo.yszc), "yszc()")]
    [InlineData(nameof(Demo.exitgame), "exitGame()")]
    [InlineData(nameof(Demo.enterGameCenter), "enterQuarnGameCenter()")]
    [InlineData(nameof(Demo.showInsertSize), "showInsertSzie(50)")]
    public void Button_ReachesItsHostCall(string button, string call)
    {
        Build(ggType: 1);
        var demo = Panel();
        // Spacing is switched off so that the interval cannot hold back the interstitial buttons.
        Manager.insertTimeLimit = 0;

        // Buttons are found by name and called with no arguments, so they must stay public and
        // without parameters; showInsertid takes an id and has its own test.
        typeof(Demo).GetMethod(button).Invoke(demo, null);

        // Compares the whole record, so a button that makes a second host call fails as well.
        Assert.Equal(new[] { call }, Fake.Calls);
    }

    [Fact]
    public void ShowInsertid_PassesTheId()
    {
        Build(ggType: 1);
        var demo = Panel();
        Manager.insertTimeLimit = 0;

        demo.showInsertid("p3");

        Assert.Equal(new[] { "showInsertId(p3)" }, Fake.Calls);
    }
}
