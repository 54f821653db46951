using System.Text.Json;

namespace SchoolEscape.Game.progress;

/// <summary>One key of the save file: its place in the record, its first-launch value and its range.</summary>
public abstract class SaveField
{
    protected SaveField(string key) => Key = key;

    /// <summary>The key in the file.</summary>
    public string Key { get; }

    public abstract void Write(Utf8JsonWriter json, Data record);

    /// <summary>Takes the file's value into the record, brought into range; returns what had to change, or null.</summary>
    public abstract string Read(JsonElement value, Data record);

    public abstract void SetFirstLaunch(Data record);

    /// <summary>Copies the value, arrays by reference.</summary>
    public abstract void Copy(Data from, Data to);

    protected static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => "the number " + value.GetRawText(),
        JsonValueKind.String => "a string",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "null",
    };
}
