using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Navigation;

public sealed partial class NavGrid
{
    private const int RecallSlots = 48;

    /// <summary>
    /// The last searches, by start cell and goal: a search depends on nothing else, so agents asking again from
    /// the cell they stand on (a survivor re-rolling its machine every frame) reuse the cells found before.
    /// </summary>
    private readonly SearchRecord[] _recalled = NewRecords();
    private int _recallClock;

    private const int SampledGoalSlots = 16;
    private readonly Vector3[] _sampledGoals = new Vector3[SampledGoalSlots];
    private readonly Vector3[] _sampledAt = new Vector3[SampledGoalSlots];
    private readonly bool[] _sampledOnGrid = new bool[SampledGoalSlots];
    private int _sampledCount;
    private int _nextSampledSlot;

    private sealed class SearchRecord
    {
        public int startCell = -1;
        public int goalCell;
        public int goalX;
        public int goalZ;
        public int reached;
        public int used;
        public int[] cells = new int[1024];
        public int count;

        /// <summary>The corners after the first turn, which depend only on that turn's cell and the end point.</summary>
        public readonly List<Vector3> tail = new(64);
        public int tailFrom = -1;
        public Vector3 tailEnd;
    }

    private static SearchRecord[] NewRecords()
    {
        var records = new SearchRecord[RecallSlots];
        for (int i = 0; i < records.Length; i++) records[i] = new SearchRecord();
        return records;
    }

    /// <summary>The cells of an earlier search with the same start and goal into <see cref="_cells"/>, or null if none is remembered.</summary>
    private SearchRecord Recall(int startCell, int goalCell, int goalX, int goalZ, out int reached)
    {
        for (int i = 0; i < RecallSlots; i++)
        {
            var r = _recalled[i];
            if (r.startCell != startCell || r.goalCell != goalCell || r.goalX != goalX || r.goalZ != goalZ) continue;
            r.used = ++_recallClock;
            _cells.Clear();
            for (int k = 0; k < r.count; k++) _cells.Add(r.cells[k]);
            reached = r.reached;
            return r;
        }
        reached = -1;
        return null;
    }

    /// <summary>Keeps the search just made in <see cref="_cells"/>, in place of the one used longest ago.</summary>
    private SearchRecord Remember(int startCell, int goalCell, int goalX, int goalZ, int reached)
    {
        int slot = 0;
        for (int i = 0; i < RecallSlots; i++)
        {
            if (_recalled[i].used < _recalled[slot].used) slot = i;
        }
        var r = _recalled[slot];
        if (r.cells.Length < _cells.Count) r.cells = new int[Math.Max(_cells.Count, r.cells.Length * 2)];
        for (int k = 0; k < _cells.Count; k++) r.cells[k] = _cells[k];
        r.count = _cells.Count;
        r.startCell = startCell;
        r.goalCell = goalCell;
        r.goalX = goalX;
        r.goalZ = goalZ;
        r.reached = reached;
        r.used = ++_recallClock;
        r.tailFrom = -1;
        return r;
    }

    /// <summary>Forgets every remembered search, as the cells they crossed may have changed.</summary>
    private void ForgetSearches()
    {
        for (int i = 0; i < RecallSlots; i++) _recalled[i].startCell = -1;
        _sampledCount = 0;
        _nextSampledSlot = 0;
    }

    /// <summary>
    /// Where a goal snaps onto the grid. Agents ask for the same few goals again and again, and a goal standing off the
    /// walkable cells (a machine's cabinet) takes a search of the rings around it, so the last few answers are kept.
    /// </summary>
    private bool SampleGoal(Vector3 goal, out Vector3 at)
    {
        for (int i = 0; i < _sampledCount; i++)
        {
            if (!SamePoint(_sampledGoals[i], goal)) continue;
            at = _sampledAt[i];
            return _sampledOnGrid[i];
        }
        bool onGrid = Sample(goal, SnapDistance, out at);
        int slot = _nextSampledSlot;
        _nextSampledSlot = (slot + 1) % SampledGoalSlots;
        _sampledCount = Math.Max(_sampledCount, slot + 1);
        _sampledGoals[slot] = goal;
        _sampledAt[slot] = at;
        _sampledOnGrid[slot] = onGrid;
        return onGrid;
    }
}
