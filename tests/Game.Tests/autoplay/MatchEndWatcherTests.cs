/*
 * Checks that MatchEndWatcher asks the engine to quit only once the match record has ended and two
 * more seconds have passed, using a GameSys on an inactive object that is set as Instance by hand.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.autoplay;
using SchoolEscape.Game.match;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.autoplay;

public class MatchEndWatcherTests : GameTestFixture
{
    [Fact]
    public void AMatchThatHasEnded_EndsTheRunTwoSecondsLater_NotBefore()
    {
        Engine.MakeCurrent();
        var holder = new GameObject("Rules");
        holder.SetActive(false);
        GameSys.Instance = holder.AddComponent<GameSys>();
        new GameObject("Watcher").AddComponent<MatchEndWatcher>();

        Tick(120);
        Assert.False(Engine.QuitRequested, "quit while the match was still on");

        GameSys.Instance.record.Ended("clock");
        // At 60 ticks a second this is about 1.8 s; the 20 ticks that follow bring it to about 2.2
        // s.
        Tick(110);
        Assert.False(Engine.QuitRequested, "quit before the settlement had its time");
        Tick(20);
        Assert.True(Engine.QuitRequested);
    }
}
