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
    /// The cell of the start's area nearest (by grid steps) to a goal no walk reaches, found in rings around the goal,
    /// where a search would open the whole area first; the first found in ring order among equals. The last answer is
    /// kept, as agents ask again for the same lost goal.
    /// </summary>
    private int NearestInArea(int startCell, Vector3 goal)
    {
        int area = _area[startCell];
        CellOf(goal, out int gx, out int gz);
        if (area == _nearestArea && gx == _nearestX && gz == _nearestZ) return _nearestCell;
        int best = startCell;
        float bestH = float.PositiveInfinity;
        int first = Math.Max(Math.Max(-gx, gx - (Width - 1)), Math.Max(-gz, gz - (Depth - 1)));
        int last = Math.Max(Math.Max(gx, Width - 1 - gx), Math.Max(gz, Depth - 1 - gz));
        // Every cell of ring r lies at least r steps from the goal, so once r reaches the best so far nothing nearer is left.
        for (int r = Math.Max(first, 0); r <= last && r < bestH; r++)
        {
            for (int x = gx - r; x <= gx + r; x++)
            {
                ConsiderNearest(area, x, gz - r, gx, gz, ref best, ref bestH);
                if (r > 0) ConsiderNearest(area, x, gz + r, gx, gz, ref best, ref bestH);
            }
            for (int z = gz - r + 1; z <= gz + r - 1; z++)
            {
                ConsiderNearest(area, gx - r, z, gx, gz, ref best, ref bestH);
                ConsiderNearest(area, gx + r, z, gx, gz, ref best, ref bestH);
            }
        }
        _nearestArea = area;
        _nearestX = gx;
        _nearestZ = gz;
        _nearestCell = best;
        return best;
    }

    private void ConsiderNearest(int area, int x, int z, int gx, int gz, ref int best, ref float bestH)
    {
        if (x < 0 || z < 0 || x >= Width || z >= Depth) return;
        int cell = x + z * Width;
        if (_area[cell] != area) return;
        float h = Heuristic(x, z, gx, gz);
        if (h < bestH) { bestH = h; best = cell; }
    }
}
