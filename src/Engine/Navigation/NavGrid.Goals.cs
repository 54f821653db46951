using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Navigation;

public sealed partial class NavGrid
{
    private const byte Unreached = byte.MaxValue;
    private const int StayBit = 4;

    private readonly List<GoalField> _goals = new();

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
        /// <summary>The field is worked out on first use, into room set aside when the goal was prepared.</summary>
        public bool built;
    }

    /// <summary>
    /// Marks a point agents head for again and again (a machine, a patrol point): every path toward it, from any
    /// start, is then a shortest walk read off a field worked out once, instead of a fresh search per request.
    /// </summary>
    /// <remarks>A path depends on the start, the goal and which goals are prepared, never on the searches before it.</remarks>
    public void PrepareGoal(Vector3 goal)
    {
        if (!Sample(goal, SnapDistance, out var to)) return;
        CellOf(to, out int x, out int z);
        int cell = x + z * Width;
        if (GoalAt(cell) != null) return;
        _goals.Add(new GoalField(cell, Width * Depth));
        ForgetSearches();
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
        if (!goal.built) BuildField(goal);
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
    private void BuildField(GoalField goal)
    {
        EnsureMoves();
        int goalCell = goal.goalCell;
        var toward = goal.toward;
        Array.Fill(toward, Unreached);
        int mark = ++_search;
        _open.Clear();
        _seen[goalCell] = mark;
        _cost[goalCell] = 0f;
        toward[goalCell] = StayBit;
        _open.Push(goalCell, 0f);
        while (_open.Count > 0)
        {
            int cell = _open.Pop();
            if (_closed[cell] == mark) continue;
            _closed[cell] = mark;
            int x = cell % Width, z = cell / Width;
            float cost = _cost[cell];
            for (int bit = 0; bit < 9; bit++)
            {
                if (bit == StayBit) continue;
                int dx = bit % 3 - 1, dz = bit / 3 - 1;
                if (!IsWalkable(x + dx, z + dz)) continue;
                int n = cell + dx + dz * Width;
                if (_closed[n] == mark || !CanStep(n, -dx, -dz)) continue;
                float g = cost + (dx != 0 && dz != 0 ? Diagonal : 1f);
                if (_seen[n] == mark && g >= _cost[n]) continue;
                _seen[n] = mark;
                _cost[n] = g;
                toward[n] = (byte)(8 - bit);
                _open.Push(n, g);
            }
        }
        goal.built = true;
    }

    /// <summary>Drops every worked-out field, as the cells they cross may have changed; the goals stay prepared.</summary>
    private void ForgetFields()
    {
        for (int i = 0; i < _goals.Count; i++) _goals[i].built = false;
    }
}
