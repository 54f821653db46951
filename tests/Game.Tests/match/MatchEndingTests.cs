/*
 * Checks how a match ends and what stopping it cleans up: the recorded reason, the result in
 * final, the danger heartbeat, the controls, the computer characters and the sound loops. The
 * record keeps the first reason it is given, while final follows the latest ending. The settlement
 * panel is not built here, so the tests take the log line 打开面板 as the sign that the stop got that
 * far.
 */
using SchoolEscape.Engine.Audio;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.match;

public class MatchEndingTests : MatchFixture
{
    private SilentAudioBackend Backend => (SilentAudioBackend)AudioSystem.Of(Engine).Backend;

    /// <summary>
    /// Returns voice handles and not just a count, so a test can check that the same voice is still
    /// playing.
    /// </summary>
    private List<int> HeartbeatVoices()
    {
        var voices = new List<int>();
        for (int i = 0; i < Backend.VoiceCount; i++)
        {
            var voice = Backend.GetVoice(i);
            if (voice.clip != null && voice.clip.name == SoundName.heart) voices.Add(voice.handle);
        }
        return voices;
    }

    [Fact]
    public void EndGame_ClockRanOut_IsADefeatByTheClock()
    {
        BuildWorld();
        StartMatch();

        Rules.EndGame(false);

        Assert.False(Rules.final);
        Assert.Equal("clock", Rules.record.ending);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "打开面板"));
    }

    [Fact]
    public void Ended_ALaterEnding_KeepsTheFirstButStillDecidesTheResult()
    {
        BuildWorld();
        StartMatch(survivorSide: false);

        // The win records allStopped at once. EndGame(false) would record clock, but the reason is
        // already taken, so it changes just the result.
        Rules.EndGameWinDelay();
        Rules.EndGame(false);

        Assert.Equal("allStopped", Rules.record.ending);
        Assert.False(Rules.final);
    }

    [Fact]
    public void SetDangerView_TwiceOn_StartsTheHeartbeatOnce_OffStopsIt()
    {
        BuildWorld();
        StartMatch();

        Rules.SetDangerView(true);
        var first = HeartbeatVoices();
        // By the second call the heartbeat has been playing for five frames; the same single
        // handle must still be there afterwards.
        Tick(5);
        Rules.SetDangerView(true);

        Assert.True(Rules.dangerousView.activeSelf);
        Assert.Single(first);
        Assert.Equal(first, HeartbeatVoices());
        Assert.True(Sound.m_Other1.loop);

        Rules.SetDangerView(false);
        Assert.False(Rules.dangerousView.activeSelf);
        Assert.False(Rules.isShowDanger);
        Assert.Empty(HeartbeatVoices());
    }

    [Fact]
    public void StopGame_WithoutPanels_HidesControlsDeactivatesTheComputerCharactersAndStopsTheLoops()
    {
        BuildWorld();
        var hunter = Hunter();
        var first = Survivor("AIPlayer1");
        var second = Survivor("AIPlayer2");
        StartMatch();
        // Both channels get a clip first, so the nulls below show that StopGame cleared them.
        Sound.PlayOtherMusic(SoundName.decode, 1f);
        Sound.PlayOther1Music(SoundName.heart, 1f);

        Root.StopGame();

        Assert.False(Rules.playerUI.activeSelf);
        Assert.False(hunter.gameObject.activeSelf);
        Assert.False(first.gameObject.activeSelf);
        Assert.False(second.gameObject.activeSelf);
        Assert.Null(Sound.m_Other.clip);
        Assert.Null(Sound.m_Other1.clip);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "打开面板"));
    }

    [Fact]
    public void StopGame_NoComputerSurvivors_StillFinishes()
    {
        BuildWorld();
        StartMatch();

        Root.StopGame();

        Assert.True(Engine.Log.Contains(LogLevel.Info, "打开面板"));
        Assert.Equal(0, Engine.Log.ErrorCount);
    }
}
