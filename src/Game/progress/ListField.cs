/*
 * Handles the array side of a save field: the JSON list, its fixed length and the report of
 * changes, while subclasses convert single entries. Slot returns a reference to the array field
 * itself, so one field object can read or replace that array in any record passed to it. Read
 * repairs bad input instead of rejecting it.
 */
using System.Text.Json;

namespace SchoolEscape.Game.progress;

/// <summary>A list of the save with one entry per catalogue entry: its length is the first-launch list's.</summary>
public abstract class ListField<T> : SaveField
{
    public delegate ref T[] Slot(Data record);

    private readonly Slot _slot;
    private readonly T[] _firstLaunch;

    protected ListField(string key, T[] firstLaunch, Slot slot) : base(key)
    {
        _firstLaunch = firstLaunch;
        _slot = slot;
    }

    public int Length => _firstLaunch.Length;

    public ref T[] Of(Data record) => ref _slot(record);

    public override void Write(Utf8JsonWriter json, Data record)
    {
        json.WriteStartArray(Key);
        foreach (var entry in _slot(record)) WriteEntry(json, entry);
        json.WriteEndArray();
    }

    public override string Read(JsonElement value, Data record)
    {
        // Cloning gives missing or unreadable entries their defaults and keeps edits to the record
        // out of the shared template.
        var list = (T[])_firstLaunch.Clone();
        _slot(record) = list;
        if (value.ValueKind != JsonValueKind.Array) return Key + " was " + Describe(value) + ", set to its first-launch list";
        var changes = new List<string>();
        int count = value.GetArrayLength();
        // With Length 4, a list of six keeps its first 4, and a list of three reports 1 missing.
        if (count > Length) changes.Add("had " + count + " entries, kept the first " + Length);
        else if (count < Length) changes.Add("had " + count + " entries, the missing " + (Length - count) + " take their first-launch values");
        int i = 0;
        foreach (var entry in value.EnumerateArray())
        {
            // Stops before list[i] would run past the end.
            if (i == Length) break;
            string change = ReadEntry(entry, ref list[i]);
            if (change != null) changes.Add("entry " + i + " " + change);
            i++;
        }
        return changes.Count == 0 ? null : Key + " " + string.Join(", ", changes);
    }

    public override void SetFirstLaunch(Data record) => _slot(record) = (T[])_firstLaunch.Clone();

    /// <summary>
    /// Both records then share one array, so changing an entry through either shows in both.
    /// </summary>
    public override void Copy(Data from, Data to) => _slot(to) = _slot(from);

    protected abstract void WriteEntry(Utf8JsonWriter json, T entry);

    /// <summary>Reads one entry over its first-launch value; returns what had to change, or null.</summary>
    protected abstract string ReadEntry(JsonElement value, ref T entry);
}
