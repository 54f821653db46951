/*
 * Cells and their keys sit in two parallel arrays, entry i having its children at 2i + 1 and 2i +
 * 2; Push and Pop keep every key no smaller than its parent's, so the smallest is at index 0.
 */
namespace SchoolEscape.Engine.Navigation;

/// <summary>A binary min-heap of grid cells by priority, reused across searches.</summary>
internal sealed class PathHeap
{
    private int[] _cells;
    private float[] _keys;

    /// <summary>Sized for a search that opens every cell a few times, so searches never grow it in play.</summary>
    public PathHeap(int capacity)
    {
        _cells = new int[Math.Max(capacity, 16)];
        _keys = new float[_cells.Length];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>
    /// A cell pushed again gets a second entry and its older one stays, so it can be popped twice.
    /// </summary>
    public void Push(int cell, float key)
    {
        if (Count == _cells.Length)
        {
            Array.Resize(ref _cells, Count * 2);
            Array.Resize(ref _keys, Count * 2);
        }
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_keys[parent] <= key) break;
            _cells[i] = _cells[parent];
            _keys[i] = _keys[parent];
            i = parent;
        }
        _cells[i] = cell;
        _keys[i] = key;
    }

    /// <summary>
    /// Count must be above 0, as an empty heap would index -1 and throw.
    /// </summary>
    public int Pop()
    {
        int top = _cells[0];
        // The last entry refills the hole at the root, smaller children moving up until it fits.
        int cell = _cells[--Count];
        float key = _keys[Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && _keys[child + 1] < _keys[child]) child++;
            if (_keys[child] >= key) break;
            _cells[i] = _cells[child];
            _keys[i] = _keys[child];
            i = child;
        }
        if (Count > 0) { _cells[i] = cell; _keys[i] = key; }
        return top;
    }
}
