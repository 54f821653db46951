using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Navigation;

public sealed partial class NavGrid
{
    private const byte Unreached = byte.MaxValue;
    private const int StayBit = 4;

    private readonly List<GoalField> _goals = new();
    private Task _fieldsWorkedOut;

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

    /// <summary>Pending cells of a field being worked out, in a ring of buckets, one per cost, instead of a heap.</summary>
    private readonly List<int>[] _fieldBuckets = NewBuckets();

    private static List<int>[] NewBuckets()
    {
        var buckets = new List<int>[SlantCost + 1];
        for (int i = 0; i < buckets.Length; i++) buckets[i] = new List<int>(256);
        return buckets;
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
        var batch = _goals.GetRange(first, _goals.Count - first);
        _fieldsWorkedOut = Task.Run(() =>
        {
            WorkOutMoves();
            foreach (var goal in batch) BuildField(goal);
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
    private void BuildField(GoalField goal)
    {
        var toward = goal.toward;
        // The search's parent table is free while a field is worked out: every search waits for the fields first.
        var cost = _parent;
        var buckets = _fieldBuckets;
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
