using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

/// <summary>
/// A uniform grid over the ground plane: each collider sits in the columns its box covers. Colliders covering
/// very many columns (floors) live in one list tested by every query. Emptied columns keep their lists, so a
/// body walking over ground it has covered before allocates nothing.
/// </summary>
internal sealed class BroadPhase
{
    private const float CellSize = 2f;
    private const float InvCell = 1f / CellSize;
    private const int LargeColumns = 256;
    private const int PreparedColumns = 1 << 16;

    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly List<Collider> _large = new();
    private Bounds _extent;
    private bool _hasExtent;

    public void Insert(Collider c)
    {
        Cover(c._aabb, out c._cellX0, out c._cellZ0, out c._cellX1, out c._cellZ1);
        Add(c);
        Grow(c._aabb);
    }

    public void Remove(Collider c)
    {
        if (c._inLargeList) { _large.Remove(c); c._inLargeList = false; return; }
        for (int x = c._cellX0; x <= c._cellX1; x++)
            for (int z = c._cellZ0; z <= c._cellZ1; z++)
            {
                if (_cells.TryGetValue(Key(x, z), out var list)) list.Remove(c);
            }
    }

    public void Update(Collider c)
    {
        Grow(c._aabb);
        Cover(c._aabb, out int x0, out int z0, out int x1, out int z1);
        if (x0 == c._cellX0 && z0 == c._cellZ0 && x1 == c._cellX1 && z1 == c._cellZ1) return;
        Remove(c);
        c._cellX0 = x0; c._cellZ0 = z0; c._cellX1 = x1; c._cellZ1 = z1;
        Add(c);
    }

    public long CellCount(Bounds box)
    {
        Cover(box, out int x0, out int z0, out int x1, out int z1);
        return (long)(x1 - x0 + 1) * (z1 - z0 + 1);
    }

    public void Gather(Bounds box, int mark, List<Collider> results)
    {
        AddFrom(_large, box, mark, results);
        Cover(box, out int x0, out int z0, out int x1, out int z1);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                if (_cells.TryGetValue(Key(x, z), out var list)) AddFrom(list, box, mark, results);
    }

    /// <summary>
    /// Colliders in the columns a segment crosses, in crossing order; entry[i] is the distance along the segment at
    /// which the column holding results[i] was entered, so a caller holding a nearer hit can stop early.
    /// </summary>
    public void GatherAlong(Vector3 origin, Vector3 dir, float maxT, int mark, List<Collider> results, List<float> entry)
    {
        entry.Clear();
        if (!_hasExtent) return;
        if (float.IsInfinity(maxT) || maxT > 1e6f) maxT = ExitDistance(origin, dir);
        var end = origin + dir * maxT;
        var segBox = new Bounds();
        segBox.SetMinMax(Vector3.Min(origin, end), Vector3.Max(origin, end));
        AddFrom(_large, segBox, mark, results);
        while (entry.Count < results.Count) entry.Add(0f);
        int cx = Floor(origin.x), cz = Floor(origin.z);
        int ex = Floor(end.x), ez = Floor(end.z);
        int stepX = dir.x > 0f ? 1 : -1, stepZ = dir.z > 0f ? 1 : -1;
        float nextX = MathF.Abs(dir.x) < 1e-9f ? float.PositiveInfinity : ((cx + (stepX > 0 ? 1 : 0)) * CellSize - origin.x) / dir.x;
        float nextZ = MathF.Abs(dir.z) < 1e-9f ? float.PositiveInfinity : ((cz + (stepZ > 0 ? 1 : 0)) * CellSize - origin.z) / dir.z;
        float deltaX = MathF.Abs(dir.x) < 1e-9f ? float.PositiveInfinity : CellSize / MathF.Abs(dir.x);
        float deltaZ = MathF.Abs(dir.z) < 1e-9f ? float.PositiveInfinity : CellSize / MathF.Abs(dir.z);
        int steps = Math.Abs(ex - cx) + Math.Abs(ez - cz);
        float entered = 0f;
        for (int i = 0; ; i++)
        {
            if (_cells.TryGetValue(Key(cx, cz), out var list))
            {
                AddFrom(list, segBox, mark, results);
                while (entry.Count < results.Count) entry.Add(entered);
            }
            if (i >= steps) break;
            if (nextX < nextZ) { entered = nextX; cx += stepX; nextX += deltaX; }
            else { entered = nextZ; cz += stepZ; nextZ += deltaZ; }
        }
    }

    private float ExitDistance(Vector3 origin, Vector3 dir)
    {
        var min = _extent.min;
        var max = _extent.max;
        float far = 0f;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(dir[i]) < 1e-9f) continue;
            float t = ((dir[i] > 0f ? max[i] : min[i]) - origin[i]) / dir[i];
            if (t > far) far = t;
        }
        return MathF.Min(far, ((max - min).magnitude + (origin - _extent.center).magnitude) * 2f);
    }

    private static void AddFrom(List<Collider> list, Bounds box, int mark, List<Collider> results)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c._mark == mark || !c._aabb.Intersects(box)) continue;
            c._mark = mark;
            results.Add(c);
        }
    }

    private void Add(Collider c)
    {
        if ((long)(c._cellX1 - c._cellX0 + 1) * (c._cellZ1 - c._cellZ0 + 1) > LargeColumns)
        {
            c._inLargeList = true;
            _large.Add(c);
            Prepare(c);
            return;
        }
        for (int x = c._cellX0; x <= c._cellX1; x++)
            for (int z = c._cellZ0; z <= c._cellZ1; z++)
                ListAt(x, z).Add(c);
    }

    /// <summary>Creates the columns under a floor-sized collider up front, so bodies walking on it allocate nothing.</summary>
    private void Prepare(Collider c)
    {
        if ((long)(c._cellX1 - c._cellX0 + 1) * (c._cellZ1 - c._cellZ0 + 1) > PreparedColumns) return;
        for (int x = c._cellX0; x <= c._cellX1; x++)
            for (int z = c._cellZ0; z <= c._cellZ1; z++)
                ListAt(x, z);
    }

    private List<Collider> ListAt(int x, int z)
    {
        long key = Key(x, z);
        if (!_cells.TryGetValue(key, out var list))
        {
            list = new List<Collider>(16);
            _cells[key] = list;
        }
        return list;
    }

    private void Grow(Bounds b)
    {
        if (!_hasExtent) { _extent = b; _hasExtent = true; return; }
        _extent.SetMinMax(Vector3.Min(_extent.min, b.min), Vector3.Max(_extent.max, b.max));
    }

    private static void Cover(Bounds b, out int x0, out int z0, out int x1, out int z1)
    {
        var min = b.min;
        var max = b.max;
        x0 = Floor(min.x); z0 = Floor(min.z);
        x1 = Floor(max.x); z1 = Floor(max.z);
    }

    private static int Floor(float v) => (int)MathF.Floor(Math.Clamp(v, -1e6f, 1e6f) * InvCell);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
