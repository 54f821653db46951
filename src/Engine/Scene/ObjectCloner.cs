/*
 * Copies a GameObject tree in two passes that share _map, the table from each original to its
 * copy. CopyObjects first builds the objects, transforms and unfilled components; only then does
 * CopyFields fill them through Remap, so a field may point at a component anywhere in the tree.
 * FieldsOf picks the fields by reflection and caches them per type. An instance serves one Clone,
 * because _map is not cleared and a second call would fill the first copy again.
 */
using System.Collections;
using System.Reflection;

namespace SchoolEscape.Engine.Scene;

/// <summary>
/// Deep-copies a live object tree: every object, component and field value, with references that point
/// inside the tree remapped to the copy. Assets and objects outside the tree stay shared; lists, dictionaries
/// and arrays are copied; fields marked [NonSerialized] start fresh.
/// </summary>
internal sealed class ObjectCloner
{
    /// <summary>
    /// Shared by every cloner, so FieldsOf touches it only under its lock.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> _fieldCache = new();
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    public GameObject Clone(GameObject source, Transform parent)
    {
        var copy = CopyObjects(source, parent);
        // Nothing called in this loop may add to _map, as that would break the enumeration.
        foreach (var pair in _map)
            if (pair.Key is Component src && pair.Value is Component dst) CopyFields(src, dst);
        // Must follow the field pass, which writes the source's local placement into the copy
        // again. Under an unturned, unscaled parent at x = 10, a source at local x = 2 moves the
        // copy from 2 to 12; its scale stays local.
        if (parent == null && source.transform._parent is not null)
        {
            // Without a parent the copy stands where the original stands in the world.
            copy.transform.position = source.transform.position;
            copy.transform.rotation = source.transform.rotation;
        }
        return copy;
    }

    /// <summary>
    /// Gives null outside the copied tree, where Remap keeps the original reference.
    /// </summary>
    public object Mapped(object original) => _map.TryGetValue(original, out var m) ? m : null;

    private GameObject CopyObjects(GameObject source, Transform parent)
    {
        // The copy needs the same transform type, because CopyFields writes that type's fields
        // into it.
        var types = new Type[] { source.transform.GetType() };
        var copy = new GameObject(source.name, types) { tag = source.tag, layer = source.layer };
        copy._activeSelf = source._activeSelf;
        // Right for a root; under a parent, SetParent then passes on the parent's active state.
        copy._activeInHierarchy = source._activeSelf;
        _map[source] = copy;
        _map[source.transform] = copy.transform;
        copy.transform.CopyPlacementFrom(source.transform);
        if (parent != null) copy.transform.SetParent(parent, false);
        foreach (var c in source._components)
        {
            // The transform is already mapped. A skipped component gets no _map entry, so
            // references to it stay on the original.
            if (c is Transform || c._destroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType());
            cc._gameObject = copy;
            copy._components.Add(cc);
            _map[c] = cc;
        }
        foreach (var child in source.transform._children)
        {
            if (child._gameObject._destroyed || child._gameObject._pendingDestroy) continue;
            CopyObjects(child._gameObject, copy.transform);
        }
        return copy;
    }

    private void CopyFields(Component src, Component dst)
    {
        foreach (var f in FieldsOf(src.GetType())) f.SetValue(dst, Remap(f.GetValue(src)));
        dst.CopyEngineStateFrom(src);
        // This component's fields are set by now, but others in the tree may still be unfilled.
        if (dst is not Transform) dst.OnAttached();
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (_fieldCache)
        {
            if (_fieldCache.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            // Reflection on a derived type omits private fields of its bases, so each level is
            // read separately, stopping at the engine's base classes.
            for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(MonoBehaviour); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                    list.Add(f);
                }
            }
            fields = list.ToArray();
            _fieldCache[type] = fields;
            return fields;
        }
    }

    private object Remap(object value)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case ICloneOnInstantiate cloneable: return cloneable.CloneForCopy(this);
            case EngineObject eo: return _map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case Delegate d: return RemapDelegate(d);
            case Array array:
                var elementType = array.GetType().GetElementType();
                var newArray = Array.CreateInstance(elementType, array.Length);
                for (int i = 0; i < array.Length; i++) newArray.SetValue(Remap(array.GetValue(i)), i);
                return newArray;
            case IList list when IsGeneric(value.GetType(), typeof(List<>)):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count);
                foreach (var item in list) newList.Add(Remap(item));
                return newList;
            case IDictionary dict when IsGeneric(value.GetType(), typeof(Dictionary<,>)):
                var type = value.GetType();
                // Keeping the comparer keeps lookups alike: a case-insensitive dictionary still
                // finds "Key" under "key".
                var newDict = (IDictionary)Activator.CreateInstance(type, type.GetProperty("Comparer").GetValue(dict));
                foreach (DictionaryEntry entry in dict) newDict[Remap(entry.Key)] = Remap(entry.Value);
                return newDict;
            // Other class instances are shared with the original; implementing ICloneOnInstantiate
            // gives a type its own copy.
            default: return value;
        }
    }

    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private object RemapDelegate(Delegate d)
    {
        Delegate result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target;
            // Handlers are rebound one by one, in order; static ones and those on unmapped targets
            // stay as they are.
            var single = target != null && _map.TryGetValue(target, out var newTarget)
                ? Delegate.CreateDelegate(part.GetType(), newTarget, part.Method)
                : part;
            result = Delegate.Combine(result, single);
        }
        return result;
    }

    /// <summary>Remaps one value for state objects that copy themselves.</summary>
    public object RemapValue(object value) => Remap(value);
}
