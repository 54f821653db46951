using System.Text.Json;

namespace SchoolEscape.Game.progress;

/// <summary>A whole number of the save, kept within its range; an item count also has its item number.</summary>
public sealed class NumberField : SaveField
{
    public delegate ref int Slot(Data record);

    private readonly Slot _slot;

    public NumberField(string key, int firstLaunch, Slot slot, int min = 0, int max = SaveRecord.Ceiling, int item = -1) : base(key)
    {
        FirstLaunch = firstLaunch;
        Min = min;
        Max = max;
        Item = item;
        _slot = slot;
    }

    public int FirstLaunch { get; }
    public int Min { get; }
    public int Max { get; }

    /// <summary>The item number of an item count (0 bloodBag … 5 invisibleClothes), or -1.</summary>
    public int Item { get; }

    public ref int Of(Data record) => ref _slot(record);

    public override void Write(Utf8JsonWriter json, Data record) => json.WriteNumber(Key, _slot(record));

    public override string Read(JsonElement value, Data record)
    {
        int kept = FirstLaunch;
        string change = ReadWithin(value, Min, Max, ref kept);
        _slot(record) = kept;
        return change == null ? null : Key + " " + change;
    }

    public override void SetFirstLaunch(Data record) => _slot(record) = FirstLaunch;

    public override void Copy(Data from, Data to) => _slot(to) = _slot(from);

    /// <summary>
    /// Reads a whole number into <paramref name="entry"/>, brought within <paramref name="min"/>..<paramref name="max"/>;
    /// anything else leaves the entry as it was. Returns what had to change, or null.
    /// </summary>
    internal static string ReadWithin(JsonElement value, int min, int max, ref int entry)
    {
        if (!TryReadWhole(value, out long n)) return "was " + Describe(value) + ", set to " + entry;
        entry = (int)Math.Clamp(n, min, max);
        return entry == n ? null : "was " + value.GetRawText() + ", set to " + entry;
    }

    /// <summary>A whole number, however large: a number past the 64-bit range reads as the nearest end of it.</summary>
    private static bool TryReadWhole(JsonElement value, out long n)
    {
        n = 0;
        if (value.ValueKind != JsonValueKind.Number) return false;
        if (value.TryGetInt64(out n)) return true;
        string raw = value.GetRawText();
        if (raw.IndexOfAny(_fractionMarks) >= 0) return false;
        n = raw[0] == '-' ? long.MinValue : long.MaxValue;
        return true;
    }

    private static readonly char[] _fractionMarks = { '.', 'e', 'E' };
}
