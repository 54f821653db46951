using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Navigation;

public sealed partial class NavGrid
{
    private const byte Unreached = byte.MaxValue;
    private const int StayBit = 4;

    private readonly List<GoalField> _goals = new();
    private FieldScratch _fieldScratch;

    /// <summary>A prepared goal: per cell, the move bit of the first step of a shortest walk to the goal.</summary>
    private sealed class GoalField
    {
        public GoalField(int cell, int cells)
        {
            goalCell = cell;
            toward = new byte[cells];
        }

        public readonly int goalCell;
        /// <summary><see cref="Unreached"/> where no walk leads to the goal.</summary>
        public readonly byte[] toward;
        public bool built;
    }

    /// <summary>What working out one field needs, one per thread working them out.</summary>
    private sealed class FieldScratch
    {
        public FieldScratch(int cells)
        {
            cost = new float[cells];
            closed = new bool[cells];
            open = new PathHeap(cells * 2);
        }

        public readonly float[] cost;
        public readonly bool[] closed;
        public readonly PathHeap open;
    }

    /// <summary>
    /// Marks points agents head for again and again (machines, patrol points): every path toward one of them, from any
    /// start, is then a shortest walk read off a field worked out here, instead of a fresh search per request.
    /// </summary>
    /// <remarks>
    /// A path depends on the start, the goal and which goals are prepared, never on the searches before it. The fields
    /// are independent of each other, so they are worked out side by side on worker threads.
    /// </remarks>
    public void PrepareGoals(IReadOnlyList<Vector3> goals)
    {
        EnsureMoves();
        int first = _goals.Count;
        for (int i = 0; i < goals.Count; i++)
        {
            if (!Sample(goals[i], SnapDistance, out var to)) continue;
            CellOf(to, out int x, out int z);
            int cell = x + z * Width;
            if (GoalAt(cell) is null) _goals.Add(new GoalField(cell, Width * Depth));
        }
        if (_goals.Count == first) return;
        ForgetSearches();
        int cells = Width * Depth;
        Parallel.For(first, _goals.Count, () => new FieldScratch(cells),
            (i, _, scratch) => { BuildField(_goals[i], scratch); return scratch; }, _ => { });
    }

    /// <summary>How many goals are prepared.</summary>
    public int PreparedGoalCount => _goals.Count;

    private GoalField GoalAt(int cell)
    {
        for (int i = 0; i < _goals.Count; i++)
            if (_goals[i].goalCell == cell) return _goals[i];
        return null;
    }

    /// <summary>The cells of a shortest walk from the start to a prepared goal into <see cref="_cells"/>; false if none leads there.</summary>
    private bool WalkField(GoalField goal, int startCell)
    {
        if (!goal.built) BuildField(goal, _fieldScratch ??= new FieldScratch(Width * Depth));
        if (goal.toward[startCell] == Unreached) return false;
        _cells.Clear();
        for (int c = startCell; ; )
        {
            _cells.Add(c);
            int bit = goal.toward[c];
            if (bit == StayBit) return true;
            c += bit % 3 - 1 + (bit / 3 - 1) * Width;
        }
    }

    /// <summary>Shortest walks from every cell to the goal: a search outward from the goal over the moves that lead into it.</summary>
    /// <remarks>Reads only the cells and moves, so fields can be worked out on several threads at once.</remarks>
    private void BuildField(GoalField goal, FieldScratch scratch)
    {
        int goalCell = goal.goalCell;
        var toward = goal.toward;
        var cost = scratch.cost;
        var closed = scratch.closed;
        var open = scratch.open;
        Array.Fill(toward, Unreached);
        Array.Clear(closed);
        open.Clear();
        cost[goalCell] = 0f;
        toward[goalCell] = StayBit;
        open.Push(goalCell, 0f);
        while (open.Count > 0)
        {
            int cell = open.Pop();
            if (closed[cell]) continue;
            closed[cell] = true;
            int x = cell % Width, z = cell / Width;
            float here = cost[cell];
            for (int bit = 0; bit < 9; bit++)
            {
                if (bit == StayBit) continue;
                int dx = bit % 3 - 1, dz = bit / 3 - 1;
                if (!IsWalkable(x + dx, z + dz)) continue;
                int n = cell + dx + dz * Width;
                if (closed[n] || !CanStep(n, -dx, -dz)) continue;
                float g = here + (dx != 0 && dz != 0 ? Diagonal : 1f);
                if (toward[n] != Unreached && g >= cost[n]) continue;
                cost[n] = g;
                toward[n] = (byte)(8 - bit);
                open.Push(n, g);
            }
        }
        goal.built = true;
    }

    /// <summary>Marks every field to be worked out again on its next use, as the cells it crosses may have changed.</summary>
    private void ForgetFields()
    {
        for (int i = 0; i < _goals.Count; i++) _goals[i].built = false;
    }
}
