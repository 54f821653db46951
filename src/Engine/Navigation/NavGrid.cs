using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Navigation;

/// <summary>
/// A baked walkable grid at floor level: per cell a walkable flag and the floor height. Neighbouring cells
/// connect when both are walkable and their heights differ by at most the climb height.
/// </summary>
public sealed partial class NavGrid
{
    private readonly bool[] _walkable;
    private readonly float[] _height;

    internal NavGrid(Vector3 origin, int width, int depth, float cellSize, float maxClimb)
    {
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        MaxClimb = maxClimb;
        _walkable = new bool[width * depth];
        _height = new float[width * depth];
        InitSearch(width * depth);
    }

    /// <summary>The corner of cell (0, 0) with the lowest x and z.</summary>
    public Vector3 Origin { get; }
    /// <summary>Cells along x.</summary>
    public int Width { get; }
    /// <summary>Cells along z.</summary>
    public int Depth { get; }
    public float CellSize { get; }
    /// <summary>Largest height step between neighbouring cells that still connects them.</summary>
    public float MaxClimb { get; }

    public int WalkableCount { get; private set; }

    internal void SetCell(int x, int z, bool walkable, float height)
    {
        int i = x + z * Width;
        if (_walkable[i] != walkable) WalkableCount += walkable ? 1 : -1;
        _walkable[i] = walkable;
        _height[i] = height;
        _movesStale = true;
    }

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && _walkable[x + z * Width];

    public float HeightOf(int x, int z) => _height[x + z * Width];

    /// <summary>The cell under a world point, possibly outside the grid.</summary>
    public void CellOf(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.x - Origin.x) / CellSize);
        z = (int)MathF.Floor((p.z - Origin.z) / CellSize);
    }

    public Vector3 CellCenter(int x, int z) =>
        new(Origin.x + (x + 0.5f) * CellSize, _height[x + z * Width], Origin.z + (z + 0.5f) * CellSize);

    /// <summary>Whether a point lies over a walkable cell.</summary>
    public bool IsWalkable(Vector3 p)
    {
        CellOf(p, out int x, out int z);
        return IsWalkable(x, z);
    }

    /// <summary>The floor height under a walkable point, or the given fallback.</summary>
    public float FloorAt(Vector3 p, float fallback)
    {
        CellOf(p, out int x, out int z);
        return IsWalkable(x, z) ? _height[x + z * Width] : fallback;
    }

    private bool Connected(int x0, int z0, int x1, int z1) =>
        IsWalkable(x1, z1) && MathF.Abs(_height[x0 + z0 * Width] - _height[x1 + z1 * Width]) <= MaxClimb;

    /// <summary>The walkable point nearest to p (in 3D) within maxDistance: p itself over a walkable cell, else a cell centre.</summary>
    public bool Sample(Vector3 p, float maxDistance, out Vector3 result)
    {
        result = p;
        if (maxDistance < 0f) return false;
        CellOf(p, out int cx, out int cz);
        float best = float.PositiveInfinity;
        int rings = (int)MathF.Min(MathF.Ceiling(maxDistance / CellSize) + 1,
            Math.Max(Math.Max(Math.Abs(cx), Math.Abs(cx - Width)), Math.Max(Math.Abs(cz), Math.Abs(cz - Depth))));
        for (int ring = 0; ring <= rings; ring++)
        {
            if ((ring - 1) * CellSize > MathF.Min(best, maxDistance)) break;
            for (int x = cx - ring; x <= cx + ring; x++)
            {
                Consider(p, x, cz - ring, ring, maxDistance, ref best, ref result);
                if (ring > 0) Consider(p, x, cz + ring, ring, maxDistance, ref best, ref result);
            }
            for (int z = cz - ring + 1; z <= cz + ring - 1; z++)
            {
                Consider(p, cx - ring, z, ring, maxDistance, ref best, ref result);
                Consider(p, cx + ring, z, ring, maxDistance, ref best, ref result);
            }
        }
        return !float.IsPositiveInfinity(best);
    }

    private void Consider(Vector3 p, int x, int z, int ring, float maxDistance, ref float best, ref Vector3 result)
    {
        if (!IsWalkable(x, z)) return;
        var q = ring == 0 ? new Vector3(p.x, _height[x + z * Width], p.z) : ClampToCell(p, x, z);
        float d = (q - p).magnitude;
        if (d < best && d <= maxDistance) { best = d; result = q; }
    }

    private Vector3 ClampToCell(Vector3 p, int x, int z)
    {
        float inset = CellSize * 0.05f;
        float x0 = Origin.x + x * CellSize + inset, z0 = Origin.z + z * CellSize + inset;
        return new Vector3(Mathf.Clamp(p.x, x0, x0 + CellSize - 2f * inset), _height[x + z * Width], Mathf.Clamp(p.z, z0, z0 + CellSize - 2f * inset));
    }

    /// <summary>Whether a straight walk between two points stays on connected walkable cells.</summary>
    public bool LineOfSight(Vector3 from, Vector3 to)
    {
        CellOf(from, out int px, out int pz);
        if (!IsWalkable(px, pz)) return false;
        EnsureMoves();
        var d = to - from;
        d.y = 0f;
        float length = d.magnitude;
        int samples = (int)MathF.Ceiling(length / (CellSize * 0.3f));
        // The same arithmetic as CellOf(from + d * t), one axis at a time.
        float ox = Origin.x, oz = Origin.z, size = CellSize;
        for (int i = 1; i <= samples; i++)
        {
            float t = (float)i / samples;
            int x = (int)MathF.Floor((from.x + d.x * t - ox) / size);
            int z = (int)MathF.Floor((from.z + d.z * t - oz) / size);
            if (x == px && z == pz) continue;
            int dx = x - px, dz = z - pz;
            if (dx < -1 || dx > 1 || dz < -1 || dz > 1)
            {
                if (!Connected(px, pz, x, z)) return false;
                if (x != px && z != pz && (!Connected(px, pz, x, pz) || !Connected(px, pz, px, z))) return false;
            }
            else if (!CanStep(px + pz * Width, dx, dz)) return false;
            px = x;
            pz = z;
        }
        return true;
    }
}
