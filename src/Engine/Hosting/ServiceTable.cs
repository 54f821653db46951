namespace SchoolEscape.Engine.Hosting;

/// <summary>
/// An engine's services (or single instances) by type. Every type has a fixed slot for the whole process, so a lookup is an array read:
/// queries find their physics world, agents their grid, many times a frame.
/// </summary>
internal sealed class ServiceTable
{
    private static int _types;
    private object[] _slots = new object[32];

    private static class SlotOf<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _types) - 1;
    }

    public T Find<T>() where T : class
    {
        int i = SlotOf<T>.Index;
        return i < _slots.Length ? (T)_slots[i] : null;
    }

    public void Set<T>(T service) where T : class
    {
        int i = SlotOf<T>.Index;
        if (i >= _slots.Length) Array.Resize(ref _slots, Math.Max(i + 1, _slots.Length * 2));
        _slots[i] = service;
    }

    public void Clear() => Array.Clear(_slots);
}
