/*
 * Runs a small state-machine match on a baked floor and requires that a steady frame allocates no
 * managed memory. The floor is baked before any agent is added, and the match is warmed up before
 * measuring. The checks after the measurement make sure that the zero comes from a hunter really
 * pursuing survivors and not from an idle or failing one.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor;
using SchoolEscape.Game.hunter.fsm;
using SchoolEscape.Game.match;
using Xunit;

namespace SchoolEscape.Game.Tests.hunter;

public class FsmAllocationTests : FsmMatchFixture
{
    [Fact]
    public void StateMachineMatch_HunterAmongSurvivors_AllocatesNothingPerFrame()
    {
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(30f, 1f, 30f);
        NavMeshBuilder.Bake(new Bounds(new Vector3(0f, 1f, 0f), new Vector3(30f, 3f, 30f)), 0.4f, cellSize: 0.5f);
        foreach (var at in new[] { new Vector3(-10f, 0f, 10f), new Vector3(10f, 0f, -10f) })
        {
            var machine = new GameObject("Machine");
            // Deactivated before Machine is added, so the component does not run and the match
            // only gets a place to list.
            machine.SetActive(false);
            machine.transform.position = at;
            machine.AddComponent<Machine>();
            Sys.machinesTrans.Add(machine.transform);
        }
        Route(new Vector3(-8f, 0f, -8f), new Vector3(8f, 0f, 8f));
        var hunter = Hunter(Vector3.zero);
        hunter.gameObject.AddComponent<NavMeshAgent>();
        for (int i = 0; i < 2; i++)
        {
            var survivor = Survivor("Ai" + i, new Vector3(i * 2f, 0f, 3f), thinking: true);
            survivor.gameObject.AddComponent<NavMeshAgent>();
            survivor.aiType = (AIPlayerType)(i * 2);
        }
        // Lets start-up and first-use allocations pass, and gives the hunter time to find a
        // survivor.
        TickSeconds(3f);

        Assert.Equal(0, AllocationMeter.SteadyBytes(() => Tick(), 60));
        Assert.Equal(0, Engine.ExceptionCount);
        Assert.True(hunter.currentStateID is EnemyStateID.Chase or EnemyStateID.Attack, hunter.currentStateID.ToString());
    }
}
