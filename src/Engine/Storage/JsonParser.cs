/*
 * Turns JSON text into a JsonNode tree by recursive descent. Parse calls ParseValue, which picks a
 * method from the first character, and objects and arrays call ParseValue again for their
 * contents. They share one position passed by ref: a value's method starts on its first character
 * and leaves the position just past its last. Grammar errors are built by Error, which adds the
 * character offset, and the first one ends the parse.
 */
using System.Text;

namespace SchoolEscape.Engine.Storage;

/// <summary>Strict JSON parser (RFC 8259) into <see cref="JsonNode"/> trees.</summary>
public static class JsonParser
{
    /// <summary>
    /// Bounds the recursion, so deeply nested text ends in a JsonFormatException instead of a stack
    /// overflow. The outermost value has depth 0, so 65 nested arrays pass and the 66th is refused.
    /// </summary>
    private const int MaxDepth = 64;

    /// <summary>Parses one JSON value that fills the whole text (surrounding white space allowed).</summary>
    public static JsonNode Parse(string text)
    {
        // Null is reported as a format error, so a caller that handles bad text handles this case
        // the same way.
        if (text == null) throw new JsonFormatException("No JSON text (null).");
        int pos = 0;
        SkipSpace(text, ref pos);
        if (pos >= text.Length) throw new JsonFormatException("Empty JSON text.");
        var node = ParseValue(text, ref pos, 0);
        SkipSpace(text, ref pos);
        // Leftovers such as the second value in "1 2" are caught here, because ParseValue stops at
        // the end of the first one.
        if (pos < text.Length) throw Error(text, pos, "unexpected text after the JSON value");
        return node;
    }

    private static JsonNode ParseValue(string s, ref int pos, int depth)
    {
        if (depth > MaxDepth) throw Error(s, pos, "nesting deeper than " + MaxDepth);
        if (pos >= s.Length) throw Error(s, pos, "unexpected end of text");
        char c = s[pos];
        switch (c)
        {
            case '{': return ParseObject(s, ref pos, depth);
            case '[': return ParseArray(s, ref pos, depth);
            case '"':
            {
                var node = new JsonNode(JsonKind.String, pos);
                node.Text = ParseString(s, ref pos);
                return node;
            }
            case 't': return Literal(s, ref pos, "true", JsonKind.True);
            case 'f': return Literal(s, ref pos, "false", JsonKind.False);
            case 'n': return Literal(s, ref pos, "null", JsonKind.Null);
            default:
                if (c == '-' || (c >= '0' && c <= '9')) return ParseNumber(s, ref pos);
                throw Error(s, pos, "unexpected character '" + c + "'");
        }
    }

    private static JsonNode ParseObject(string s, ref int pos, int depth)
    {
        var node = new JsonNode(JsonKind.Object, pos);
        pos++;
        SkipSpace(s, ref pos);
        // The empty object is handled before the loop, because after a comma the loop insists on
        // another key. That is how a trailing comma, as in {"a":1,}, is rejected.
        if (pos < s.Length && s[pos] == '}') { pos++; return node; }
        while (true)
        {
            SkipSpace(s, ref pos);
            if (pos >= s.Length || s[pos] != '"') throw Error(s, pos, "expected a key in double quotes");
            string key = ParseString(s, ref pos);
            SkipSpace(s, ref pos);
            if (pos >= s.Length || s[pos] != ':') throw Error(s, pos, "expected ':' after key \"" + key + "\"");
            pos++;
            SkipSpace(s, ref pos);
            // Duplicate keys are all kept in text order; JsonNode.Get decides which one counts.
            node.Members.Add(new KeyValuePair<string, JsonNode>(key, ParseValue(s, ref pos, depth + 1)));
            SkipSpace(s, ref pos);
            if (pos >= s.Length) throw Error(s, pos, "unterminated object");
            if (s[pos] == ',') { pos++; continue; }
            if (s[pos] == '}') { pos++; return node; }
            throw Error(s, pos, "expected ',' or '}'");
        }
    }

    private static JsonNode ParseArray(string s, ref int pos, int depth)
    {
        var node = new JsonNode(JsonKind.Array, pos);
        pos++;
        SkipSpace(s, ref pos);
        // As with objects, only an empty array may close here. In [1,] the loop calls ParseValue
        // on the closing bracket, which throws.
        if (pos < s.Length && s[pos] == ']') { pos++; return node; }
        while (true)
        {
            SkipSpace(s, ref pos);
            node.Items.Add(ParseValue(s, ref pos, depth + 1));
            SkipSpace(s, ref pos);
            if (pos >= s.Length) throw Error(s, pos, "unterminated array");
            if (s[pos] == ',') { pos++; continue; }
            if (s[pos] == ']') { pos++; return node; }
            throw Error(s, pos, "expected ',' or ']'");
        }
    }

    /// <summary>
    /// Reads keys as well as string values, starting on the opening quote. The start is kept so
    /// that an unterminated string is reported where it opens, not at the end of the text.
    /// </summary>
    private static string ParseString(string s, ref int pos)
    {
        int start = pos;
        pos++;
        var sb = new StringBuilder();
        while (true)
        {
            if (pos >= s.Length) throw Error(s, start, "unterminated string");
            char c = s[pos++];
            if (c == '"') return sb.ToString();
            // The position has already moved past the character, so one is subtracted to point at
            // it.
            if (c < 0x20) throw Error(s, pos - 1, "control character in a string");
            if (c != '\\') { sb.Append(c); continue; }
            if (pos >= s.Length) throw Error(s, start, "unterminated string");
            char e = s[pos++];
            switch (e)
            {
                case '"': sb.Append('"'); break;
                case '\\': sb.Append('\\'); break;
                case '/': sb.Append('/'); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    // The length is tested first because AsSpan would throw its own exception near
                    // the end of the text. The hex style allows no sign or white space. An error
                    // points at the backslash, two characters back.
                    if (pos + 4 > s.Length || !ushort.TryParse(s.AsSpan(pos, 4), System.Globalization.NumberStyles.AllowHexSpecifier, null, out ushort code))
                        throw Error(s, pos - 2, "bad \\u escape");
                    sb.Append((char)code);
                    pos += 4;
                    break;
                default: throw Error(s, pos - 2, "bad escape '\\" + e + "'");
            }
        }
    }

    private static JsonNode ParseNumber(string s, ref int pos)
    {
        int start = pos;
        if (s[pos] == '-') pos++;
        if (pos >= s.Length || !char.IsAsciiDigit(s[pos])) throw Error(s, start, "bad number");
        // A leading zero must stand alone: for 012 the number ends after the 0, and the caller
        // then throws on the 1.
        if (s[pos] == '0') pos++;
        else while (pos < s.Length && char.IsAsciiDigit(s[pos])) pos++;
        if (pos < s.Length && s[pos] == '.')
        {
            pos++;
            if (pos >= s.Length || !char.IsAsciiDigit(s[pos])) throw Error(s, start, "bad number");
            while (pos < s.Length && char.IsAsciiDigit(s[pos])) pos++;
        }
        if (pos < s.Length && (s[pos] == 'e' || s[pos] == 'E'))
        {
            pos++;
            if (pos < s.Length && (s[pos] == '+' || s[pos] == '-')) pos++;
            if (pos >= s.Length || !char.IsAsciiDigit(s[pos])) throw Error(s, start, "bad number");
            while (pos < s.Length && char.IsAsciiDigit(s[pos])) pos++;
        }
        // The literal text is kept unconverted, so the reader can choose the numeric type and a
        // large integer loses no digits by passing through a double.
        return new JsonNode(JsonKind.Number, start) { Text = s.Substring(start, pos - start) };
    }

    private static JsonNode Literal(string s, ref int pos, string word, JsonKind kind)
    {
        // The comparison copes with text that ends early, so "tru" is simply unequal. Extra
        // letters, as in "truex", are left for the caller to reject.
        if (string.CompareOrdinal(s, pos, word, 0, word.Length) != 0) throw Error(s, pos, "unexpected word");
        var node = new JsonNode(kind, pos);
        pos += word.Length;
        return node;
    }

    /// <summary>
    /// Only the four JSON white space characters are skipped; char.IsWhiteSpace would also let
    /// through others, such as the no-break space.
    /// </summary>
    private static void SkipSpace(string s, ref int pos)
    {
        while (pos < s.Length && (s[pos] == ' ' || s[pos] == '\t' || s[pos] == '\n' || s[pos] == '\r')) pos++;
    }

    private static JsonFormatException Error(string s, int pos, string what) =>
        new("Malformed JSON at character " + pos + ": " + what + ".");
}
