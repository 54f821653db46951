namespace SchoolEscape.Engine.Scene;

/// <summary>A dense array of behaviours with swap-back removal; each behaviour remembers its slot.</summary>
internal sealed class BehaviourList
{
    private readonly int _slot;
    private MonoBehaviour[] _items = new MonoBehaviour[64];

    public BehaviourList(int slot) => _slot = slot;

    public int Count { get; private set; }
    public MonoBehaviour this[int i] => _items[i];

    public void Add(MonoBehaviour b)
    {
        if (b._slots[_slot] >= 0) return;
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        b._slots[_slot] = Count;
        _items[Count++] = b;
    }

    public void Remove(MonoBehaviour b)
    {
        int i = b._slots[_slot];
        if (i < 0) return;
        int last = --Count;
        var moved = _items[last];
        _items[i] = moved;
        moved._slots[_slot] = i;
        _items[last] = null;
        b._slots[_slot] = -1;
    }
}
