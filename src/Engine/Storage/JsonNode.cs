namespace SchoolEscape.Engine.Storage;

/// <summary>A parsed JSON value; objects keep their keys in text order.</summary>
public sealed class JsonNode
{
    internal JsonNode(JsonKind kind, int position)
    {
        Kind = kind;
        Position = position;
    }

    public JsonKind Kind { get; }

    /// <summary>Character offset of the value in the text, for messages.</summary>
    public int Position { get; }

    /// <summary>The decoded text of a string, or the literal text of a number.</summary>
    public string Text { get; internal set; }

    public List<JsonNode> Items { get; } = new();

    public List<KeyValuePair<string, JsonNode>> Members { get; } = new();

    /// <summary>The value of the last member with that key (later duplicates win), or null.</summary>
    public JsonNode Get(string key)
    {
        for (int i = Members.Count - 1; i >= 0; i--)
            if (Members[i].Key == key) return Members[i].Value;
        return null;
    }

    public string Describe() => Kind switch
    {
        JsonKind.Null => "null",
        JsonKind.True or JsonKind.False => "a boolean",
        JsonKind.Number => "a number",
        JsonKind.String => "a string",
        JsonKind.Array => "an array",
        _ => "an object",
    };
}
