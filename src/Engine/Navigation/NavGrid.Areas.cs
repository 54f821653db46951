using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Navigation;

public sealed partial class NavGrid
{
    private const int NoArea = -1;

    /// <summary>Per cell, which connected walkable area it lies in, or <see cref="NoArea"/>.</summary>
    private int[] _area;
    private int _nearestArea = NoArea, _nearestX, _nearestZ, _nearestCell;

    /// <summary>Labels the areas that walks connect, worked out with the moves.</summary>
    private void FindAreas()
    {
        int cells = Width * Depth;
        _area ??= new int[cells];
        Array.Fill(_area, NoArea);
        var queue = new int[cells];
        int areas = 0;
        for (int seed = 0; seed < cells; seed++)
        {
            if (!_walkable[seed] || _area[seed] != NoArea) continue;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            _area[seed] = areas;
            while (head < tail)
            {
                int cell = queue[head++];
                // Steps between walkable cells go both ways; a blocked cell may list steps out of it, so none is followed.
                int links = _moves[cell];
                for (int bit = 0; links != 0; bit++, links >>= 1)
                {
                    if ((links & 1) == 0) continue;
                    int n = cell + StepOffset(bit);
                    if (_area[n] != NoArea || !_walkable[n]) continue;
                    _area[n] = areas;
                    queue[tail++] = n;
                }
            }
            areas++;
        }
        _nearestArea = NoArea;
    }

    /// <summary>Whether a walk could lead from the start cell to the goal cell (-1 for a goal off the grid).</summary>
    private bool SameArea(int startCell, int goalCell) => goalCell >= 0 && _area[goalCell] == _area[startCell];

    /// <summary>
    /// The cell of the start's area nearest (by grid steps) to a goal no walk reaches, first in cell order among equals;
    /// found by reading the labels, where a search would open the whole area first. The last answer is kept, as
    /// agents ask again for the same lost goal.
    /// </summary>
    private int NearestInArea(int startCell, Vector3 goal)
    {
        int area = _area[startCell];
        CellOf(goal, out int gx, out int gz);
        if (area == _nearestArea && gx == _nearestX && gz == _nearestZ) return _nearestCell;
        int best = startCell;
        float bestH = float.PositiveInfinity;
        for (int cell = 0; cell < _area.Length; cell++)
        {
            if (_area[cell] != area) continue;
            float h = Heuristic(cell % Width, cell / Width, gx, gz);
            if (h < bestH) { bestH = h; best = cell; }
        }
        _nearestArea = area;
        _nearestX = gx;
        _nearestZ = gz;
        _nearestCell = best;
        return best;
    }
}
