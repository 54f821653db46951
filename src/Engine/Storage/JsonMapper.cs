using System.Collections.Concurrent;
using System.Reflection;

namespace SchoolEscape.Engine.Storage;

/// <summary>
/// Maps plain records to compact JSON and back: the public, writable instance fields, base-class fields
/// first, then each class's fields in declaration order; keys are the field names. Properties and
/// [NonSerialized] fields are not mapped. Supported field types: the integer types, float, double, bool,
/// string, enums (as their number), arrays and List&lt;T&gt; of these, and nested plain records.
/// </summary>
public static partial class JsonMapper
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fields = new();

    /// <summary>The mapped fields of a record type in key order.</summary>
    public static FieldInfo[] MappedFields(Type type) => _fields.GetOrAdd(type, CollectFields);

    private static FieldInfo[] CollectFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Add(t);
        var result = new List<FieldInfo>();
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            var declared = chain[i].GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            // Metadata order is declaration order; reflection does not promise to return it.
            Array.Sort(declared, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var f in declared)
                if (!f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), false)) result.Add(f);
        }
        return result.ToArray();
    }

    private static bool IsInteger(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte) ||
        t == typeof(sbyte) || t == typeof(ushort) || t == typeof(uint) || t == typeof(ulong);

    private static bool IsListType(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsRecordType(Type t) =>
        t.IsClass && t != typeof(string) && !t.IsArray && !IsListType(t) && !typeof(Delegate).IsAssignableFrom(t) &&
        t.GetConstructor(Type.EmptyTypes) != null;
}
