using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Navigation;

public sealed partial class NavGrid
{
    private const byte Unreached = byte.MaxValue;
    private const int StayBit = 4;

    private readonly List<GoalField> _goals = new();
    private ManualResetEventSlim _movesWorkedOut;
    private Task _fieldsWorkedOut;
    private FieldScratch _scratch;

    /// <summary>A prepared goal: per cell, the move bit of the first step of a shortest walk to the goal.</summary>
    private sealed class GoalField
    {
        public GoalField(int cell, int cells)
        {
            goalCell = cell;
            toward = new byte[cells];
            if (cells < ushort.MaxValue) turnAfter = new ushort[cells];
        }

        public readonly int goalCell;
        /// <summary><see cref="Unreached"/> where no walk leads to the goal.</summary>
        public readonly byte[] toward;
        public bool built;

        /// <summary>
        /// Per cell, once worked out, the cell (plus one) of the next corner of a smoothed path turning there, or
        /// <see cref="TurnToEnd"/> when the end is in plain view; 0 while unknown. For paths ending at
        /// <see cref="turnsEnd"/>: the walk from a cell is always the same, so its corners are too. Kept small, as a
        /// scene loads with the fields; a grid too large for it keeps no turns.
        /// </summary>
        public readonly ushort[] turnAfter;
        public Vector3 turnsEnd = new(float.NaN, float.NaN, float.NaN);
    }

    // Steps of a field cost 5 straight and 7 diagonally, so walks are ranked by whole numbers.
    private const int StraightCost = 5;
    private const int SlantCost = 7;

    /// <summary>What working out a field needs besides the grid: one per thread building fields.</summary>
    private sealed class FieldScratch
    {
        public FieldScratch(int cells)
        {
            cost = new int[cells];
            buckets = new List<int>[SlantCost + 1];
            for (int i = 0; i < buckets.Length; i++) buckets[i] = new List<int>(256);
        }

        public readonly int[] cost;
        /// <summary>Pending cells of the field, in a ring of buckets, one per cost, instead of a heap.</summary>
        public readonly List<int>[] buckets;
    }

    /// <summary>
    /// Marks points agents head for again and again (a machine, say): every path toward one of them, from any
    /// start, is then a shortest walk read off a field worked out here, instead of a fresh search per request.
    /// </summary>
    /// <remarks>
    /// A path depends on the start, the goal and which goals are prepared, never on the searches before it. The moves
    /// and then the fields, side by side, are worked out on worker threads, so a scene loads without waiting for them;
    /// whatever reads the moves first waits for the moves, and the first path toward a prepared goal for the fields.
    /// </remarks>
    public void PrepareGoals(IReadOnlyList<Vector3> goals)
    {
        FinishFields();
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
        var batch = _goals.GetRange(first, _goals.Count - first);
        var movesWorkedOut = new ManualResetEventSlim();
        _movesWorkedOut = movesWorkedOut;
        _fieldsWorkedOut = Task.Run(() =>
        {
            try
            {
                WorkOutMoves();
            }
            finally
            {
                // Moves that failed are worked out again, and fail in the open, by the next caller that needs them.
                movesWorkedOut.Set();
            }
            int cells = Width * Depth;
            Parallel.ForEach(batch, () => new FieldScratch(cells), (goal, _, scratch) => { BuildField(goal, scratch); return scratch; }, _ => { });
        });
    }

    /// <summary>Waits for the moves being worked out on a worker thread, if any; the fields may still be on their way.</summary>
    private void FinishMoves()
    {
        if (_movesWorkedOut is null) return;
        _movesWorkedOut.Wait();
        _movesWorkedOut = null;
    }

    /// <summary>Waits for the moves and fields being worked out on worker threads, if any.</summary>
    private void FinishFields()
    {
        if (_fieldsWorkedOut is null) return;
        FinishMoves();
        _fieldsWorkedOut.Wait();
        _fieldsWorkedOut = null;
    }

    /// <summary>How many goals are prepared.</summary>
    public int PreparedGoalCount => _goals.Count;

    private GoalField GoalAt(int cell)
    {
        for (int i = 0; i < _goals.Count; i++)
            if (_goals[i].goalCell == cell) return _goals[i];
        return null;
    }

    /// <summary>Shortest walks from every cell to the goal: a search outward from the goal over the moves that lead into it.</summary>
    /// <remarks>Reads only the cells and their moves, which stay as they are while fields are being worked out.</remarks>
    private void BuildField(GoalField goal, FieldScratch scratch)
    {
        var toward = goal.toward;
        var cost = scratch.cost;
        var buckets = scratch.buckets;
        Span<int> offsets = stackalloc int[9];
        for (int bit = 0; bit < 9; bit++) offsets[bit] = StepOffset(bit);
        Array.Fill(toward, Unreached);
        if (goal.turnAfter != null) Array.Clear(goal.turnAfter);
        foreach (var bucket in buckets) bucket.Clear();
        cost[goal.goalCell] = 0;
        toward[goal.goalCell] = StayBit;
        buckets[0].Add(goal.goalCell);
        int pending = 1;
        for (int distance = 0; pending > 0; distance++)
        {
            var bucket = buckets[distance % buckets.Length];
            // A step costs 5 or 7, fewer than the ring holds, so cells found while this bucket drains land in others.
            for (int k = 0; k < bucket.Count; k++)
            {
                int cell = bucket[k];
                pending--;
                // A cell sits in one bucket per cost it was given; only the entry of its final cost counts.
                if (cost[cell] != distance) continue;
                int entries = _entries[cell];
                for (int bit = 0; entries != 0; bit++, entries >>= 1)
                {
                    if ((entries & 1) == 0) continue;
                    int n = cell + offsets[bit];
                    int g = distance + (bit % 2 == 0 ? SlantCost : StraightCost);
                    if (toward[n] != Unreached && g >= cost[n]) continue;
                    cost[n] = g;
                    toward[n] = (byte)(8 - bit);
                    buckets[g % buckets.Length].Add(n);
                    pending++;
                }
            }
            bucket.Clear();
        }
        goal.built = true;
    }

    /// <summary>Marks every field to be worked out again on its next use, as the cells it crosses may have changed.</summary>
    private void ForgetFields()
    {
        for (int i = 0; i < _goals.Count; i++) _goals[i].built = false;
    }
}
