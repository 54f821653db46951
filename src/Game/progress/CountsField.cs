using System.Text.Json;

namespace SchoolEscape.Game.progress;

/// <summary>A list of counts of the save, each kept within 0 and the ceiling.</summary>
public sealed class CountsField : ListField<int>
{
    public CountsField(string key, int[] firstLaunch, Slot slot) : base(key, firstLaunch, slot) { }

    protected override void WriteEntry(Utf8JsonWriter json, int entry) => json.WriteNumberValue(entry);

    protected override string ReadEntry(JsonElement value, ref int entry) => NumberField.ReadWithin(value, 0, SaveRecord.Ceiling, ref entry);
}
