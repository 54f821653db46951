/*
 * Covers the ad manager apart from interstitials: start-up by market, the logo, banners, timeouts,
 * host services and messages sent back by the host. Tests build the manager through
 * AdFixture.Build, step the engine at 1/60 s and read the calls recorded by Fake. Answers travel
 * the other way, as messages posted to the object named ADManager, which run the callback
 * registered earlier. Build clears the record after the first frame unless told to keep it.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.ads;

public sealed class AdManagerTests : AdFixture
{
    [Fact]
    public void EnArea_ForcesGgTypeThreeAndHidesLogo()
    {
        var ad = Build(ggType: 1, area: "EN");

        Assert.False(ad.isGuoNei);
        // The area overrides the configured type 1, and type 3 brings the 1 s interstitial spacing
        // with it.
        Assert.Equal(3, ad.ggtype);
        Assert.Equal(1, ad.insertTimeLimit);
        Assert.True(Logged("==ggtype==3"));
        Assert.False(ad.logoimg.activeSelf);
    }

    [Fact]
    public void CnArea_ShowsLogoThenHidesItAfterTwoAndAHalfSeconds()
    {
        var ad = Build(ggType: 1);
        Assert.True(ad.isGuoNei);
        Assert.True(ad.logoimg.activeSelf);

        // The checks at 2.4 s and 2.6 s bracket the hide time, leaving room for frame rounding on
        // either side.
        TickSeconds(2.4f);
        Assert.True(ad.logoimg.activeSelf);
        TickSeconds(0.2f);
        Assert.False(ad.logoimg.activeSelf);
    }

    [Fact]
    public void Start_FindsPlaceholdersUnderHiddenTestLayer()
    {
        var ad = Build();

        // The placeholders are looked up by object name, so renaming one in the builder breaks the
        // lookup.
        Assert.Equal("InsertTest", ad.insertobj.name);
        Assert.Equal("bannerTest", ad.banerobj.name);
        Assert.Equal("videoTest", ad.videoobj.name);
        Assert.Equal("InsertVideo", ad.fullScreenVideo.name);
        Assert.Equal("gameCenterDialog", ad.entergameCenter.name);
        Assert.Equal("native", ad.native.name);
        Assert.Equal("nativeImg", ad.nativeImg.name);
    }

    [Fact]
    public void Start_BannerPlaceholderSitsOnBottomEdge()
    {
        var ad = Build();
        var banner = (RectTransform)ad.banerobj.transform;

        Assert.Equal(banner.rect.height / 2f, banner.anchoredPosition.y);
        // Without this, a banner of zero height would pass the position check as 0 equals 0.
        Assert.True(banner.rect.height > 0f);
    }

    [Fact]
    public void Banner_RequestedAtFirstFrameAndEveryFifteenSeconds()
    {
        // The first-frame record is kept because the first banner request is made in that very
        // frame.
        Build(ggType: 1, keepFirstFrameCalls: true);
        Assert.Equal(1, Fake.Count("showBanner()"));

        TickSeconds(14.9f);
        Assert.Equal(1, Fake.Count("showBanner()"));
        TickSeconds(0.2f);
        Assert.Equal(2, Fake.Count("showBanner()"));
    }

    [Fact]
    public void Banner_AdsOff_NeverRequested()
    {
        var ad = Build(ggType: 0, keepFirstFrameCalls: true);
        // With ads off the request is logged and dropped, and its callback is not stored, so a
        // later close message has nothing to run.
        ad.showBanner(() => { });
        // Longer than the 15 s banner interval, so the periodic request is covered as well as the
        // direct one.
        TickSeconds(16f);

        Assert.Equal(0, Fake.CountMethod("showBanner"));
        Assert.True(Logged("==ggtype=0="));
        Assert.Null(ad.baneradcallback);
    }

    [Fact]
    public void BannerClose_RunsStoredCallback()
    {
        var ad = Build(ggType: 1);
        int closed = 0;
        ad.showBanner(() => closed++);
        // Addressed by object name and method name, so both strings must match the manager
        // exactly; the tick that follows lets the message arrive.
        Engine.Messages.PostToObject("ADManager", "onBannerClose", "");
        Host.Tick();

        Assert.Equal(1, closed);
    }

    [Fact]
    public void Duplicate_DestroysItselfAndRunsNoTimers()
    {
        var first = Build(ggType: 1, keepFirstFrameCalls: true);
        var second = new GameObject("ADManager").AddComponent<ADManager>();
        Host.Tick();

        Assert.Same(first, ADManager._instance);
        // The variable still holds a reference, so this relies on the engine's == treating a
        // destroyed object as null; Assert.Null would look at the reference itself.
        Assert.True(second == null);
        // A duplicate that lived through its first frame would have asked for a second banner.
        Assert.Equal(1, Fake.Count("showBanner()"));
    }

    [Fact]
    public void Build_Twice_ReturnsFirstManager()
    {
        var first = Build();
        Assert.Same(first, AdManagerBuilder.Build(new GameOptions(), Fake));
    }

    [Fact]
    public void ManagerSurvivesSceneLoad()
    {
        Engine.Scenes.Register("Main", () => new GameObject("MenuRoot"));
        var ad = Build();
        Engine.Scenes.LoadScene("Main");
        // Gives the scene change a few frames to complete before the manager is looked up.
        Host.Tick(3);

        Assert.True(ad != null);
        Assert.NotNull(GameObject.Find("ADManager"));
    }

    [Fact]
    public void SetTimeOut_RunsOnceWhenDue_OnRealTime()
    {
        var ad = Build();
        // Game time stands still from here, so the timeout can only fall due on real time.
        Engine.Clock.TimeScale = 0f;
        int runs = 0;
        ad.setTimeOut(() => runs++, 0.5f);

        TickSeconds(0.45f);
        Assert.Equal(0, runs);
        TickSeconds(0.1f);
        Assert.Equal(1, runs);
        TickSeconds(1f);
        Assert.Equal(1, runs);
        // A timeout that has run must leave the list, or it would fire again on later frames.
        Assert.Empty(ad.times);
    }

    [Fact]
    public void SetTimeOut_CallbackSchedulingAnother_BothRun()
    {
        var ad = Build();
        var order = new List<string>();
        // The callback adds to the timeout list while the manager is working through it, which
        // must neither fail nor lose the new entry. Both delays of 0.01 s are shorter than a frame
        // of about 0.017 s, so three ticks are enough.
        ad.setTimeOut(() =>
        {
            order.Add("first");
            ad.setTimeOut(() => order.Add("second"), 0.01f);
        }, 0.01f);

        Host.Tick(3);
        Assert.Equal(new[] { "first", "second" }, order);
    }

    [Fact]
    public void NoHost_CallsDroppedAndVideosRewardAtOnce()
    {
        // With no host the type falls back to MissingGgType, the video grants its reward once
        // without playing, and exitGame does nothing rather than throw.
        Manager = AdManagerBuilder.Build(new GameOptions(), null);
        Host.Tick();
        int rewards = 0;
        Manager.showVideo(() => rewards++, null);
        Manager.exitGame();
        Host.Tick();

        Assert.Equal(HostBridge.MissingGgType, Manager.ggtype);
        Assert.Equal(1, rewards);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void HostServices_ReachHostWithTheirArguments()
    {
        // Ads are off on purpose: these calls are services, not ad requests, and must reach the
        // host all the same.
        var ad = Build(ggType: 0);
        ad.androidToast("hi");
        ad.yszc();
        ad.more();
        ad.showslts(16, null);
        ad.onEvent("enterGame");
        ad.exitGame();
        ad.enterQuarnGameCenter(null);
        ad.hideBanner();
        ad.hideNative();
        ad.nativeImageBtnClicked();

        Assert.Equal(new[]
        {
            "androidToast(hi)", "yszc()", "more()", "slts(16,)", "onEvent(enterGame)", "exitGame()",
            "enterQuarnGameCenter()", "hideBanner()", "hideNative()", "nativeImageBtnClicked_self()",
        }, Fake.Calls);
    }

    [Fact]
    public void HostMessages_RunRegisteredCallbacks()
    {
        var ad = Build(ggType: 1);
        var heard = new List<string>();
        ad.reigstExitCb(() => heard.Add("exit"));
        ad.enterQuarnGameCenter(() => heard.Add("centre"));
        // The host is asked straight away with the strings passed through unparsed; the callback
        // waits for the onRetrurnBtnStr message and gets its text unchanged.
        ad.showNativeImageId(s => heard.Add("material " + s), "0", "1;2;3;4", "5;6;7;8;btn", 2);
        Engine.Messages.PostToObject("ADManager", "hostExitGame", "");
        Engine.Messages.PostToObject("ADManager", "enterQuarnGameCenterSucccess", "");
        Engine.Messages.PostToObject("ADManager", "onRetrurnBtnStr", "clickBnText,Go;");
        Host.Tick();

        Assert.Equal(new[] { "exit", "centre", "material clickBnText,Go;" }, heard);
        Assert.Contains("showNativeImage_selfId(0,1;2;3;4,5;6;7;8;btn,2)", Fake.Calls);
    }

    [Fact]
    public void NativeMaterial_AdsOff_AnswersNullAtOnce()
    {
        var ad = Build(ggType: 0);
        var heard = new List<string>();
        // The caller is answered with null before the call returns, so it is not left waiting for
        // material that will not come.
        ad.showNativeImage(s => heard.Add(s ?? "null"));

        Assert.Equal(new[] { "null" }, heard);
        Assert.Empty(Fake.Calls);
    }
}
