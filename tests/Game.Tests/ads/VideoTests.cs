/*
 * Follows a rewarded video from request to answer through the ad manager and the recording host.
 * With ads off the manager rewards at once; with ads on it calls the host and holds the callbacks
 * until a message arrives on a later tick. Complete grants the reward, whereas failed and close
 * call the failure callback, and whichever comes first ends the request. Plain requests use two
 * delegates, indexed ones a listener that is told its own index.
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
        // The failure callback may be null.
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
        // Comparing the whole record also proves that no toast goes out before the host answers.
        Assert.Equal(new[] { "showVideo()" }, Fake.Calls);
        Assert.True(Logged("==showVideo=="));
    }

    [Fact]
    public void HostAnswer_DeliveredBetweenFramesOnly()
    {
        var ad = Build(ggType: 1);
        // The host posts this answer from inside showVideo, yet the reward is still 0 when that
        // call returns, because the queue is emptied on the tick. Callers can therefore finish
        // their own work before a callback runs.
        Fake.Answers["showVideo"] = "onVideoComplete";
        int rewards = 0;
        ad.showVideo(() => rewards++, null);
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
        var ad = Build(ggType: 1, area: area);
        ad.showVideo(() => { }, null);
        // Drops the request's own entry so that the toast is the single call left.
        Fake.Calls.Clear();
        Engine.Messages.PostToObject("ADManager", message, "");
        Host.Tick();

        Assert.Equal(new[] { "androidToast(" + toast + ")" }, Fake.Calls);
    }

    /// <summary>Steps: "A" or "B" asks for a plain video, "-A" withdraws A, any other word is a host answer delivered next frame.</summary>
    [Theory]
    [InlineData("A onVideoComplete onVideoComplete", 1, 0, 0, 0)]
    [InlineData("A onVideoComplete onVideoFailed onVideoClose", 1, 0, 0, 0)]
    [InlineData("A onVideoFailed onVideoComplete", 0, 1, 0, 0)]
    [InlineData("A onVideoClose onVideoClose", 0, 1, 0, 0)]
    [InlineData("A B onVideoComplete", 1, 0, 0, 1)]
    [InlineData("A onVideoComplete B onVideoComplete", 1, 0, 1, 0)]
    [InlineData("A -A B onVideoFailed onVideoComplete", 0, 0, 0, 1)]
    [InlineData("onVideoComplete onVideoFailed A", 0, 0, 0, 0)]
    public void VideoRequest_GetsExactlyOneAnswer_TheFirst(string steps, int rewardsA, int failuresA, int rewardsB, int failuresB)
    {
        var ad = Build(ggType: 1);
        int ra = 0, fa = 0, rb = 0, fb = 0;
        // Held in a variable because WithdrawVideo finds the request by its reward delegate, so
        // both calls must pass the same one.
        Action rewardA = () => ra++;
        foreach (var step in steps.Split(' '))
        {
            if (step == "A") ad.showVideo(rewardA, () => fa++);
            else if (step == "B") ad.showVideo(() => rb++, () => fb++);
            else if (step == "-A") ad.WithdrawVideo(rewardA);
            else
            {
                Engine.Messages.PostToObject("ADManager", step, "");
                Host.Tick();
            }
        }

        // In "A B onVideoComplete" A is still pending when B asks, so B gets a failure and A keeps
        // the reward. In "A -A B ..." the withdrawn A hears nothing and B's failure uses up the
        // request, leaving the later complete without effect. Answers that come before a request
        // are dropped, not saved for it.
        Assert.Equal((rewardsA, failuresA, rewardsB, failuresB), (ra, fa, rb, fb));
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Theory]
    [InlineData("onVideoComplete")]
    [InlineData("onVideoFailed")]
    [InlineData("onVideoClose")]
    public void VideoRequest_Answered_LetsGoOfItsCallbacks(string answer)
    {
        var ad = Build(ggType: 1);
        ad.showVideo(() => { }, () => { });
        ad.showVideo(new RecordingAdCallback(), 1);
        Engine.Messages.PostToObject("ADManager", answer, "");
        Host.Tick();

        // An answer has to clear all three fields, or a later message could reach callbacks of a
        // finished request.
        Assert.Equal((null, null, null), (ad.action, ad.falsecb, ad.adcallback));
    }

    [Fact]
    public void VideoRequest_Indexed_HearsOnlyItsOwnAnswers_AndAPlainRequestNeverReachesAnEarlierListener()
    {
        var ad = Build(ggType: 1);
        var listener = new RecordingAdCallback();
        int failures = 0;
        ad.showVideo(listener, 2);
        // All three are queued before one tick and arrive in this order. The listener hears show
        // and complete, but not close, since complete has already ended its request.
        foreach (var m in new[] { "onVideoShow", "onVideoComplete", "onVideoClose" })
            Engine.Messages.PostToObject("ADManager", m, "");
        Host.Tick();
        // This request must replace the listener as receiver: its failure goes to the plain
        // callback and adds nothing to what the listener heard.
        ad.showVideo(() => { }, () => failures++);
        Engine.Messages.PostToObject("ADManager", "onVideoFailed", "");
        Host.Tick();

        Assert.Equal(new[] { "show 2", "complete 2" }, listener.Heard);
        Assert.Equal(1, failures);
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
        Fake.Calls.Clear();
        // Takes away the name under which the manager is looked up.
        ad.gameObject.name = "Renamed";

        // Called directly, because a message posted to the old name would not reach the renamed
        // object.
        ad.onVideoComplete();

        Assert.Equal(0, rewards);
        Assert.Empty(Fake.Calls);
        Assert.True(Logged("ADManager"));
    }
}
