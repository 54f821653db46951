namespace SchoolEscape.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>Per cell, bit (dz + 1) * 3 + (dx + 1) is set when a step to that neighbour is allowed.</summary>
    private ushort[] _moves;
    /// <summary>Per cell, bit (dz + 1) * 3 + (dx + 1) is set when the neighbour at that offset may step into the cell.</summary>
    private ushort[] _entries;
    private bool _movesStale = true;

    /// <summary>
    /// Works out once after the cells change, which of the eight neighbours each cell may step to: connected, and for a
    /// diagonal both cells beside it connected too, so no step cuts a corner.
    /// </summary>
    private void EnsureMoves()
    {
        FinishMoves();
        WorkOutMoves();
    }

    private void WorkOutMoves()
    {
        if (!_movesStale) return;
        ForgetSearches();
        ForgetFields();
        _moves ??= new ushort[Width * Depth];
        _entries ??= new ushort[Width * Depth];
        // A row's moves read only the cells, and its entries only the moves: rows are worked out side by side.
        Parallel.For(0, Depth, FindMoves);
        Parallel.For(0, Depth, FindEntries);
        FindAreas();
        _movesStale = false;
    }

    private void FindMoves(int z)
    {
        for (int x = 0; x < Width; x++)
        {
            int mask = 0;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    if (!Connected(x, z, x + dx, z + dz)) continue;
                    if (dx != 0 && dz != 0 && (!Connected(x, z, x + dx, z) || !Connected(x, z, x, z + dz))) continue;
                    mask |= 1 << ((dz + 1) * 3 + dx + 1);
                }
            _moves[x + z * Width] = (ushort)mask;
        }
    }

    /// <summary>A row's entries, read off the moves of the cells around.</summary>
    private void FindEntries(int z)
    {
        for (int x = 0; x < Width; x++)
        {
            int cell = x + z * Width, entries = 0;
            for (int bit = 0; bit < 9; bit++)
            {
                // The neighbour at offset b reaches this cell with the opposite move, bit 8 - b.
                int dx = bit % 3 - 1, dz = bit / 3 - 1;
                int nx = x + dx, nz = z + dz;
                if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth) continue;
                if ((_moves[nx + nz * Width] & (1 << (8 - bit))) != 0) entries |= 1 << bit;
            }
            _entries[cell] = (ushort)entries;
        }
    }

    /// <summary>How far along the cell array the step of that move bit goes.</summary>
    private int StepOffset(int bit) => bit % 3 - 1 + (bit / 3 - 1) * Width;
}
