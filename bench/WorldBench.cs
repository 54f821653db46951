/*
 * Times the campus build and navigation bake in throwaway engines, then builds one lasting world,
 * counts what it draws and registers a path search across it. The timing rounds run only in the
 * listing build, while the counts and the trial path are taken in every build. GameSceneBuilder is
 * given no engine, so MakeCurrent has to precede each BuildWorld.
 */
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

    public static void Build(Cases cases)
    {
        cases.Once(() =>
        {
            double build = double.MaxValue, bake = double.MaxValue;
            for (int r = 0; r < Rounds; r++)
            {
                using var engine = new GameEngine(seed: 3);
                engine.Log.EchoToConsole = false;
                engine.MakeCurrent();
                var builder = new GameSceneBuilder(new GameOptions());
                builder.BuildWorld();
                // The two minima are kept apart, so the best build and the best bake may come from
                // different rounds.
                build = Math.Min(build, builder.BuildMilliseconds);
                bake = Math.Min(bake, builder.BakeMilliseconds);
            }
            cases.Note($"map build (best of {Rounds})                     {build,10:F1} ms");
            cases.Note($"navigation bake (best of {Rounds})               {bake,10:F1} ms");
        });

        // Made after the timing rounds, each of which made its own engine current and then
        // disposed it; this one must be current from here on.
        var world = cases.Own(new GameEngine(seed: 3));
        world.Log.EchoToConsole = false;
        world.MakeCurrent();
        var scene = new GameSceneBuilder(new GameOptions());
        var map = scene.BuildWorld();
        CountDrawn(cases, map.Root);

        var grid = scene.Grid;
        // One list serves the trial search and every measured one, with room for 256 corners so
        // that a usual path doesn't make it grow.
        var corners = new List<Vector3>(256);
        var from = SchoolMapLayout.HunterStart.Position;
        // The goal lies 1.3 m to the side of the machine's position, not on the machine itself.
        var to = SchoolMapLayout.Machines[4].Position + new Vector3(1.3f, 0f, 0f);
        bool found = grid.FindPath(from, to, corners);
        cases.Note($"path hunter start -> canteen machine: {(found ? "found" : "MISSING")}, {corners.Count} corners");
        cases.Add("path across the campus", () => grid.FindPath(from, to, corners));
        // A failure makes EngineSystems.Run print the notes and return 1 before it measures
        // anything, so the operation added above is never run on a missing path.
        if (!found) cases.Fail("no path from the hunter's start to the canteen machine");
    }

    private static void CountDrawn(Cases cases, GameObject root)
    {
        int renderers = 0, vertices = 0, triangles = 0, scenery = 0;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            var mesh = r.DrawnMesh;
            if (mesh is null) continue;
            renderers++;
            // Added per renderer, so a mesh drawn by ten renderers counts ten times. The prop
            // lines below instead give one mesh of each kind, however many are placed.
            vertices += mesh.vertexCount;
            triangles += mesh.triangles.Length / 3;
            // Only a direct child of an object named Scenery counts here; a renderer nested deeper
            // is left to the total alone.
            if (r.transform.parent?.name == "Scenery") scenery += mesh.vertexCount;
        }
        cases.Note($"renderers {renderers}, vertices {vertices} (scenery {scenery}), triangles {triangles}");
        for (int kind = 0; kind < Game.content.models.PropModels.Count; kind++)
            cases.Note($"  prop {Game.content.models.PropModels.Names[kind],-12} {Game.content.models.PropModels.MeshOf(kind).vertexCount,6} vertices");
    }

}
