/*
 * Stores flags as JSON booleans and accepts nothing else when reading.
 */
using System.Text.Json;

namespace SchoolEscape.Game.progress;

/// <summary>A list of yes/no flags of the save.</summary>
public sealed class FlagsField : ListField<bool>
{
    public FlagsField(string key, bool[] firstLaunch, Slot slot) : base(key, firstLaunch, slot) { }

    protected override void WriteEntry(Utf8JsonWriter json, bool entry) => json.WriteBooleanValue(entry);

    protected override string ReadEntry(JsonElement value, ref bool entry)
    {
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            entry = value.GetBoolean();
            return null;
        }
        // The entry still holds its first-launch value here, so a 1 over a false flag reports "was
        // the number 1, set to false".
        return "was " + Describe(value) + ", set to " + (entry ? "true" : "false");
    }
}
