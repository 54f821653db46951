using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

/// <summary>
/// A survivor match where every few seconds a teammate is hit down and cured, the user is hit down and taps the
/// revive and help buttons, and the hunter swings: once each of these has happened once, they allocate nothing.
/// </summary>
public sealed class MatchEventAllocationTests : MatchSceneFixture
{
    private const int Cycle = 300;

    private AiPlayer _teammate;
    private int _frame;

    public MatchEventAllocationTests() : base("survivor", 0) { }

    // Hits, downs and taps at fixed frames of a five-second cycle; each measured window holds one whole cycle.
    private void Step()
    {
        var user = CharacterManager.Instance;
        switch (_frame++ % Cycle)
        {
            case 0: case 30: case 60: case 90: _teammate.BeAttack(); break;
            case 120: _teammate.GetComponent<AiInteractable>().CureOver(_teammate); break;
            case 150: case 160: case 170: user.Hurt(); break;
            case 190: Tap(user.help_btn); break;
            case 200: Tap(user.revive_btn); break;
            case 230: EnemyAI.Instance.SendMessage("AttackEvent"); break;
            case 240: user.SendMessage("AttackEvent"); break;
        }
        Tick();
    }

    // A tap as the autopilot makes it; the fixture's checked click builds its failure texts up front.
    private void Tap(GameObject button)
    {
        if (!EventSystem.For(Engine).Click(button)) Assert.Fail(button.name + " did not take the tap");
    }

    [Fact]
    public void SteadyMatch_WithHitsDownsAndTaps_AllocatesNothing()
    {
        Assert.True(Host.TickUntil(() => GameSys.Instance != null && GameSys.Instance.startGame, 60 * 30), "the match did not start");
        // The hunter stands still, so only the scripted events happen: its own hits would differ from window to window.
        EnemyAI.Instance.isPause = true;
        _teammate = GameSys.Instance.aiPlayers[0].GetComponent<AiPlayer>();
        for (int i = 0; i < 2 * Cycle; i++) Step();
        Assert.True(_teammate.hpValue == 3 && !_teammate.isDying, "the teammate was not cured");
        Assert.False(CharacterManager.Instance.death, "the revive tap did not stand the user up");

        long allocated = AllocationMeter.SteadyBytes(Step, Cycle);

        Assert.Equal(0, allocated);
        Assert.True(GameSys.Instance.startGame, "the match ended before the frames were measured");
    }
}
