/*
 * Follows a video ad from showVideo to the reward, toast or listener report. With ad type 0 the
 * video counts as completed at once; with type 1 the host is asked, and the outcome arrives as a
 * message named after the handler and addressed to the object "ADManager". Such messages, posted
 * by a test or by the fake host's Answers, wait in a queue, so Host.Tick has to run before their
 * effects are checked.
 */
using Xunit;

namespace SchoolEscape.Game.Tests.ads;

public sealed class VideoTests : AdFixture
{
    [Fact]
    public void ShowVideo_AdsOff_RewardsAtOnceWithoutAskingHost()
    {
        var ad = Build(ggType: 0);
        int rewards = 0;
        ad.showVideo(() => rewards++, null);

        Assert.Equal(1, rewards);
        Assert.Equal(new[] { "androidToast(成功获得奖励)" }, Fake.Calls);
    }

    [Fact]
    public void ShowVideo_AdsOn_AsksHostAndWaitsForIt()
    {
        var ad = Build(ggType: 1);
        int rewards = 0;
        ad.showVideo(() => rewards++, null);

        Assert.Equal(0, rewards);
        Assert.Equal(new[] { "showVideo()" }, Fake.Calls);
        Assert.True(Logged("==showVideo=="));
    }

    [Fact]
    public void HostAnswer_DeliveredBetweenFramesOnly()
    {
        var ad = Build(ggType: 1);
        Fake.Answers["showVideo"] = "onVideoComplete";
        int rewards = 0;
        ad.showVideo(() => rewards++, null);
        // The fake host posts its answer during showVideo itself, yet the reward is still 0 here
        // because the message is handled only in the tick.
        Assert.Equal(0, rewards);

        Host.Tick();
        Assert.Equal(1, rewards);
    }

    [Theory]
    [InlineData("onVideoComplete", "CN", "成功获得奖励")]
    [InlineData("onVideoComplete", "EN", "Reward for success")]
    [InlineData("onVideoFailed", "CN", "暂时无广告")]
    [InlineData("onVideoFailed", "EN", "No advertising for the time being")]
    [InlineData("onVideoClose", "CN", "未观看完整视频无法获得奖励")]
    [InlineData("onVideoClose", "EN", "No reward for not watching full video")]
    [InlineData("onVideoShow", "CN", "观看完整视频可获得奖励")]
    [InlineData("onVideoShow", "EN", "Watch the full video for a reward")]
    public void HostMessage_ToastsInAreaLanguage(string message, string area, string toast)
    {
        Build(ggType: 1, area: area);
        Engine.Messages.PostToObject("ADManager", message, "");
        Host.Tick();

        Assert.Equal(new[] { "androidToast(" + toast + ")" }, Fake.Calls);
    }

    [Fact]
    public void VideoFailed_AfterEarlierIndexedVideo_ReportsToThatListener()
    {
        var ad = Build(ggType: 1);
        var listener = new RecordingAdCallback();
        int failures = 0, rewards = 0;
        ad.showVideo(listener, 7);
        // The plain call leaves the earlier listener and its index 7 in place, so a single failure
        // message both runs the failure action and reports "failed 7".
        ad.showVideo(() => rewards++, () => failures++);
        Engine.Messages.PostToObject("ADManager", "onVideoFailed", "");
        Host.Tick();

        Assert.Equal(new[] { "failed 7" }, listener.Heard);
        Assert.Equal(1, failures);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void VideoComplete_IndexedVideo_ReportsIndexOnly()
    {
        var ad = Build(ggType: 1);
        var listener = new RecordingAdCallback();
        int rewards = 0;
        ad.showVideo(() => rewards++, null);
        // The later indexed call takes over from the plain reward callback, so completion reaches
        // the listener and rewards stays 0.
        ad.showVideo(listener, 2);
        foreach (var m in new[] { "onVideoShow", "onVideoComplete", "onVideoClose" })
            Engine.Messages.PostToObject("ADManager", m, "");
        Host.Tick();

        Assert.Equal(new[] { "show 2", "complete 2", "close 2" }, listener.Heard);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void VideoComplete_PlainCallbackWins_OverListener()
    {
        var ad = Build(ggType: 1);
        var listener = new RecordingAdCallback();
        int rewards = 0;
        ad.showVideo(listener, 1);
        // The order of the two calls matters: with the plain callback set last, completion serves
        // it alone, whereas a failure is reported to the listener as well.
        ad.showVideo(() => rewards++, null);
        Engine.Messages.PostToObject("ADManager", "onVideoComplete", "");
        Host.Tick();

        Assert.Equal(1, rewards);
        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void ShowVideo_IndexedAdsOff_CompletesAtOnce()
    {
        var ad = Build(ggType: 0);
        var listener = new RecordingAdCallback();
        ad.showVideo(listener, 4);

        Assert.Equal(new[] { "complete 4" }, listener.Heard);
    }

    [Fact]
    public void VideoComplete_NoObjectNamedADManager_LogsAndGrantsNothing()
    {
        var ad = Build(ggType: 1);
        int rewards = 0;
        ad.showVideo(() => rewards++, null);
        // The showVideo call is already on record, so the list is emptied to show that the
        // completion below adds no toast.
        Fake.Calls.Clear();
        // The manager is looked up by this name. Once it is renamed, the direct call to
        // onVideoComplete finds nothing, logs the missing name and grants no reward.
        ad.gameObject.name = "Renamed";

        ad.onVideoComplete();

        Assert.Equal(0, rewards);
        Assert.Empty(Fake.Calls);
        Assert.True(Logged("ADManager"));
    }
}
