/*
 * Checks that pausing through the rules object freezes the classic computer characters, that
 * resuming frees them, and that a survivor is taken off the list by name. Each test calls
 * BuildWorld first, because Survivor adds to the list of the rules object made there, and starts
 * the match last.
 */
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Game.Tests.match;

public class MatchAiControlTests : MatchFixture
{
    [Fact]
    public void PauseAI_ThenResumeAI_HoldsAndReleasesEveryClassicAgent()
    {
        BuildWorld();
        var hunter = Hunter();
        var survivor = Survivor("AIPlayer1");
        StartMatch();

        Rules.PauseAI();
        Assert.Equal((true, true, true, true), (hunter.isPause, hunter.agent.isStopped, survivor.isPause, survivor.agent.isStopped));

        Rules.ResumeAI();
        Assert.Equal((false, false, false, false), (hunter.isPause, hunter.agent.isStopped, survivor.isPause, survivor.agent.isStopped));
    }

    [Fact]
    public void PauseAI_StateMachineOpponentsPlaying_LeavesTheirAgentsAlone()
    {
        BuildWorld();
        var hunter = Hunter();
        // A disabled classic component marks a character that its state machine drives, so PauseAI
        // must leave the agent running.
        hunter.enabled = false;
        var survivor = Survivor("AIPlayer1");
        survivor.enabled = false;
        var withoutAgent = Survivor("AIPlayer2");
        // Still enabled but without an agent: PauseAI must pass over it without throwing.
        withoutAgent.agent = null;
        StartMatch();

        Rules.PauseAI();

        Assert.False(hunter.agent.isStopped);
        Assert.False(survivor.agent.isStopped);
        Assert.False(withoutAgent.isPause);
    }

    [Fact]
    public void RemovePlayer_MatchesByObjectName()
    {
        BuildWorld();
        Survivor("AIPlayer1");
        var second = Survivor("AIPlayer2");
        StartMatch();

        // A new object with the same name, not the survivor itself, so a comparison by reference
        // would remove nothing.
        Rules.RemovePlayer(new GameObject("AIPlayer1").transform);
        Rules.RemovePlayer(new GameObject("Nobody").transform);

        Assert.Equal(new[] { second.transform }, Rules.aiPlayers);
    }
}
