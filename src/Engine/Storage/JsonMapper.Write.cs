/*
 * Turns records into JSON text by appending to one StringBuilder passed from method to method.
 * ToJson starts WriteRecord, which writes the mapped fields in MappedFields order; WriteValue
 * picks the JSON form by declared type and calls WriteRecord again for nested records. A failure
 * throws before ToJson returns, so partial text is not handed out. WriteString also serves
 * SettingsStore, which builds its own object text.
 */
using System.Globalization;
using System.Text;

namespace SchoolEscape.Engine.Storage;

public static partial class JsonMapper
{
    /// <summary>The record as one compact JSON object; the same record always gives the same text.</summary>
    public static string ToJson(object record)
    {
        if (record == null) throw new ArgumentNullException(nameof(record));
        var sb = new StringBuilder(256);
        WriteRecord(sb, record, 0);
        return sb.ToString();
    }

    /// <summary>
    /// The depth counts nested records only, with the root at 0; arrays and lists pass it on
    /// unchanged. A reference cycle, even one running through a list, raises it on each lap and
    /// ends in an exception at 65 instead of a stack overflow.
    /// </summary>
    private static void WriteRecord(StringBuilder sb, object record, int depth)
    {
        if (depth > 64) throw new JsonFormatException("Record nesting deeper than 64 (a reference cycle?).");
        var type = record.GetType();
        if (!IsRecordType(type)) throw new NotSupportedException("Cannot write " + type.Name + " as a JSON record.");
        sb.Append('{');
        var fields = MappedFields(type);
        for (int i = 0; i < fields.Length; i++)
        {
            if (i > 0) sb.Append(',');
            WriteString(sb, fields[i].Name);
            sb.Append(':');
            WriteValue(sb, fields[i].GetValue(record), fields[i].FieldType, depth, fields[i].Name);
        }
        sb.Append('}');
    }

    private static void WriteValue(StringBuilder sb, object value, Type type, int depth, string field)
    {
        // Null is settled before the type is looked at, so the casts and ToString calls below have
        // a value to work on.
        if (value == null) { sb.Append("null"); return; }
        // Replacing both type and value with the underlying integer sends the enum into the
        // integer branch below, so the text holds a number such as 2, which ReadValue expects.
        if (type.IsEnum) { type = Enum.GetUnderlyingType(type); value = Convert.ChangeType(value, type, CultureInfo.InvariantCulture); }
        if (type == typeof(bool)) sb.Append((bool)value ? "true" : "false");
        else if (IsInteger(type)) sb.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
        else if (type == typeof(float)) WriteReal(sb, (float)value, field);
        else if (type == typeof(double)) WriteReal(sb, (double)value, field);
        else if (type == typeof(string)) WriteString(sb, (string)value);
        else if (type.IsArray || IsListType(type))
        {
            var element = type.IsArray ? type.GetElementType() : type.GetGenericArguments()[0];
            sb.Append('[');
            int n = 0;
            foreach (var item in (System.Collections.IEnumerable)value)
            {
                if (n++ > 0) sb.Append(',');
                WriteValue(sb, item, element, depth, field);
            }
            sb.Append(']');
        }
        else if (IsRecordType(type)) WriteRecord(sb, value, depth + 1);
        else throw new NotSupportedException("Field '" + field + "' has type " + type.Name + ", which has no JSON form.");
    }

    private static void WriteReal(StringBuilder sb, double value, string field)
    {
        // JSON has no literal for NaN or infinity, and JsonParser would reject the text on the
        // next read.
        if (double.IsNaN(value) || double.IsInfinity(value))
            throw new JsonFormatException("Field '" + field + "' holds " + value.ToString(CultureInfo.InvariantCulture) + ", which JSON cannot hold.");
        sb.Append(value.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Floats have their own overload because widening shows up in the text: 0.1f gives 0.1 here,
    /// but as a double it would give 0.10000000149011612.
    /// </summary>
    private static void WriteReal(StringBuilder sb, float value, string field)
    {
        if (float.IsNaN(value) || float.IsInfinity(value))
            throw new JsonFormatException("Field '" + field + "' holds " + value.ToString(CultureInfo.InvariantCulture) + ", which JSON cannot hold.");
        sb.Append(value.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>Appends a JSON string literal; non-ASCII text is kept as it is (the file is UTF-8).</summary>
    public static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < 0x20 || (char.IsSurrogate(c) && !IsPaired(s, i))) AppendEscape(sb, c);
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

    // A lone surrogate has no UTF-8 form, so it is escaped to survive the round trip.
    private static bool IsPaired(string s, int i) => char.IsHighSurrogate(s[i])
        ? i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])
        : i > 0 && char.IsHighSurrogate(s[i - 1]);

    private static void AppendEscape(StringBuilder sb, char c) =>
        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
}
