using System.Runtime.CompilerServices;

namespace SchoolEscape.Engine.Physics;

/// <summary>
/// Colliders gathered by one query, in an array with a count: filled and read without a list's checks and version
/// bumps. Walks along a segment also keep, per collider, the distance at which its column was entered.
/// </summary>
internal sealed class ColliderBuffer
{
    private Collider[] _items;
    private float[] _entries;
    // The highest count since the stale entries were last let go.
    private int _used;

    public ColliderBuffer(int capacity)
    {
        _items = new Collider[capacity];
        _entries = new float[capacity];
    }

    public int Count { get; private set; }

    public Collider this[int index] => _items[index];

    /// <summary>The distance along the walked segment at which the column holding the collider at index was entered.</summary>
    public float EntryAt(int index) => _entries[index];

    /// <summary>Forgets the gathered colliders; the references stay until overwritten, as nothing reads past the count.</summary>
    public void Clear()
    {
        if (Count > _used) _used = Count;
        Count = 0;
    }

    /// <summary>
    /// Empties the buffer and lets go of every reference earlier queries left in it: once colliders leave the world,
    /// one still held here would keep its destroyed scene alive. Only between queries.
    /// </summary>
    public void Release()
    {
        Array.Clear(_items, 0, Math.Max(Count, _used));
        Count = 0;
        _used = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(Collider c)
    {
        if (Count == _items.Length) Grow();
        _items[Count++] = c;
    }

    /// <summary>Gives every collider added since the count was <paramref name="from"/> the same entry distance.</summary>
    public void Enter(int from, float entry)
    {
        var entries = _entries;
        for (int i = from; i < Count; i++) entries[i] = entry;
    }

    /// <summary>Keeps the first <paramref name="count"/> colliders.</summary>
    public void Truncate(int count)
    {
        if (Count > _used) _used = Count;
        Count = count;
    }

    /// <summary>Overwrites the collider at an index below the count.</summary>
    public void Set(int index, Collider c) => _items[index] = c;

    /// <summary>Appends the gathered colliders to a list, for callers that keep them.</summary>
    public void CopyTo(List<Collider> list)
    {
        for (int i = 0; i < Count; i++) list.Add(_items[i]);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Grow()
    {
        Array.Resize(ref _items, _items.Length * 2);
        Array.Resize(ref _entries, _items.Length);
    }
}
