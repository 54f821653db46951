using System.Runtime.CompilerServices;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Physics;

public abstract partial class Collider
{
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
        FitHooks(index + 1);
        _hooksOf[index] = component;
        return _hooks[index] = TriggerHooks.Of(component);
    }

    /// <summary>Makes room for the hooks of as many components, ahead of the contact steps that read them.</summary>
    internal void FitHooks(int count)
    {
        if (count <= _hooksOf.Length) return;
        int size = Math.Max(count, _hooksOf.Length * 2);
        Array.Resize(ref _hooksOf, size);
        Array.Resize(ref _hooks, size);
    }
}
