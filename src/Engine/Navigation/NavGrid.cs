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
        FinishFields();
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
            if (ring == 1 && best < NearestNeighbourGap(p, cx, cz)) break;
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

    /// <summary>
    /// A little less than the least distance from a point in cell (x, z) to any point the neighbouring cells offer: a
    /// point nearer than that over its own cell is the answer, and the cells around need not be looked at.
    /// </summary>
    private float NearestNeighbourGap(Vector3 p, int x, int z)
    {
        float left = p.x - (Origin.x + x * CellSize), below = p.z - (Origin.z + z * CellSize);
        float gap = MathF.Min(MathF.Min(left, CellSize - left), MathF.Min(below, CellSize - below)) + Inset;
        return gap * 0.999f - 1e-5f;
    }

    private void Consider(Vector3 p, int x, int z, int ring, float maxDistance, ref float best, ref Vector3 result)
    {
        if (!IsWalkable(x, z)) return;
        var q = ring == 0 ? new Vector3(p.x, _height[x + z * Width], p.z) : ClampToCell(p, x, z);
        float d = (q - p).magnitude;
        if (d < best && d <= maxDistance) { best = d; result = q; }
    }

    /// <summary>How far inside its cell's borders a point offered by a neighbouring cell lies.</summary>
    private float Inset => CellSize * 0.05f;

    private Vector3 ClampToCell(Vector3 p, int x, int z)
    {
        float inset = Inset;
        float x0 = Origin.x + x * CellSize + inset, z0 = Origin.z + z * CellSize + inset;
        return new Vector3(Mathf.Clamp(p.x, x0, x0 + CellSize - 2f * inset), _height[x + z * Width], Mathf.Clamp(p.z, z0, z0 + CellSize - 2f * inset));
    }

    /// <summary>Whether a straight walk between two points stays on connected walkable cells.</summary>
    /// <remarks>
    /// Walks the cells the segment crosses, border by border: each step must be an allowed move, and a segment through
    /// a cell corner takes the diagonal step, which needs both cells beside it.
    /// </remarks>
    public bool LineOfSight(Vector3 from, Vector3 to)
    {
        EnsureMoves();
        return ClearLine(from, to);
    }

    /// <summary><see cref="LineOfSight"/> on moves known to be worked out: it reads the grid only, from any thread.</summary>
    private bool ClearLine(Vector3 from, Vector3 to)
    {
        CellOf(from, out int px, out int pz);
        if (!IsWalkable(px, pz)) return false;
        float dx = to.x - from.x, dz = to.z - from.z;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        // Where along the segment (0 at from, 1 at to) the next border across x and across z lies, and the spacing of borders.
        float nextX = stepX == 0 ? float.PositiveInfinity : (Origin.x + (px + (stepX > 0 ? 1 : 0)) * CellSize - from.x) / dx;
        float nextZ = stepZ == 0 ? float.PositiveInfinity : (Origin.z + (pz + (stepZ > 0 ? 1 : 0)) * CellSize - from.z) / dz;
        float spanX = stepX == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dx);
        float spanZ = stepZ == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dz);
        int cell = px + pz * Width;
        // The three steps the segment can take, as move bits and offsets along the cell array; a border crossing
        // both ways at once (a corner) takes the diagonal.
        int moveX = 1 << (4 + stepX), moveZ = 1 << (4 + 3 * stepZ), moveXZ = 1 << (4 + 3 * stepZ + stepX);
        int alongZ = stepZ * Width;
        var moves = _moves;
        while (true)
        {
            if (nextX < nextZ)
            {
                if (nextX > 1f) return true;
                if ((moves[cell] & moveX) == 0) return false;
                cell += stepX;
                nextX += spanX;
            }
            else if (nextZ < nextX)
            {
                if (nextZ > 1f) return true;
                if ((moves[cell] & moveZ) == 0) return false;
                cell += alongZ;
                nextZ += spanZ;
            }
            else
            {
                if (!(nextX <= 1f)) return true;
                if ((moves[cell] & moveXZ) == 0) return false;
                cell += stepX + alongZ;
                nextX += spanX;
                nextZ += spanZ;
            }
        }
    }
}
