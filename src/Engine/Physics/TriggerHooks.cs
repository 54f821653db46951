using System.Reflection;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Physics;

/// <summary>Which trigger hooks a component's type overrides, worked out once per type.</summary>
internal static class TriggerHooks
{
    public const byte Enter = 1, Stay = 2, Exit = 4;

    private static readonly Dictionary<Type, byte> _cache = new();
    private static readonly Type[] _parameters = { typeof(Collider) };

    /// <summary>The hooks a component overrides; none for a component that is not a behaviour.</summary>
    public static byte Of(Component component)
    {
        if (component is not MonoBehaviour) return 0;
        var type = component.GetType();
        lock (_cache)
        {
            if (_cache.TryGetValue(type, out byte hooks)) return hooks;
            hooks = (byte)((Overrides(type, "OnTriggerEnter") ? Enter : 0) | (Overrides(type, "OnTriggerStay") ? Stay : 0)
                | (Overrides(type, "OnTriggerExit") ? Exit : 0));
            _cache[type] = hooks;
            return hooks;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, _parameters);
        return m != null && m.DeclaringType != typeof(MonoBehaviour);
    }
}
