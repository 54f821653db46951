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
            if (at == EndInSight || !ClearLine(from, CenterOf(at))) at = _cells[FarthestOnWalk(goal, startCell, from, _cells)];
            while (at != EndInSight)
            {
                anchor = CenterOf(at);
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
        int next = WorkOutTurn(goal, cell, end, _cells);
        if (goal.turnAfter != null) goal.turnAfter[cell] = next == EndInSight ? TurnToEnd : (ushort)(next + 1);
        return next;
    }

    /// <summary>The next corner after a turn at the cell's centre, worked out with the given list for the walk.</summary>
    private int WorkOutTurn(GoalField goal, int cell, Vector3 end, List<int> walk)
    {
        var centre = CenterOf(cell);
        if (cell == goal.goalCell || ClearLine(centre, end)) return EndInSight;
        return walk[FarthestOnWalk(goal, cell, centre, walk)];
    }

    /// <summary>Where along the shortest walk from a cell other than the goal the view from the anchor ends.</summary>
    private int FarthestOnWalk(GoalField goal, int cell, Vector3 anchor, List<int> walk)
    {
        walk.Clear();
        walk.Add(cell);
        return FarthestInSight(anchor, walk, 1, int.MaxValue, goal);
    }

    /// <summary>
    /// Follows the shortest walk in the list toward the field's goal until it holds that index or reaches the goal;
    /// the index reached.
    /// </summary>
    private int FollowWalk(GoalField goal, List<int> walk, int index)
    {
        var toward = goal.toward;
        while (walk.Count <= index)
        {
            int c = walk[walk.Count - 1];
            if (toward[c] == StayBit) break;
            walk.Add(c + StepOffset(toward[c]));
        }
        return Math.Min(index, walk.Count - 1);
    }
}
