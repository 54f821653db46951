using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

/// <summary>
/// A hunter match where every few seconds a computer survivor takes three hits and is cured, and the user taps the
/// swing button: once each of these has happened once, they allocate nothing.
/// </summary>
public sealed class HunterEventAllocationTests : MatchSceneFixture
{
    private const int Cycle = 300;

    private AiPlayer _survivor;
    private int _frame;

    public HunterEventAllocationTests() : base("hunter", 4) { }

    private void Step()
    {
        switch (_frame++ % Cycle)
        {
            case 0: case 30: case 60: _survivor.BeAttack(); break;
            case 120: _survivor.GetComponent<AiInteractable>().CureOver(_survivor); break;
            case 150: Tap(CharacterManager.Instance.attack_btn); break;
        }
        Tick();
    }

    private void Tap(GameObject button)
    {
        if (!EventSystem.For(Engine).Click(button)) Assert.Fail(button.name + " did not take the tap");
    }

    [Fact]
    public void SteadyMatch_WithHitsCuresAndSwings_AllocatesNothing()
    {
        Assert.True(Host.TickUntil(() => GameSys.Instance != null && GameSys.Instance.startGame, 60 * 30), "the match did not start");
        // The survivors stand still, so no machine is decoded and the match runs on through the measured frames.
        foreach (var go in GameSys.Instance.aiPlayers) go.GetComponent<AiPlayer>().isPause = true;
        _survivor = GameSys.Instance.aiPlayers[0].GetComponent<AiPlayer>();
        bool swung = false;
        for (int i = 0; i < 2 * Cycle; i++)
        {
            Step();
            swung |= !CharacterManager.Instance.canAtk;
        }
        Assert.True(swung, "the swing tap did not swing");
        Assert.True(_survivor.hpValue == 3 && !_survivor.isDying, "the survivor was not cured");

        long allocated = AllocationMeter.SteadyBytes(Step, Cycle);

        Assert.Equal(0, allocated);
        Assert.True(GameSys.Instance.startGame, "the match ended before the frames were measured");
    }
}
