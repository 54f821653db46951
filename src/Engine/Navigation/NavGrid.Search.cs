using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Navigation;

public sealed partial class NavGrid
{
    private const float Diagonal = 1.41421356f;
    private const float SnapDistance = 3f;

    /// <summary>Leans the search toward the goal: far fewer cells opened, and smoothing straightens the slack.</summary>
    private const float GoalWeight = 1.5f;

    private float[] _cost;
    private int[] _parent;
    private int[] _seen;
    private int[] _closed;
    private int _search;
    private readonly List<int> _cells = new(1024);
    private PathHeap _open;

    private void InitSearch(int count)
    {
        _cost = new float[count];
        _parent = new int[count];
        _seen = new int[count];
        _closed = new int[count];
        _open = new PathHeap(count * 2);
    }

    /// <summary>
    /// A smoothed path of corners from start to goal, the start first. When the goal cannot be reached, the path
    /// ends at the reachable cell nearest to it and the result is false.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        if (!Sample(start, SnapDistance, out var from)) return false;
        bool goalOnGrid = Sample(goal, SnapDistance, out var to);
        CellOf(from, out int sx, out int sz);
        int startCell = sx + sz * Width;
        int goalCell = -1;
        if (goalOnGrid) { CellOf(to, out int gx, out int gz); goalCell = gx + gz * Width; }
        else CellOf(goal, out _, out _);
        int reached = Search(startCell, goalCell, goalOnGrid ? to : goal);
        bool complete = reached == goalCell;
        _cells.Clear();
        for (int c = reached; c != startCell; c = _parent[c]) _cells.Add(c);
        _cells.Add(startCell);
        _cells.Reverse();
        var end = complete ? to : CellCenter(reached % Width, reached / Width);
        Smooth(from, end, corners);
        return complete;
    }

    private int Search(int startCell, int goalCell, Vector3 goal)
    {
        int mark = ++_search;
        CellOf(goal, out int gx, out int gz);
        _open.Clear();
        _seen[startCell] = mark;
        _cost[startCell] = 0f;
        _parent[startCell] = startCell;
        float startH = Heuristic(startCell, gx, gz);
        _open.Push(startCell, startH * GoalWeight);
        int best = startCell;
        float bestH = startH;
        while (_open.Count > 0)
        {
            int cell = _open.Pop();
            if (_closed[cell] == mark) continue;
            _closed[cell] = mark;
            if (cell == goalCell) return cell;
            float h = Heuristic(cell, gx, gz);
            if (h < bestH) { bestH = h; best = cell; }
            int x = cell % Width, z = cell / Width;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = x + dx, nz = z + dz;
                    if (!Connected(x, z, nx, nz)) continue;
                    if (dx != 0 && dz != 0 && (!Connected(x, z, nx, z) || !Connected(x, z, x, nz))) continue;
                    int n = nx + nz * Width;
                    if (_closed[n] == mark) continue;
                    float g = _cost[cell] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (_seen[n] == mark && g >= _cost[n]) continue;
                    _seen[n] = mark;
                    _cost[n] = g;
                    _parent[n] = cell;
                    _open.Push(n, g + Heuristic(n, gx, gz) * GoalWeight);
                }
        }
        return best;
    }

    /// <summary>Octile distance in cells to the goal.</summary>
    private float Heuristic(int cell, int gx, int gz)
    {
        float dx = MathF.Abs(cell % Width - gx), dz = MathF.Abs(cell / Width - gz);
        return MathF.Max(dx, dz) + (Diagonal - 1f) * MathF.Min(dx, dz);
    }

    /// <summary>Keeps only the cells where the straight line from the last corner would leave the walkable area.</summary>
    private void Smooth(Vector3 from, Vector3 end, List<Vector3> corners)
    {
        corners.Add(from);
        var anchor = from;
        int last = _cells.Count - 1;
        int i = 0;
        while (i < last)
        {
            if (LineOfSight(anchor, end)) break;
            int k = i + 1;
            while (k < last && LineOfSight(anchor, CellCenter(_cells[k + 1] % Width, _cells[k + 1] / Width))) k++;
            anchor = CellCenter(_cells[k] % Width, _cells[k] / Width);
            corners.Add(anchor);
            i = k;
        }
        if ((end - anchor).sqrMagnitude > 1e-8f || corners.Count == 1) corners.Add(end);
    }
}
