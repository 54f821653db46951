using System.Runtime.CompilerServices;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Physics;

public abstract partial class Collider
{
    private const int SpareHookSlots = 4;

    [NonSerialized] private Component[] _hooksOf = Array.Empty<Component>();
    [NonSerialized] private byte[] _hooks = Array.Empty<byte>();

    /// <summary>
    /// The trigger hooks of the component at an index of this object's list, remembered per slot while the same
    /// component sits there, so a contact step calls only the behaviours that listen and asks no type per call.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal byte TriggerHooksAt(int index, Component component)
    {
        var known = _hooksOf;
        if ((uint)index < (uint)known.Length && ReferenceEquals(known[index], component)) return _hooks[index];
        return LearnHooks(index, component);
    }

    /// <summary>Looks up and remembers the hooks of a component newly seen at an index.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private byte LearnHooks(int index, Component component)
    {
        // Room for the whole list at once: components added after registration grow it a single time.
        FitHooks(Math.Max(index + 1, _gameObject._components.Count));
        _hooksOf[index] = component;
        return _hooks[index] = TriggerHooks.Of(component);
    }

    /// <summary>
    /// Learns the hooks of the components already on the object, with room for a few more, so contact steps later in
    /// the match neither grow the slots nor look types up.
    /// </summary>
    internal void PrepareHooks()
    {
        var comps = _gameObject._components;
        FitHooks(comps.Count + SpareHookSlots);
        for (int i = 0; i < comps.Count; i++)
        {
            _hooksOf[i] = comps[i];
            _hooks[i] = TriggerHooks.Of(comps[i]);
        }
    }

    private void FitHooks(int count)
    {
        if (count <= _hooksOf.Length) return;
        int size = Math.Max(count, _hooksOf.Length * 2);
        Array.Resize(ref _hooksOf, size);
        Array.Resize(ref _hooks, size);
    }
}
