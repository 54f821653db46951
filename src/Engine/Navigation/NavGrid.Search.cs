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
        EnsureMoves();
        if (!Sample(start, SnapDistance, out var from)) return false;
        bool goalOnGrid = SampleGoal(goal, out var to);
        CellOf(from, out int sx, out int sz);
        int startCell = sx + sz * Width;
        int goalCell = -1;
        if (goalOnGrid) { CellOf(to, out int gx, out int gz); goalCell = gx + gz * Width; }
        var prepared = goalOnGrid ? GoalAt(goalCell) : null;
        if (prepared != null) FinishFields();
        if (prepared != null && Reaches(prepared, startCell))
        {
            PathAlongField(from, to, startCell, corners, prepared);
            return true;
        }
        CellOf(goalOnGrid ? to : goal, out int hx, out int hz);
        var record = Recall(startCell, goalCell, hx, hz, out int reached);
        if (record is null)
        {
            SearchCells(startCell, goalCell, goalOnGrid ? to : goal, out reached);
            record = Remember(startCell, goalCell, hx, hz, reached);
        }
        bool complete = reached == goalCell;
        var end = complete ? to : CellCenter(reached % Width, reached / Width);
        Smooth(from, end, corners, record);
        return complete;
    }

    /// <summary>The cells of a fresh search from the start toward the goal into <see cref="_cells"/>.</summary>
    private void SearchCells(int startCell, int goalCell, Vector3 goal, out int reached)
    {
        if (!SameArea(startCell, goalCell))
        {
            goalCell = NearestInArea(startCell, goal);
            goal = CellCenter(goalCell % Width, goalCell / Width);
        }
        reached = Search(startCell, goalCell, goal);
        _cells.Clear();
        for (int c = reached; c != startCell; c = _parent[c]) _cells.Add(c);
        _cells.Add(startCell);
        _cells.Reverse();
    }

    private int Search(int startCell, int goalCell, Vector3 goal)
    {
        int mark = ++_search;
        CellOf(goal, out int gx, out int gz);
        _open.Clear();
        _seen[startCell] = mark;
        _cost[startCell] = 0f;
        _parent[startCell] = startCell;
        float startH = Heuristic(startCell % Width, startCell / Width, gx, gz);
        _open.Push(startCell, startH * GoalWeight);
        int best = startCell;
        float bestH = startH;
        while (_open.Count > 0)
        {
            int cell = _open.Pop();
            if (_closed[cell] == mark) continue;
            _closed[cell] = mark;
            if (cell == goalCell) return cell;
            int x = cell % Width, z = cell / Width;
            float h = Heuristic(x, z, gx, gz);
            if (h < bestH) { bestH = h; best = cell; }
            int moves = _moves[cell];
            float cost = _cost[cell];
            for (int bit = 0; bit < 9; bit++)
            {
                if ((moves & (1 << bit)) == 0) continue;
                int dx = bit % 3 - 1, dz = bit / 3 - 1;
                int n = cell + dx + dz * Width;
                if (_closed[n] == mark) continue;
                float g = cost + (dx != 0 && dz != 0 ? Diagonal : 1f);
                if (_seen[n] == mark && g >= _cost[n]) continue;
                _seen[n] = mark;
                _cost[n] = g;
                _parent[n] = cell;
                _open.Push(n, g + Heuristic(x + dx, z + dz, gx, gz) * GoalWeight);
            }
        }
        return best;
    }

    /// <summary>Octile distance in cells to the goal.</summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        float dx = MathF.Abs(x - gx), dz = MathF.Abs(z - gz);
        return MathF.Max(dx, dz) + (Diagonal - 1f) * MathF.Min(dx, dz);
    }

    /// <summary>Keeps only the cells where the straight line from the last corner would leave the walkable area.</summary>
    /// <remarks>
    /// Past the first turn every corner depends only on that turn's cell and the end point, so a search recalled
    /// with the same first turn and end takes the rest of the corners as they were worked out before.
    /// </remarks>
    private void Smooth(Vector3 from, Vector3 end, List<Vector3> corners, SearchRecord record)
    {
        corners.Add(from);
        var anchor = from;
        int last = _cells.Count - 1;
        int i = 0;
        int tailStart = -1, firstTurn = -1;
        while (i < last)
        {
            if (LineOfSight(anchor, end)) break;
            int k = FarthestInSight(anchor, i + 1, last);
            anchor = PathCell(k);
            corners.Add(anchor);
            i = k;
            if (tailStart >= 0) continue;
            if (record.tailFrom == k && SamePoint(record.tailEnd, end))
            {
                corners.AddRange(record.tail);
                return;
            }
            tailStart = corners.Count;
            firstTurn = k;
        }
        if ((end - anchor).sqrMagnitude > 1e-8f || corners.Count == 1) corners.Add(end);
        if (tailStart < 0) return;
        record.tail.Clear();
        for (int c = tailStart; c < corners.Count; c++) record.tail.Add(corners[c]);
        record.tailFrom = firstTurn;
        record.tailEnd = end;
    }

    /// <summary>
    /// The farthest path cell after <paramref name="near"/> (itself taken as seen) that a straight line from the anchor
    /// reaches: strides doubling out until a cell is out of sight, then halving back, so a long straight stretch costs a
    /// handful of sight tests instead of one per cell.
    /// </summary>
    private int FarthestInSight(Vector3 anchor, int near, int last) => FarthestInSight(anchor, _cells, near, last, null);

    /// <summary>
    /// The index, from <paramref name="near"/> on, of a cell of the list in plain view of the anchor, striding out and
    /// then halving back. Given a field, the list is the shortest walk toward its goal from the list's first cell, and it
    /// is followed only as far as the search looks: the same cell as on the whole walk, with <paramref name="last"/> its end.
    /// </summary>
    private int FarthestInSight(Vector3 anchor, List<int> cells, int near, int last, GoalField walking)
    {
        int seen = near, stride = 1, hidden = -1;
        while (true)
        {
            int probe = walking is null ? Math.Min(seen + stride, last) : FollowWalk(walking, cells, seen + stride);
            if (probe <= seen) break;
            if (!ClearLine(anchor, CenterOf(cells[probe]))) { hidden = probe; break; }
            seen = probe;
            stride *= 2;
        }
        if (hidden < 0) return seen;
        while (hidden - seen > 1)
        {
            int middle = (seen + hidden) >> 1;
            if (ClearLine(anchor, CenterOf(cells[middle]))) seen = middle;
            else hidden = middle;
        }
        return seen;
    }

    // One division for the row and the column both: centres of walk cells are asked for in every sight test of a walk.
    private Vector3 CenterOf(int cell)
    {
        int z = cell / Width;
        return CellCenter(cell - z * Width, z);
    }

    private Vector3 PathCell(int index) => CenterOf(_cells[index]);

    private static bool SamePoint(Vector3 a, Vector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
}
