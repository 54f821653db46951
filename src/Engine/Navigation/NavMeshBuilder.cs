using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;

namespace SchoolEscape.Engine.Navigation;

/// <summary>
/// Bakes the walkable grid from the static non-trigger colliders (those not belonging to a controller, agent or
/// rigid body) on the given layers. The floor height of each cell is found by a ray cast down from the top of the
/// area, so the area's top must lie under any ceiling. A cell is blocked when anything stands within the agent's
/// radius between the climb height and the agent's height above its floor.
/// </summary>
public static class NavMeshBuilder
{
    /// <summary>Bakes the area and makes the result the engine's current grid.</summary>
    public static NavGrid Bake(Bounds area, float agentRadius, int layerMask = Physics.Physics.DefaultRaycastLayers,
        float cellSize = 0.25f, float agentHeight = 1.8f, float maxClimb = 0.4f, float maxSlope = 45f)
    {
        var engine = GameEngine.Current ?? throw new InvalidOperationException("No engine is running on this thread.");
        var physics = PhysicsWorld.Of(engine);
        physics.Refresh();
        int width = Math.Max(1, (int)MathF.Ceiling(area.size.x / cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling(area.size.z / cellSize));
        var min = area.min;
        var grid = new NavGrid(new Vector3(min.x, min.y, min.z), width, depth, cellSize, maxClimb);
        var candidates = new List<Collider>();
        var entries = new List<float>();
        float minNormalY = MathF.Cos(maxSlope * Mathf.Deg2Rad);
        int bodies = physics.BodyVersion;
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
            {
                var top = new Vector3(min.x + (x + 0.5f) * cellSize, area.max.y, min.z + (z + 0.5f) * cellSize);
                if (!FloorBelow(physics, top, area.size.y, layerMask, bodies, candidates, entries, out float floor, out float normalY)) continue;
                bool walkable = normalY >= minNormalY && !Blocked(physics, top, floor, agentRadius, agentHeight, maxClimb, layerMask, bodies, candidates);
                grid.SetCell(x, z, walkable, floor);
            }
        NavigationWorld.Of(engine).Grid = grid;
        return grid;
    }

    private static bool Counts(Collider c, int layerMask, int bodies) =>
        c.enabled && !c.isTrigger && (layerMask & (1 << c.gameObject.layer)) != 0 && !c.IsBody(bodies);

    private static bool FloorBelow(PhysicsWorld physics, Vector3 top, float reach, int layerMask, int bodies, List<Collider> candidates,
        List<float> entries, out float floor, out float normalY)
    {
        floor = 0f;
        normalY = 0f;
        physics.GatherAlong(top, Vector3.down, reach, candidates, entries);
        float best = float.PositiveInfinity;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (!Counts(c, layerMask, bodies)) continue;
            if (!Geometry.Raycast(c._shape, top, Vector3.down, MathF.Min(best, reach), out float t, out var n)) continue;
            best = t;
            floor = top.y - t;
            normalY = n.y;
        }
        return !float.IsPositiveInfinity(best);
    }

    private static bool Blocked(PhysicsWorld physics, Vector3 top, float floor, float radius, float height, float climb,
        int layerMask, int bodies, List<Collider> candidates)
    {
        var bottom = new Vector3(top.x, floor + climb + radius, top.z);
        var upper = new Vector3(top.x, MathF.Max(floor + height - radius, bottom.y), top.z);
        var probe = Shape.Round(bottom, upper, radius);
        physics.Gather(probe.Bounds(), candidates);
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (Counts(c, layerMask, bodies) && Geometry.Overlap(probe, c._shape)) return true;
        }
        return false;
    }
}
