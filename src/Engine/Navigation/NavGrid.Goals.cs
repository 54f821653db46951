using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Navigation;

public sealed partial class NavGrid
{
    private const byte Unreached = byte.MaxValue;
    private const int StayBit = 4;

    private readonly List<GoalField> _goals = new();
    private FieldScratch _fieldScratch;
    private Task _fieldsWorkedOut;

    /// <summary>A prepared goal: per cell, the move bit of the first step of a shortest walk to the goal.</summary>
    private sealed class GoalField
    {
        public GoalField(int cell, int cells)
        {
            goalCell = cell;
            toward = new byte[cells];
            turnAfter = new int[cells];
        }

        public readonly int goalCell;
        /// <summary><see cref="Unreached"/> where no walk leads to the goal.</summary>
        public readonly byte[] toward;
        public bool built;

        /// <summary>
        /// Per cell, once worked out, the cell (plus one) of the next corner of a smoothed path turning there, or
        /// <see cref="EndInSight"/> when the end is in plain view; 0 while unknown. For paths ending at
        /// <see cref="turnsEnd"/>: the walk from a cell is always the same, so its corners are too.
        /// </summary>
        public readonly int[] turnAfter;
        public Vector3 turnsEnd = new(float.NaN, float.NaN, float.NaN);
    }

    /// <summary>What working out a field needs besides the field itself.</summary>
    /// <remarks>
    /// Steps cost 5 straight and 7 diagonally, so walks are ranked by whole numbers and pending cells sort into a
    /// ring of buckets, one per cost, instead of a heap.
    /// </remarks>
    private sealed class FieldScratch
    {
        public const int Straight = 5;
        public const int Slant = 7;

        public FieldScratch(int cells)
        {
            cost = new int[cells];
            for (int i = 0; i < buckets.Length; i++) buckets[i] = new List<int>(256);
        }

        public readonly int[] cost;
        public readonly List<int>[] buckets = new List<int>[Slant + 1];
    }

    /// <summary>
    /// Marks points agents head for again and again (a machine, say): every path toward one of them, from any
    /// start, is then a shortest walk read off a field worked out here, instead of a fresh search per request.
    /// </summary>
    /// <remarks>
    /// A path depends on the start, the goal and which goals are prepared, never on the searches before it. The moves
    /// and fields are worked out on a worker thread, so a scene loads without waiting for them; whatever reads the
    /// moves first waits for them if they are not done yet.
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
        var scratch = _fieldScratch ??= new FieldScratch(Width * Depth);
        var batch = _goals.GetRange(first, _goals.Count - first);
        _fieldsWorkedOut = Task.Run(() =>
        {
            WorkOutMoves();
            foreach (var goal in batch) BuildField(goal, scratch);
        });
    }

    /// <summary>Waits for the fields being worked out on the worker thread, if any.</summary>
    private void FinishFields()
    {
        if (_fieldsWorkedOut is null) return;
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
        Array.Clear(goal.turnAfter);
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
                    int g = distance + (bit % 2 == 0 ? FieldScratch.Slant : FieldScratch.Straight);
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
