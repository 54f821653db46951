/*
 * Adds and removes items without searching, at the price of order: the last item fills the gap a
 * removal leaves.
 */
namespace SchoolEscape.Engine.Rendering;

/// <summary>A flat list with swap-back removal; each item keeps its own index, -1 while outside.</summary>
internal sealed class IndexedList<T> where T : class, IWorldIndexed
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (item.WorldIndex >= 0) return;
        item.WorldIndex = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        int i = item.WorldIndex;
        if (i < 0) return;
        int last = _items.Count - 1;
        var moved = _items[last];
        _items[i] = moved;
        moved.WorldIndex = i;
        _items.RemoveAt(last);
        // Must come last: when the item is itself the last one, the swap above has just rewritten
        // its index.
        item.WorldIndex = -1;
    }
}
