/*
 * Fills typed records from JSON text. FromJson has JsonParser build a node tree, then ReadRecord
 * walks the record's mapped fields and ReadValue converts each matching node, calling ReadRecord
 * again for nested records. The declared field type decides which node kinds are accepted, and
 * nothing is coerced: the string "5" does not become a number.
 */
using System.Globalization;
using System.Reflection;

namespace SchoolEscape.Engine.Storage;

public static partial class JsonMapper
{
    /// <summary>
    /// Reads a JSON object into a freshly constructed T: a missing key keeps the constructor's value, an array
    /// takes the text's length, unknown keys are ignored. Malformed text or a value of the wrong type throws
    /// <see cref="JsonFormatException"/>.
    /// </summary>
    public static T FromJson<T>(string json) where T : class, new()
    {
        var root = JsonParser.Parse(json);
        if (root.Kind != JsonKind.Object)
            throw new JsonFormatException("Expected a JSON object for " + typeof(T).Name + ", found " + root.Describe() + ".");
        // A failure inside ReadRecord throws past the return, so the caller never receives a
        // half-filled record.
        var record = new T();
        ReadRecord(root, record);
        return record;
    }

    /// <summary>
    /// The loop runs over the record's fields, not the text's keys, which is why extra keys pass
    /// unnoticed. The runtime type is used, so a nested object built as a subclass gets its
    /// subclass fields filled too.
    /// </summary>
    private static void ReadRecord(JsonNode node, object record)
    {
        var type = record.GetType();
        foreach (var field in MappedFields(type))
        {
            var value = node.Get(field.Name);
            // Only an absent key gives a C# null here. An explicit JSON null is a node of kind
            // Null and goes on to ReadValue.
            if (value == null) continue;
            field.SetValue(record, ReadValue(value, field.FieldType, field.GetValue(record), type.Name + "." + field.Name));
        }
    }

    private static object ReadValue(JsonNode node, Type type, object current, string where)
    {
        // The number is not checked against the enum's named members.
        if (type.IsEnum)
            return Enum.ToObject(type, ReadValue(node, Enum.GetUnderlyingType(type), null, where));
        if (type == typeof(bool))
        {
            if (node.Kind == JsonKind.True) return true;
            if (node.Kind == JsonKind.False) return false;
            throw Mismatch(where, "a boolean", node);
        }
        if (IsInteger(type))
        {
            // A fraction or exponent mark rules the number out, so 1.0 and 1e3 are refused
            // although their values are whole.
            if (node.Kind != JsonKind.Number || node.Text.IndexOfAny(_realMarks) >= 0) throw Mismatch(where, "an integer", node);
            // A decimal holds every long and ulong exactly, and both the parse and the conversion
            // signal overflow: 300 for a byte field ends in the out-of-range message.
            try { return Convert.ChangeType(decimal.Parse(node.Text, CultureInfo.InvariantCulture), type, CultureInfo.InvariantCulture); }
            catch (OverflowException) { throw new JsonFormatException(where + ": " + node.Text + " is out of range for " + type.Name + "."); }
        }
        if (type == typeof(float) || type == typeof(double))
        {
            if (node.Kind != JsonKind.Number) throw Mismatch(where, "a number", node);
            double d = double.Parse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture);
            return type == typeof(float) ? (object)(float)d : d;
        }
        if (node.Kind == JsonKind.Null)
        {
            if (type.IsValueType) throw Mismatch(where, "a value", node);
            return null;
        }
        if (type == typeof(string))
        {
            if (node.Kind != JsonKind.String) throw Mismatch(where, "a string", node);
            return node.Text;
        }
        if (type.IsArray || IsListType(type))
        {
            if (node.Kind != JsonKind.Array) throw Mismatch(where, "an array", node);
            var element = type.IsArray ? type.GetElementType() : type.GetGenericArguments()[0];
            var items = Array.CreateInstance(element, node.Items.Count);
            // Elements get no current value, so a record in an array takes its defaults from its
            // own constructor, not from what the field held before.
            for (int i = 0; i < items.Length; i++)
                items.SetValue(ReadValue(node.Items[i], element, null, where + "[" + i + "]"), i);
            if (type.IsArray) return items;
            var list = (System.Collections.IList)Activator.CreateInstance(type);
            foreach (var item in items) list.Add(item);
            return list;
        }
        if (IsRecordType(type))
        {
            if (node.Kind != JsonKind.Object) throw Mismatch(where, "an object", node);
            // Reading into the constructed nested record keeps its defaults for keys the text lacks.
            var nested = current ?? Activator.CreateInstance(type);
            ReadRecord(node, nested);
            return nested;
        }
        throw new NotSupportedException(where + " has type " + type.Name + ", which has no JSON form.");
    }

    private static readonly char[] _realMarks = { '.', 'e', 'E' };

    private static JsonFormatException Mismatch(string where, string expected, JsonNode found) =>
        new(where + " expects " + expected + " but the JSON has " + found.Describe() + " at character " + found.Position + ".");
}
