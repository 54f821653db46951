/*
 * Lays out a seeded map, bakes a navigation grid over it, adds a character and six agents, then
 * registers queries, moves and whole frames as operations on a Cases. Registering runs nothing:
 * EngineSystems calls Build once to list the labels and again to set up a measurement, where it
 * invokes just the chosen operation. The operations vary their input through two counters captured
 * by the closures, so a measurement starts from zero in a fresh world. Order matters in Build:
 * layer names first, then the map, the bake and last the movers.
 */
using System.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using PhysicsApi = SchoolEscape.Engine.Physics.Physics;

namespace SchoolEscape.Bench;

/// <summary>
/// Physics and navigation costs on a school-sized map: a 60 m floor, walls, several hundred props, a walking
/// character and chasing agents. Prints time and allocation per operation.
/// </summary>
public static class PhysicsBench
{
    private const int Props = 600;

    public static void Build(Cases cases)
    {
        // The game's layers, as the game names them when it starts.
        GameLayers.Name();
        var engine = cases.Own(new GameEngine(seed: 7));
        engine.Log.EchoToConsole = false;
        var host = new HeadlessHost(engine);
        var random = new Random(7);
        cases.Add("empty engine frame", () => host.Tick());
        BuildMap(random);
        // Baked before the player and agents exist, so their colliders are not in the scene the
        // grid is made from. The clock starts after BuildMap, which keeps map building out of the
        // figure.
        var bakeClock = Stopwatch.StartNew();
        var grid = NavMeshBuilder.Bake(new Bounds(new Vector3(0f, 1f, 0f), new Vector3(60f, 2.5f, 60f)), 0.4f);
        cases.Note($"bake {grid.Width}x{grid.Depth} cells, {grid.WalkableCount} walkable: {bakeClock.Elapsed.TotalMilliseconds:F1} ms");

        var player = CreatePlayer();
        var agents = CreateAgents(6);
        // Both result buffers are allocated here, outside the operations, so they don't count
        // towards the bytes per operation.
        var hits = new RaycastHit[32];
        var overlaps = new Collider[32];
        // The masks are looked up by name, so GameLayers.Name() has to come earlier. BuildMap puts
        // only the props on the Object layer, which leaves the floor and walls out of the overlap
        // query.
        int seen = LayerMask.GetMask("Default", "Object");
        int objects = LayerMask.GetMask("Object");
        int i = 0;
        int walk = 0;
        // Walks 0.05 m along x per call and turns round every 300 calls, so an unblocked character
        // goes 15 m out and comes back. The small downward part presses it to the floor on each
        // move.
        Vector3 Stroll() => new((walk++ / 300) % 2 == 0 ? 0.05f : -0.05f, -0.05f, 0f);

        cases.Add("raycast 100 m", () =>
        {
            var o = new Vector3(-29f + (i++ % 58), 1f, -29f);
            PhysicsApi.Raycast(new Ray(o, new Vector3(0.3f, 0f, 1f)), out _, 100f, seen);
        });
        cases.Add("linecast eyes to target", () =>
        {
            // Arguments are evaluated left to right, so the end point sees the counter already
            // raised: the first call runs from x = -20 to x = 19.
            PhysicsApi.Linecast(new Vector3(-20f + (i++ % 40), 1.6f, -20f), new Vector3(20f - (i % 40), 1f, 20f), out _);
        });
        cases.Add("overlap sphere 4 m (non-alloc)", () =>
        {
            PhysicsApi.OverlapSphereNonAlloc(new Vector3(-25f + (i++ % 50), 1f, 0f), 4f, overlaps, objects);
        });
        cases.Add("check sphere (ground)", () =>
        {
            // The floor's top is at y = 0, and this sphere spans y = -0.14 to 0.42, so it dips
            // into the floor as a ground check at the feet does.
            PhysicsApi.CheckSphere(new Vector3(-25f + (i++ % 50), 0.14f, 3f), 0.28f, PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        });
        cases.Add("sphere sweep 0.5 m", () =>
        {
            PhysicsApi.SphereCastNonAlloc(new Vector3(-25f + (i++ % 50), 1f, 5f), 0.4f, Vector3.forward, hits, 0.5f, PhysicsApi.AllLayers, QueryTriggerInteraction.Ignore);
        });
        cases.Add("raycast after a transform change", () =>
        {
            // The step is tiny, 1 m in 10,000 calls, but it means a collider's transform has
            // changed before each ray is cast.
            player.transform.position += new Vector3(0f, 0f, 1e-4f);
            PhysicsApi.Raycast(new Vector3(0f, 1f, -29f), Vector3.forward, out _, 100f);
        });
        cases.Add("character Move", () =>
        {
            player.Move(Stroll());
        });
        cases.Add("SetDestination to a moving target (6 agents)", () =>
        {
            // The goal slides 1 cm along z per call and jumps back after 100, so no two calls in a
            // row ask for the same point. One operation is six SetDestination calls.
            var target = player.transform.position + new Vector3(0f, 0f, (i++ % 100) * 0.01f);
            for (int a = 0; a < agents.Length; a++) agents[a].SetDestination(target);
        });
        cases.Add("SamplePosition within 5 m", () =>
        {
            NavMesh.SamplePosition(new Vector3(-25f + (i++ % 50), 0f, 8f), out _, 5f, NavMesh.AllAreas);
        });
        cases.Add("full path across the map", () =>
        {
            // The goal alternates between x = 27 and x = -27 at the far side, and the old path is
            // dropped first. The operation doesn't tick the engine.
            agents[0].ResetPath();
            agents[0].SetDestination(new Vector3((i++ % 2 == 0) ? 27f : -27f, 0f, 27f));
        });
        cases.Add("chase only: move and SetDestination", () =>
        {
            // The same work as the last operation but without the tick, so the difference between
            // the two is the cost of the frame itself.
            player.Move(Stroll());
            for (int a = 0; a < agents.Length; a++) agents[a].SetDestination(player.transform.position);
        });
        cases.Add("engine frame: agents, physics step, contacts", () => host.Tick());
        cases.Add("frame: move, chase, step, contacts", () =>
        {
            player.Move(Stroll());
            for (int a = 0; a < agents.Length; a++) agents[a].SetDestination(player.transform.position);
            host.Tick();
        });
        cases.Note($"character ended at {player.transform.position}");
    }

    private static void BuildMap(Random random)
    {
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), 0);
        // The walls stand 7 m apart from x = -24 to 25 and alternate between z = 1 to 15 and z =
        // -15 to -1, so a way across has to weave between them.
        for (int w = 0; w < 8; w++)
            Box("wall" + w, new Vector3(-24f + w * 7f, 1.5f, w % 2 == 0 ? 8f : -8f), new Vector3(0.3f, 3f, 14f), 0);
        int objectLayer = LayerMask.NameToLayer("Object");
        for (int p = 0; p < Props; p++)
        {
            // Three draws per prop in a fixed order: x, z, then the turn. An extra draw anywhere
            // in the loop moves every later prop and makes results incomparable with earlier runs.
            // Nothing keeps props off walls or each other.
            var pos = new Vector3((float)random.NextDouble() * 56f - 28f, 0.4f, (float)random.NextDouble() * 56f - 28f);
            var go = Box("prop" + p, pos, new Vector3(0.5f, 0.8f, 0.5f), objectLayer);
            go.transform.rotation = Quaternion.Euler(0f, (float)random.NextDouble() * 360f, 0f);
        }
        for (int m = 0; m < 6; m++)
        {
            var machine = new GameObject("Machine" + m) { layer = LayerMask.NameToLayer("Machine"), tag = "Machine" };
            machine.transform.position = new Vector3(-20f + m * 8f, 1f, 20f);
            var sphere = machine.AddComponent<SphereCollider>();
            sphere.radius = 1f;
            sphere.isTrigger = true;
        }
    }

    private static GameObject Box(string name, Vector3 position, Vector3 size, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    private static CharacterController CreatePlayer()
    {
        var go = new GameObject("PlayerArmature") { layer = LayerMask.NameToLayer("Player"), tag = "Player" };
        go.transform.position = new Vector3(0f, 0f, 0f);
        var cc = go.AddComponent<CharacterController>();
        cc.center = new Vector3(0f, 1f, 0f);
        return cc;
    }

    private static NavMeshAgent[] CreateAgents(int count)
    {
        var agents = new NavMeshAgent[count];
        for (int a = 0; a < count; a++)
        {
            var go = new GameObject("agent" + a) { layer = LayerMask.NameToLayer("Player") };
            // Agents start 10 m apart from x = -25, so six end at x = 25. A seventh would stand at
            // x = 35, past the floor's edge at 30.
            go.transform.position = new Vector3(-25f + a * 10f, 0f, -25f);
            go.AddComponent<CapsuleCollider>().center = new Vector3(0f, 1f, 0f);
            agents[a] = go.AddComponent<NavMeshAgent>();
            agents[a].radius = 0.4f;
            agents[a].speed = 4f;
        }
        return agents;
    }

}
