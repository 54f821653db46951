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
/// <remarks>
/// The colliders that count are picked once and sorted into square tiles of cells; each tile's cells then test
/// only the colliders near the tile. The cells are independent, so the tiles are baked side by side.
/// </remarks>
public static class NavMeshBuilder
{
    private const int TileCells = 8;
    private const byte NoFloor = 0, Blocked = 1, Walkable = 2;

    /// <summary>Bakes the area and makes the result the engine's current grid.</summary>
    public static NavGrid Bake(Bounds area, float agentRadius, int layerMask = Physics.Physics.DefaultRaycastLayers,
        float cellSize = 0.25f, float agentHeight = 1.8f, float maxClimb = 0.4f, float maxSlope = 45f) =>
        StartBake(area, agentRadius, null, layerMask, cellSize, agentHeight, maxClimb, maxSlope).GetAwaiter().GetResult();

    /// <summary>
    /// Bakes the area on worker threads and makes the result the engine's current grid: whatever reads that grid first
    /// waits for the bake, and <paramref name="prepare"/> (if given) has run on the grid before anyone sees it.
    /// </summary>
    /// <remarks>The colliders are read here, on the engine's thread; a collider placed afterwards is not baked.</remarks>
    public static Task<NavGrid> StartBake(Bounds area, float agentRadius, Action<NavGrid> prepare,
        int layerMask = Physics.Physics.DefaultRaycastLayers, float cellSize = 0.25f, float agentHeight = 1.8f,
        float maxClimb = 0.4f, float maxSlope = 45f)
    {
        var engine = GameEngine.Current ?? throw new InvalidOperationException("No engine is running on this thread.");
        var physics = PhysicsWorld.Of(engine);
        physics.Refresh();
        int width = Math.Max(1, (int)MathF.Ceiling(area.size.x / cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling(area.size.z / cellSize));
        var min = area.min;
        var bake = new TileBake(SolidsIn(physics, area, agentRadius, agentHeight, layerMask), area, width, depth, cellSize, agentRadius,
            agentHeight, maxClimb, MathF.Cos(maxSlope * Mathf.Deg2Rad));
        var baking = Task.Run(() =>
        {
            var grid = new NavGrid(new Vector3(min.x, min.y, min.z), width, depth, cellSize, maxClimb);
            Parallel.For(0, bake.TileCount, () => new List<int>(), (tile, _, near) => { bake.BakeTile(tile, near); return near; }, _ => { });
            for (int z = 0; z < depth; z++)
                for (int x = 0; x < width; x++)
                {
                    int i = x + z * width;
                    if (bake.State[i] != NoFloor) grid.SetCell(x, z, bake.State[i] == Walkable, bake.Floor[i]);
                }
            prepare?.Invoke(grid);
            return grid;
        });
        NavigationWorld.Of(engine).Bakes(baking);
        return baking;
    }

    /// <summary>The colliders that count, with everything a cell test reads, gathered on the engine's thread.</summary>
    private static Solids SolidsIn(PhysicsWorld physics, Bounds area, float agentRadius, float agentHeight, int layerMask)
    {
        // Every ray runs within the area; every probe stands on a floor in it, within the agent's radius of a cell.
        float margin = agentRadius + 1f;
        var reach = new Bounds();
        reach.SetMinMax(area.min - new Vector3(margin, margin, margin), area.max + new Vector3(margin, agentHeight + margin, margin));
        var found = new List<Collider>();
        physics.Gather(reach, found);
        int bodies = physics.BodyVersion;
        var solids = new Solids(found.Count);
        foreach (var c in found)
            if (c.enabled && !c.isTrigger && (layerMask & (1 << c.gameObject.layer)) != 0 && !c.IsBody(bodies)) solids.Add(c);
        return solids;
    }

    private sealed class Solids
    {
        public readonly Shape[] Shapes;
        public readonly Vector3[] Lo, Hi;
        public int Count;

        public Solids(int capacity)
        {
            Shapes = new Shape[capacity];
            Lo = new Vector3[capacity];
            Hi = new Vector3[capacity];
        }

        public void Add(Collider c)
        {
            Shapes[Count] = c._shape;
            Lo[Count] = c._aabbMin;
            Hi[Count] = c._aabbMax;
            Count++;
        }
    }

    private sealed class TileBake(Solids solids, Bounds area, int width, int depth, float cellSize, float radius, float height,
        float climb, float minNormalY)
    {
        public readonly byte[] State = new byte[width * depth];
        public readonly float[] Floor = new float[width * depth];
        private readonly Vector3 _min = area.min;
        private readonly float _top = area.max.y, _reach = area.size.y;
        private readonly int _tilesAcross = (width + TileCells - 1) / TileCells;

        public int TileCount => _tilesAcross * ((depth + TileCells - 1) / TileCells);

        public void BakeTile(int tile, List<int> near)
        {
            int x0 = tile % _tilesAcross * TileCells, z0 = tile / _tilesAcross * TileCells;
            int x1 = Math.Min(width, x0 + TileCells), z1 = Math.Min(depth, z0 + TileCells);
            Near(x0, z0, x1, z1, near);
            for (int z = z0; z < z1; z++)
                for (int x = x0; x < x1; x++) Cell(x, z, near);
        }

        // The colliders whose boxes reach within the agent's radius of the tile.
        private void Near(int x0, int z0, int x1, int z1, List<int> near)
        {
            near.Clear();
            float left = _min.x + x0 * cellSize - radius, right = _min.x + x1 * cellSize + radius;
            float back = _min.z + z0 * cellSize - radius, front = _min.z + z1 * cellSize + radius;
            for (int i = 0; i < solids.Count; i++)
            {
                var lo = solids.Lo[i];
                var hi = solids.Hi[i];
                if (lo.x <= right && hi.x >= left && lo.z <= front && hi.z >= back) near.Add(i);
            }
        }

        private void Cell(int x, int z, List<int> near)
        {
            var top = new Vector3(_min.x + (x + 0.5f) * cellSize, _top, _min.z + (z + 0.5f) * cellSize);
            if (!FloorBelow(top, near, out float floor, out float normalY)) return;
            int i = x + z * width;
            Floor[i] = floor;
            State[i] = normalY >= minNormalY && !Obstructed(top, floor, near) ? Walkable : Blocked;
        }

        private bool FloorBelow(Vector3 top, List<int> near, out float floor, out float normalY)
        {
            floor = 0f;
            normalY = 0f;
            float best = float.PositiveInfinity, bottom = top.y - _reach;
            for (int k = 0; k < near.Count; k++)
            {
                int i = near[k];
                var lo = solids.Lo[i];
                var hi = solids.Hi[i];
                if (lo.x > top.x || hi.x < top.x || lo.z > top.z || hi.z < top.z || lo.y > top.y || hi.y < bottom) continue;
                if (!Geometry.Raycast(solids.Shapes[i], top, Vector3.down, MathF.Min(best, _reach), out float t, out var n)) continue;
                best = t;
                floor = top.y - t;
                normalY = n.y;
            }
            return !float.IsPositiveInfinity(best);
        }

        private bool Obstructed(Vector3 top, float floor, List<int> near)
        {
            var bottom = new Vector3(top.x, floor + climb + radius, top.z);
            var upper = new Vector3(top.x, MathF.Max(floor + height - radius, bottom.y), top.z);
            var probe = Shape.Round(bottom, upper, radius);
            var box = probe.Bounds();
            var boxMin = box.min;
            var boxMax = box.max;
            for (int k = 0; k < near.Count; k++)
            {
                int i = near[k];
                var lo = solids.Lo[i];
                var hi = solids.Hi[i];
                if (lo.x > boxMax.x || hi.x < boxMin.x || lo.y > boxMax.y || hi.y < boxMin.y || lo.z > boxMax.z || hi.z < boxMin.z) continue;
                if (Geometry.Overlap(probe, solids.Shapes[i])) return true;
            }
            return false;
        }
    }
}
