/*
 * Fills plain records from JSON text by walking the record's mapped fields and looking each one up
 * in the parsed document. FromJson parses the text and constructs the record, ReadRecord sets its
 * fields, and ReadValue converts one value, calling itself for enum numbers and elements and going
 * back to ReadRecord for nested records. A "Type.field[index]" label travels down with each value
 * so that an error can name the spot; it restarts at the type name in every nested record.
 */
using System.Globalization;
using System.Text.Json;

namespace SchoolEscape.Engine.Storage;

public static partial class JsonMapper
{
    /// <summary>
    /// Nesting deeper than 64 levels makes the parser throw, which FromJson reports as malformed
    /// JSON.
    /// </summary>
    private static readonly JsonDocumentOptions _strict = new() { MaxDepth = 64 };

    /// <summary>
    /// Reads a JSON object into a freshly constructed T: a missing key keeps the constructor's value, an array
    /// takes the text's length, unknown keys are ignored, and of a key given twice the last wins. Malformed text or
    /// a value of the wrong type throws <see cref="JsonFormatException"/>.
    /// </summary>
    public static T FromJson<T>(string json) where T : class, new()
    {
        if (json == null) throw new JsonFormatException("No JSON text (null).");
        JsonDocument document;
        try { document = JsonDocument.Parse(json, _strict); }
        catch (JsonException ex) { throw new JsonFormatException("Malformed JSON: " + ex.Message); }
        // Elements are views into the document, so everything must be converted before it is
        // disposed; the finished record holds no JsonElement.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonFormatException("Expected a JSON object for " + typeof(T).Name + ", found " + Describe(root) + ".");
            var record = new T();
            ReadRecord(root, record);
            return record;
        }
    }

    /// <summary>
    /// The node must already be known to be an object, which both callers check first.
    /// </summary>
    private static void ReadRecord(JsonElement node, object record)
    {
        var type = record.GetType();
        foreach (var field in MappedFields(type))
        {
            if (!TryGetLast(node, field.Name, out var value)) continue;
            // The field's present value goes along so that a nested record is filled in place.
            field.SetValue(record, ReadValue(value, field.FieldType, field.GetValue(record), type.Name + "." + field.Name));
        }
    }

    /// <summary>
    /// Scans to the end instead of stopping at the first match: {"a":1,"a":2} yields 2. Keys match
    /// case-sensitively.
    /// </summary>
    private static bool TryGetLast(JsonElement node, string key, out JsonElement value)
    {
        bool found = false;
        value = default;
        foreach (var member in node.EnumerateObject())
        {
            if (member.Name != key) continue;
            value = member.Value;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// The order of the branches matters: enums, booleans and numbers reject null with their own
    /// message before the general null case lets reference types become null.
    /// </summary>
    private static object ReadValue(JsonElement node, Type type, object current, string where)
    {
        // An enum is read as its underlying integer, so a name in quotes is a mismatch, while a
        // number without a named member is accepted.
        if (type.IsEnum)
            return Enum.ToObject(type, ReadValue(node, Enum.GetUnderlyingType(type), null, where));
        if (type == typeof(bool))
        {
            if (node.ValueKind is JsonValueKind.True or JsonValueKind.False) return node.GetBoolean();
            throw Mismatch(where, "a boolean", node);
        }
        if (IsInteger(type))
        {
            string raw = node.ValueKind == JsonValueKind.Number ? node.GetRawText() : null;
            // Judged by spelling, not value: 1.0 and 1e3 are refused although they are whole.
            if (raw == null || raw.IndexOfAny(_realMarks) >= 0) throw Mismatch(where, "an integer", node);
            // Decimal holds the full long and ulong ranges exactly, which double would not.
            // Reading 300 into a byte overflows in ChangeType and becomes the out-of-range
            // message.
            try { return Convert.ChangeType(decimal.Parse(raw, CultureInfo.InvariantCulture), type, CultureInfo.InvariantCulture); }
            catch (OverflowException) { throw new JsonFormatException(where + ": " + raw + " is out of range for " + type.Name + "."); }
        }
        if (type == typeof(float) || type == typeof(double))
        {
            if (node.ValueKind != JsonValueKind.Number) throw Mismatch(where, "a number", node);
            double d = node.GetDouble();
            // Without the cast to object both branches would widen to double, and a boxed double
            // cannot be set on a float field.
            return type == typeof(float) ? (object)(float)d : d;
        }
        if (node.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType) throw Mismatch(where, "a value", node);
            return null;
        }
        if (type == typeof(string))
        {
            if (node.ValueKind != JsonValueKind.String) throw Mismatch(where, "a string", node);
            return node.GetString();
        }
        if (type.IsArray || IsListType(type))
        {
            if (node.ValueKind != JsonValueKind.Array) throw Mismatch(where, "an array", node);
            var element = type.IsArray ? type.GetElementType() : type.GetGenericArguments()[0];
            var items = Array.CreateInstance(element, node.GetArrayLength());
            int i = 0;
            foreach (var item in node.EnumerateArray())
            {
                // Elements get no current value, so each record in an array or list starts from
                // its own constructor's defaults.
                items.SetValue(ReadValue(item, element, null, where + "[" + i + "]"), i);
                i++;
            }
            if (type.IsArray) return items;
            // The element type is known only at run time, so the list is filled through the
            // non-generic IList.
            var list = (System.Collections.IList)Activator.CreateInstance(type);
            foreach (var item in items) list.Add(item);
            return list;
        }
        if (IsRecordType(type))
        {
            if (node.ValueKind != JsonValueKind.Object) throw Mismatch(where, "an object", node);
            // Reading into the constructed nested record keeps its defaults for keys the text lacks.
            var nested = current ?? Activator.CreateInstance(type);
            ReadRecord(node, nested);
            return nested;
        }
        // A different exception type because the record's declaration is at fault, not the text.
        throw new NotSupportedException(where + " has type " + type.Name + ", which has no JSON form.");
    }

    private static readonly char[] _realMarks = { '.', 'e', 'E' };

    private static string Describe(JsonElement node) => node.ValueKind switch
    {
        JsonValueKind.Null => "null",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "a string",
        JsonValueKind.Array => "an array",
        _ => "an object",
    };

    private static JsonFormatException Mismatch(string where, string expected, JsonElement found) =>
        new(where + " expects " + expected + " but the JSON has " + Describe(found) + ".");
}
