/*
 * Covers the character's life: hits, going down, the ten-second revive window, the video that buys
 * a revival, and escape through the end point. KnockDown opens the window, and reviveTime then
 * runs down until Revive succeeds or the match is lost. By default a video rewards at once; tests
 * that call VideosOn get one that plays for its full length, during which the window stands still.
 * Outcomes are read from the character, from Sys.final and from the match record.
 */
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.host;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public class CharacterHealthTests : CharacterFixture
{
    [Fact]
    public void Hurt_LifeValueTwo_GoesDownAtTheThirdHitAndReportsEveryHit()
    {
        var reported = new List<string>();
        EventListener.On<string>(PathData.Event_UpdatePlayerStatus, reported.Add);
        Hunter.lockedPlayer = Root.transform;

        // lifeValue goes 2, 1, 0 while the character stays up; only a hit taken at 0 brings it
        // down, so the third does.
        Character.Hurt();
        Character.Hurt();
        Assert.Equal(0, Character.lifeValue);
        Assert.False(Character.death);
        // The hunter keeps its target through ordinary hits and loses it only when the character
        // goes down.
        Assert.True(Hunter.lockedPlayer == Root.transform);

        Character.Hurt();
        Assert.True(Character.death);
        Assert.True(Character.help_btn.activeSelf);
        Assert.True(Character.revive_btn.activeSelf);
        Assert.False(Character.sceneChange_btn.activeSelf);
        Assert.True(Hunter.lockedPlayer == null);
        Assert.Equal("点击挣扎按钮挣脱逃生", Game.tipsText.text);
        Assert.Equal(new[] { "PlayerArmature", "PlayerArmature", "PlayerArmature" }, reported);
        Assert.Equal(3, Sys.record.userHits);
        Assert.Equal(1, Sys.record.userDowns);
    }

    [Fact]
    public void Hurt_GoingDownWhileDisguised_RestoresTheHumanFormFirst()
    {
        Character.lifeValue = 0;
        // Disguised with lifeValue already 0, so the very next hit is the one that brings it down.
        Character.ChangeProp();
        Assert.True(Character.isProp);

        Character.Hurt();

        Assert.True(Character.death);
        AssertInOwnShape();
    }

    [Fact]
    public void Hurt_WhileDown_NeitherCountsNorRestartsTheWindow()
    {
        KnockDown();
        Host.TickSeconds(3f);
        float left = Character.reviveTime;

        Character.Hurt();

        // Exact equality is intended: no frame passes between the two readings, so any difference
        // would come from the hit.
        Assert.Equal(left, Character.reviveTime);
        Assert.Equal(1, Sys.record.userHits);
        Assert.Equal(1, Sys.record.userDowns);
    }

    [Fact]
    public void ReviveWindow_RunsOut_EndsTheMatchAsLostOnce()
    {
        KnockDown();

        // Just inside the ten-second window; the 0.3 seconds that follow carry it to 10.1, just
        // past the end.
        Host.TickSeconds(9.8f);
        Assert.False(Character.isSettle);
        Assert.True(Sys.final);

        Host.TickSeconds(0.3f);
        Assert.True(Character.isSettle);
        Assert.False(Sys.final);
        Assert.Equal("reviveTimeout", Sys.record.ending);
        Assert.False(RevivePanel.gameObject.activeSelf);

        // Set back by hand as a marker: a second loss would clear it again. Twelve seconds are
        // longer than a whole window.
        Sys.final = true;
        Host.TickSeconds(12f);
        Assert.True(Sys.final, "a later frame ended the match again");
    }

    [Fact]
    public void Revive_VideoCompletes_StandsUpWithTwoLivesAndButtonsGone()
    {
        KnockDown();
        Host.TickSeconds(4f);

        Character.Revive();

        Assert.False(Character.death);
        Assert.Equal(2, Character.lifeValue);
        Assert.False(Character.help_btn.activeSelf);
        Assert.False(Character.revive_btn.activeSelf);
        // Well past the six seconds that were left, so a window still running after the revival
        // would have ended the match.
        Host.TickSeconds(11f);
        Assert.False(Character.isSettle);
        Assert.True(Sys.final);
    }

    [Fact]
    public void Revive_AfterTheWindowEndedTheMatch_RevivesNobody()
    {
        KnockDown();
        Host.TickSeconds(10.1f);

        // The match is already settled, so the press must give neither life nor a way out of the
        // downed state.
        Character.Revive();

        Assert.True(Character.death);
        Assert.Equal(0, Character.lifeValue);
    }

    [Fact]
    public void CallForHelp_ShowsTheRescueTip()
    {
        Character.CallForHelp();
        Assert.Equal("有玩家倒地，请其他玩家速去救援！", Game.tipsText.text);
    }

    /// <summary>
    /// Only a standing survivor escapes: the second case is down, the third plays the other side.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void EnteringEndPoint_EscapesOnlyASurvivorWhoIsUp(bool survivorSide, bool down, bool escapes)
    {
        Game.isHidden = survivorSide;
        // Cleared first, so that a true value at the end can only come from the escape.
        Sys.final = false;
        if (down)
        {
            KnockDown();
        }

        TriggerAtCharacter("EndPoint", "Default");
        Tick(3);

        Assert.Equal(escapes, Sys.final);
        Assert.Equal(escapes ? "escape" : null, Sys.record.ending);
    }

    [Fact]
    public void ReviveWindow_AfterARevivalAtNineSeconds_IsTheFullTenSecondsNextTime()
    {
        KnockDown();
        Assert.True(RevivePanel.gameObject.activeSelf);
        Host.TickSeconds(9f);
        Character.Revive();
        Assert.False(RevivePanel.gameObject.activeSelf);
        Host.TickSeconds(5f);

        // Only one second was left at the revival. If the new window carried on from there, the
        // match would be settled before the 9.8-second check.
        KnockDown();
        Host.TickSeconds(9.8f);
        Assert.False(Character.isSettle);
        Host.TickSeconds(0.3f);
        Assert.True(Character.isSettle);
    }

    /// <summary>Rewarded videos play on the desktop host for their full length instead of rewarding at once.</summary>
    private DesktopHost VideosOn()
    {
        ADManager._instance.ggtype = 1;
        return Engine.Scenes.FindObjectOfType<DesktopHostOverlay>(true).Host;
    }

    private bool Toasted(DesktopHost host, string text)
    {
        foreach (var toast in host.Toasts)
            if (toast.Text == text) return true;
        return false;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Revive_WhileTheStruggleVideoPlays_TheWindowHoldsUntilItEnds(bool watched)
    {
        var host = VideosOn();
        KnockDown();
        // About two seconds of the window remain, fewer than the test spends on the video, so a
        // clock that kept running would be noticed.
        Host.TickSeconds(8f);
        float left = Character.reviveTime;

        Character.Revive();
        Assert.True(Character.isStruggling);
        Assert.False(Character.revive_btn.activeSelf);
        Host.TickSeconds(DesktopHost.VideoSeconds - 1f);
        Assert.Equal(left, Character.reviveTime);
        Assert.False(Character.isSettle);

        // Either the last second plays out and the reward is given, or the user closes the video
        // early and gets nothing.
        if (watched) Host.TickSeconds(1.2f);
        else host.CloseVideo();
        // One more frame lets the character act on the end of the video before its state is read.
        Host.Tick();

        Assert.False(Character.isStruggling);
        Assert.Equal(!watched, Character.death);
        Assert.Equal(!watched, Character.revive_btn.activeSelf);
        // Unwatched, the window goes on from where it stopped and ends after the remaining time;
        // watched, the same wait must end nothing.
        Host.TickSeconds(left + 0.2f);
        Assert.Equal(!watched, Character.isSettle);
    }

    [Fact]
    public void Revive_VideoFailsForWantOfFill_TheWindowRunsOn()
    {
        var host = VideosOn();
        // Playing and closing a video beforehand puts the host into the spell in which it has none
        // to offer.
        ADManager._instance.showVideo(null, null);
        host.CloseVideo();
        KnockDown();
        Host.TickSeconds(1f);

        // Within a few seconds of the last video the host has none to show.
        Character.Revive();
        Host.Tick();

        Assert.False(Character.isStruggling);
        Assert.True(Character.revive_btn.activeSelf);
        // 1 + 9.2 seconds passes the ten-second limit only if the failed request neither held nor
        // refilled the window.
        Host.TickSeconds(9.2f);
        Assert.True(Character.isSettle);
    }

    [Fact]
    public void Revive_OnlyWhileTheWindowIsOpen_AndOneVideoAtATime()
    {
        var host = VideosOn();
        // The character is up and no window is open, so the press must not even start a video.
        Character.Revive();
        Assert.False(Character.isStruggling);
        Assert.Equal(VideoState.Idle, host.Video);

        KnockDown();
        Character.Revive();
        // The second press falls while the first video plays and is ignored; a single video's
        // length is then enough for the revival.
        Character.Revive();
        Assert.True(Character.isStruggling);
        Assert.Equal(VideoState.Playing, host.Video);
        Host.TickSeconds(DesktopHost.VideoSeconds + 0.2f);
        Assert.False(Character.death);
    }

    [Fact]
    public void StruggleVideo_EndingAfterTheMatchEnded_RewardsNothingAndSaysNothing()
    {
        var host = VideosOn();
        KnockDown();
        Character.Revive();
        Host.TickSeconds(1f);

        // The match stops while the video is still playing. The wait then covers its whole length,
        // so the video does end, but with no revival and no reward toast.
        Game.StopGame();
        Host.TickSeconds(DesktopHost.VideoSeconds);

        Assert.True(Character.death);
        Assert.Equal(VideoState.Idle, host.Video);
        Assert.False(Toasted(host, "成功获得奖励"));
    }
}
