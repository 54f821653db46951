using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Navigation;

public sealed partial class NavGrid
{
    private const int EndInSight = -1;
    private const ushort TurnToEnd = ushort.MaxValue;

    /// <summary>Whether a walk leads from the cell to the prepared goal; the caller has waited for the fields.</summary>
    private bool Reaches(GoalField goal, int cell)
    {
        if (!goal.built) BuildField(goal, _scratch ??= new FieldScratch(Width * Depth));
        return goal.toward[cell] != Unreached;
    }

    /// <summary>
    /// The smoothed path from a point to a prepared goal it reaches. It turns where a path from its cell's centre turns,
    /// when that corner is in plain view of the point, and otherwise at the farthest cell of its walk in view; from
    /// there on every turn is one worked out before, or worked out now and kept.
    /// </summary>
    private void PathAlongField(Vector3 from, Vector3 end, int startCell, List<Vector3> corners, GoalField goal)
    {
        if (!SamePoint(goal.turnsEnd, end))
        {
            if (goal.turnAfter != null) Array.Clear(goal.turnAfter);
            goal.turnsEnd = end;
        }
        corners.Add(from);
        var anchor = from;
        if (startCell != goal.goalCell && !LineOfSight(from, end))
        {
            int at = TurnAfter(goal, startCell, end);
            if (at == EndInSight || !LineOfSight(from, CellCenter(at % Width, at / Width)))
            {
                WalkField(goal, startCell);
                at = _cells[FarthestInSight(from, 1, _cells.Count - 1)];
            }
            while (at != EndInSight)
            {
                anchor = CellCenter(at % Width, at / Width);
                corners.Add(anchor);
                at = TurnAfter(goal, at, end);
            }
        }
        if ((end - anchor).sqrMagnitude > 1e-8f || corners.Count == 1) corners.Add(end);
    }

    /// <summary>The next corner of a path turning at the cell's centre: a cell, or <see cref="EndInSight"/>.</summary>
    private int TurnAfter(GoalField goal, int cell, Vector3 end)
    {
        int known = goal.turnAfter?[cell] ?? 0;
        if (known != 0) return known == TurnToEnd ? EndInSight : known - 1;
        int next = EndInSight;
        var centre = CellCenter(cell % Width, cell / Width);
        if (cell != goal.goalCell && !LineOfSight(centre, end))
        {
            WalkField(goal, cell);
            next = _cells[FarthestInSight(centre, 1, _cells.Count - 1)];
        }
        if (goal.turnAfter != null) goal.turnAfter[cell] = next == EndInSight ? TurnToEnd : (ushort)(next + 1);
        return next;
    }

    /// <summary>The cells of the shortest walk from a cell the field reaches to its goal, into <see cref="_cells"/>.</summary>
    private void WalkField(GoalField goal, int cell)
    {
        _cells.Clear();
        for (int c = cell; ; c += StepOffset(goal.toward[c]))
        {
            _cells.Add(c);
            if (goal.toward[c] == StayBit) return;
        }
    }
}
