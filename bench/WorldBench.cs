/*
 * Times the campus build and its navigation bake over several rounds, keeping the fastest of each,
 * then builds the campus once more to count what it draws and to time one long path search. Run
 * drives it all and writes the results to the console; CountDrawn walks the finished map and
 * Measure times a repeated action. Run returns 0 when the path was found and 1 when it was not.
 */
using System.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.scenes.map;

namespace SchoolEscape.Bench;

/// <summary>
/// The campus: how long building it and baking its grid take (a fresh engine each round), what it hands the
/// renderer (renderers and vertices), and the cost of a path across the whole map.
/// </summary>
public static class WorldBench
{
    private const int Rounds = 5;

    public static int Run()
    {
        double build = double.MaxValue, bake = double.MaxValue;
        for (int r = 0; r < Rounds; r++)
        {
            using var engine = new GameEngine(seed: 3);
            engine.Log.EchoToConsole = false;
            engine.MakeCurrent();
            var builder = new GameSceneBuilder(new GameOptions());
            builder.BuildWorld();
            // Build and bake keep their minimum separately, so the two printed figures can come
            // from different rounds. The lowest time is the one least disturbed by other work on
            // the machine.
            build = Math.Min(build, builder.BuildMilliseconds);
            bake = Math.Min(bake, builder.BakeMilliseconds);
        }
        Console.WriteLine($"map build (best of {Rounds})                     {build,10:F1} ms");
        Console.WriteLine($"navigation bake (best of {Rounds})               {bake,10:F1} ms");

        using var world = new GameEngine(seed: 3);
        world.Log.EchoToConsole = false;
        world.MakeCurrent();
        var scene = new GameSceneBuilder(new GameOptions());
        var map = scene.BuildWorld();
        CountDrawn(map.Root);

        var grid = scene.Grid;
        // One list serves the first search and the timed ones, so the measured calls do not create
        // a new list each time.
        var corners = new List<Vector3>(256);
        var from = SchoolMapLayout.HunterStart.Position;
        var to = SchoolMapLayout.Machines[4].Position + new Vector3(1.3f, 0f, 0f);
        bool found = grid.FindPath(from, to, corners);
        Console.WriteLine($"path hunter start -> canteen machine: {(found ? "found" : "MISSING")}, {corners.Count} corners");
        Measure("path across the campus", 200, () => grid.FindPath(from, to, corners));
        return found ? 0 : 1;
    }

    private static void CountDrawn(GameObject root)
    {
        int renderers = 0, vertices = 0, triangles = 0, scenery = 0;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            var mesh = r.DrawnMesh;
            if (mesh is null) continue;
            renderers++;
            vertices += mesh.vertexCount;
            triangles += mesh.triangles.Length / 3;
            // Scenery is a share of the total, not an addition to it: these vertices were already
            // counted above, and only a direct parent with this name qualifies.
            if (r.transform.parent?.name == "Scenery") scenery += mesh.vertexCount;
        }
        Console.WriteLine($"renderers {renderers}, vertices {vertices} (scenery {scenery}), triangles {triangles}");
        for (int kind = 0; kind < Game.content.models.PropModels.Count; kind++)
            Console.WriteLine($"  prop {Game.content.models.PropModels.Names[kind],-12} {Game.content.models.PropModels.MeshOf(kind).vertexCount,6} vertices");
    }

    private static void Measure(string label, int iterations, Action body)
    {
        // Warm-up runs, at most 20, keep first-call costs such as JIT compilation out of the
        // figures.
        for (int k = 0; k < Math.Min(iterations, 20); k++) body();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int k = 0; k < iterations; k++) body();
        clock.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        // Total milliseconds become microseconds per call: 50 ms over 200 iterations is 250 us.
        Console.WriteLine($"{label,-46} {clock.Elapsed.TotalMilliseconds * 1000.0 / iterations,10:F2} us/op {(double)bytes / iterations,8:F1} B/op");
    }
}
