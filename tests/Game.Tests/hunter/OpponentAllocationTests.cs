/*
 * Guards the chase against per-frame garbage: a hunter pursues one of two running survivors on a
 * baked floor, and after a second of warm-up sixty further frames must allocate zero bytes.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.hunter.classic;
using Xunit;

namespace SchoolEscape.Game.Tests.hunter;

public class OpponentAllocationTests : OpponentFixture
{
    [Fact]
    public void Chase_HunterAfterFleeingSurvivors_AllocatesNothingPerFrame()
    {
        WalkableFloor();
        MachineAt(new Vector3(-10f, 0f, 10f), new Vector3(-10f, 0f, 9f));
        MachineAt(new Vector3(10f, 0f, -10f), new Vector3(10f, 0f, -9f));
        var hunter = Hunter(Vector3.zero, bodyCollider: true);
        var first = Survivor("Ai1", new Vector3(0f, 0f, 4f));
        Survivor("Ai2", new Vector3(3f, 0f, 6f));
        Tick();
        hunter.InitEnemy();
        hunter.lockedPlayer = first.transform;
        foreach (var s in Rules.aiPlayers) s.GetComponent<Game.aisurvivor.classic.AiPlayer>().StartAI();
        Tick(Frames(1f));

        Assert.Equal(0, AllocationMeter.SteadyBytes(() => Tick(), 60));
        // A hunter that had lost its target would make the measurement meaningless, so the state
        // is checked afterwards; the message shows where it ended up.
        Assert.True(hunter.currentState is EnemyAIState.Chase or EnemyAIState.Attack, hunter.currentState + " " + hunter.lastState + " " + first.currentState);
    }
}
