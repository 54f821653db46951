/*
 * Runs a crowded scene until its buffers have grown, then requires that further frames allocate no
 * memory. Step is one frame: it moves the character, sends all agents after it and ticks the
 * scene. The bake's return value is not kept, because the agents find the grid by themselves.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Tests.Physics;
using Xunit;

namespace SchoolEscape.Engine.Tests.Navigation;

public class SteadyStateAllocationTests : PhysicsScene
{
    [Fact]
    public void Frames_HundredsOfCollidersAgentsAndAWalkingCharacter_AllocateNothingAfterWarmUp()
    {
        Floor();
        for (int i = 0; i < 400; i++)
            Box("crate" + i, new Vector3(-15f + (i % 20) * 1.5f, 0.3f, -15f + (i / 20) * 1.5f), new Vector3(0.3f, 0.6f, 0.3f), "Object");
        for (int i = 0; i < 6; i++) Sphere("Machine" + i, new Vector3(-12f + i * 5f, 1f, 0f), 1f, "Machine", trigger: true);
        NavMeshBuilder.Bake(new Bounds(new Vector3(0f, 1f, 0f), new Vector3(36f, 2.5f, 36f)), 0.4f);
        var cc = Character(new Vector3(-14f, 0f, -14.7f));
        var agents = new NavMeshAgent[4];
        for (int i = 0; i < agents.Length; i++)
        {
            var go = new GameObject("hunter" + i);
            go.transform.position = new Vector3(10f + i, 0f, 10f);
            go.AddComponent<CapsuleCollider>().center = new Vector3(0f, 1f, 0f);
            agents[i] = go.AddComponent<NavMeshAgent>();
            agents[i].radius = 0.4f;
        }
        int frame = 0;
        void Step()
        {
            // The direction flips every 240 frames, so the 960 warm-up frames make two full trips
            // there and back.
            float dir = (frame++ / 240) % 2 == 0 ? 1f : -1f;
            cc.Move(new Vector3(0.05f * dir, -0.05f, 0f));
            for (int i = 0; i < agents.Length; i++) agents[i].SetDestination(cc.transform.position);
            Tick();
        }
        for (int f = 0; f < 960; f++) Step();

        Assert.Equal(0, AllocationMeter.SteadyBytes(Step, 480));
        // Shows that the zero was not measured on idle agents. They start 0 to 3 m from this
        // point, so even the farthest fails if it never moves.
        Assert.All(agents, a => Assert.True(Vector3.Distance(a.transform.position, new Vector3(10f, 0f, 10f)) > 3f));
    }
}
