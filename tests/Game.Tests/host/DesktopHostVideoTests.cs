/*
 * Follows a rewarded video from request to outcome: the reward or failure callback, the toast that
 * goes with it, and the host's return to Idle. Callbacks are counted and not merely flagged, so a
 * second reward for one video would fail a test. Waits are given a margin around VideoSeconds and
 * NoFillSeconds, because time advances in whole frames.
 */
using SchoolEscape.Game.host;
using Xunit;

namespace SchoolEscape.Game.Tests.host;

public sealed class DesktopHostVideoTests : DesktopHostFixture
{
    [Fact]
    public void Video_WatchedToTheEnd_RewardsOnce()
    {
        Build();
        int rewards = 0;
        Manager.showVideo(() => rewards++, null);
        Frames.Tick();
        Assert.Equal(VideoState.Playing, Host.Video);
        Assert.Equal(5, Host.VideoCountdown);
        Assert.Contains("观看完整视频可获得奖励", ToastTexts());

        // One frame has already run, so this stops a little under 0.1 s before the end. The 0.2 s
        // step below then crosses it.
        TickSeconds(DesktopHost.VideoSeconds - 0.1f);
        Assert.Equal(0, rewards);

        TickSeconds(0.2f);
        Assert.Equal(1, rewards);
        Assert.Equal(VideoState.Idle, Host.Video);
        Assert.Contains("成功获得奖励", ToastTexts());

        // A long idle stretch shows that the finished video does not pay out again.
        TickSeconds(10f);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void Video_ClosedEarly_CloseToastAndNoReward()
    {
        Build();
        int rewards = 0, failures = 0;
        Manager.showVideo(() => rewards++, () => failures++);
        TickSeconds(2f);
        Host.CloseVideo();
        Frames.Tick();
        Assert.Contains("未观看完整视频无法获得奖励", ToastTexts());
        TickSeconds(10f);

        Assert.Equal(0, rewards);
        // Closing early counts as a failure, reported once even after the full length has gone by.
        Assert.Equal(1, failures);
        Assert.Equal(VideoState.Idle, Host.Video);
    }

    [Fact]
    public void Video_ClosedEarly_ToastsInEnglishOutsideDomesticArea()
    {
        Build(area: "EN");
        // Both callbacks may be null; the outcome then shows in the toast alone.
        Manager.showVideo(null, null);
        TickSeconds(1f);
        Host.CloseVideo();
        Frames.Tick();

        Assert.Contains("No reward for not watching full video", ToastTexts());
    }

    [Fact]
    public void Video_AskedRightAfterPrevious_NoFillFails()
    {
        Build();
        int rewards = 0, failures = 0;
        Manager.showVideo(() => rewards++, () => failures++);
        TickSeconds(DesktopHost.VideoSeconds + 0.1f);
        // Asked about 0.1 s after the first video ended, inside the no-fill window, so it is
        // refused with a toast. The single reward counted below belongs to the first video.
        Manager.showVideo(() => rewards++, () => failures++);
        Frames.Tick();

        Assert.Equal(1, rewards);
        Assert.Equal(1, failures);
        Assert.Contains("暂时无广告", ToastTexts());
        Assert.Equal(VideoState.Idle, Host.Video);
    }

    [Fact]
    public void Video_AskedWhilePlaying_FailsAndFirstStillRewards()
    {
        Build();
        int rewards = 0, failures = 0;
        Manager.showVideo(() => rewards++, () => failures++);
        TickSeconds(1f);
        Manager.showVideo(() => rewards++, () => failures++);
        Frames.Tick();
        Assert.Equal(1, failures);

        // The first video has been running for a second already, so a further VideoSeconds takes
        // it well past its end. The refused request must not have stopped it.
        TickSeconds(DesktopHost.VideoSeconds);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void Video_AskedAfterNoFillWindow_Plays()
    {
        Build();
        Manager.showVideo(null, null);
        // Waits out the video and then the whole no-fill window, with 0.1 s to spare, so the next
        // request is accepted.
        TickSeconds(DesktopHost.VideoSeconds + DesktopHost.NoFillSeconds + 0.1f);
        int rewards = 0;
        Manager.showVideo(() => rewards++, null);
        TickSeconds(DesktopHost.VideoSeconds + 0.1f);

        Assert.Equal(1, rewards);
    }

    [Fact]
    public void Video_AdsOff_HostNeverPlays()
    {
        // With ggType 0 the reward is granted without a video, and the success toast still
        // appears.
        Build(ggType: 0);
        int rewards = 0;
        Manager.showVideo(() => rewards++, null);
        Frames.Tick();

        Assert.Equal(1, rewards);
        Assert.Equal(VideoState.Idle, Host.Video);
        Assert.Contains("成功获得奖励", ToastTexts());
    }

    [Fact]
    public void Video_CountdownRunsOnRealTime()
    {
        Build();
        // A time scale of 0 freezes game time, as a paused game would; the countdown must still
        // reach its end and pay the reward.
        Engine.Clock.TimeScale = 0f;
        int rewards = 0;
        Manager.showVideo(() => rewards++, null);
        TickSeconds(DesktopHost.VideoSeconds + 0.1f);

        Assert.Equal(1, rewards);
    }
}
