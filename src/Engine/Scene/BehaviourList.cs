namespace SchoolEscape.Engine.Scene;

/// <summary>
/// A dense array of behaviours with swap-back removal; each behaviour remembers its slot. Beside each one lies
/// whether it rests, so a frame passes a resting behaviour by without reaching for the object.
/// </summary>
internal sealed class BehaviourList
{
    private readonly int _slot;
    private MonoBehaviour[] _items = new MonoBehaviour[64];
    private bool[] _resting = new bool[64];

    public BehaviourList(int slot) => _slot = slot;

    public int Count { get; private set; }
    public MonoBehaviour this[int i] => _items[i];

    public bool IsResting(int i) => _resting[i];

    public void SetResting(MonoBehaviour b, bool resting)
    {
        int i = b._slots[_slot];
        if (i >= 0) _resting[i] = resting;
    }

    public void Add(MonoBehaviour b, bool resting)
    {
        if (b._slots[_slot] >= 0) return;
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            Array.Resize(ref _resting, Count * 2);
        }
        b._slots[_slot] = Count;
        _resting[Count] = resting;
        _items[Count++] = b;
    }

    public void Remove(MonoBehaviour b)
    {
        int i = b._slots[_slot];
        if (i < 0) return;
        int last = --Count;
        var moved = _items[last];
        _items[i] = moved;
        _resting[i] = _resting[last];
        moved._slots[_slot] = i;
        _items[last] = null;
        b._slots[_slot] = -1;
    }
}
