/*
 * Reads lists such as "Clamp(min=0,max=1),Invert" into names with their key=value pairs.
 * ParseItems cuts the list at commas outside brackets and ParseItem takes each piece apart,
 * keeping values as text. Callers then name the keys they accept through RequireOnly and convert
 * values with Float or Bool, which fall back only when a key is absent.
 */
using System.Globalization;

namespace SchoolEscape.Engine.Input;

/// <summary>Parses the "Name(key=value,...)" items of processor and composite strings, separated by commas outside brackets.</summary>
internal readonly struct ParameterList
{
    private readonly string _owner;
    private readonly Dictionary<string, string> _values;

    private ParameterList(string owner, Dictionary<string, string> values)
    {
        _owner = owner;
        _values = values;
    }

    public static List<(string name, ParameterList parameters)> ParseItems(string text, string what)
    {
        var items = new List<(string, ParameterList)>();
        if (string.IsNullOrWhiteSpace(text)) return items;
        int depth = 0, start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            // A comma assumed past the end closes the last item, so a trailing comma in the text
            // leaves an empty item, which ParseItem refuses.
            char c = i < text.Length ? text[i] : ',';
            if (c == '(') depth++;
            else if (c == ')') depth--;
            if (depth < 0) throw new FormatException("Unbalanced ')' in " + what + " '" + text + "'.");
            // In "Clamp(min=0,max=1),Invert" the first comma is met at depth 1 and skipped; the
            // second, at depth 0, ends the item.
            if (c != ',' || depth != 0) continue;
            items.Add(ParseItem(text[start..i].Trim(), what, text));
            start = i + 1;
        }
        // An open bracket also hides the assumed final comma, so the loop ends without adding the
        // item and the check belongs here.
        if (depth != 0) throw new FormatException("Unclosed '(' in " + what + " '" + text + "'.");
        return items;
    }

    public static (string name, ParameterList parameters) ParseItem(string item, string what, string whole)
    {
        if (item.Length == 0) throw new FormatException("Empty entry in " + what + " '" + whole + "'.");
        int open = item.IndexOf('(');
        string name = (open < 0 ? item : item[..open]).Trim();
        var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (open >= 0)
        {
            // Needs a trimmed item, as ParseItems passes it: a blank after ')' would be refused.
            if (!item.EndsWith(')')) throw new FormatException("Text after ')' in " + what + " '" + whole + "'.");
            foreach (var pair in item[(open + 1)..^1].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                int eq = pair.IndexOf('=');
                // Refuses a missing '=' (-1) and an empty key (0); an empty value passes and fails
                // only when converted.
                if (eq <= 0) throw new FormatException("Parameter '" + pair + "' of " + name + " in " + what + " '" + whole + "' is not key=value.");
                // A repeated key, compared without case, keeps its last value.
                values[pair[..eq].Trim()] = pair[(eq + 1)..].Trim();
            }
        }
        return (name, new ParameterList(name, values));
    }

    public float Float(string key, float fallback)
    {
        if (!_values.TryGetValue(key, out var text)) return fallback;
        // The invariant culture reads "0.5" alike under any regional settings.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) return v;
        throw new FormatException("Parameter " + key + "=" + text + " of " + _owner + " is not a number.");
    }

    public bool Bool(string key, bool fallback)
    {
        if (!_values.TryGetValue(key, out var text)) return fallback;
        if (bool.TryParse(text, out var v)) return v;
        if (text == "1") return true;
        if (text == "0") return false;
        throw new FormatException("Parameter " + key + "=" + text + " of " + _owner + " is not true or false.");
    }

    /// <summary>Refuses parameters the item does not know, so a typo does not silently fall back to a default.</summary>
    public void RequireOnly(params string[] known)
    {
        foreach (var key in _values.Keys)
            if (Array.IndexOf(known, key) < 0 && !ContainsIgnoreCase(known, key))
                throw new FormatException("Unknown parameter '" + key + "' of " + _owner + ".");
    }

    private static bool ContainsIgnoreCase(string[] known, string key)
    {
        foreach (var k in known)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
