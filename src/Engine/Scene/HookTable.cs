/*
 * Uses reflection to find the per-frame hooks a type overrides and caches the flags, indexed by
 * slot, for HookDispatcher to register behaviours by.
 */
using System.Reflection;

namespace SchoolEscape.Engine.Scene;

/// <summary>Which per-frame hooks a behaviour type overrides, worked out once per type.</summary>
internal static class HookTable
{
    public const int FixedUpdateSlot = 0, UpdateSlot = 1, LateUpdateSlot = 2;

    private static readonly Dictionary<Type, bool[]> _cache = new();
    private static readonly string[] _names = { "FixedUpdate", "Update", "LateUpdate" };

    public static bool[] For(Type type)
    {
        lock (_cache)
        {
            // Callers get the cached array itself, so they must not write to it.
            if (_cache.TryGetValue(type, out var flags)) return flags;
            flags = new bool[_names.Length];
            for (int i = 0; i < _names.Length; i++)
            {
                var m = type.GetMethod(_names[i], BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
                // An override inherited from an intermediate base class counts too.
                flags[i] = m != null && m.DeclaringType != typeof(MonoBehaviour);
            }
            _cache[type] = flags;
            return flags;
        }
    }
}
