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
        if (!TryReadWhole(value, out long n))
        {
            _slot(record) = FirstLaunch;
            return Key + " was " + Describe(value) + ", set to " + FirstLaunch;
        }
        int kept = (int)Math.Clamp(n, Min, Max);
        _slot(record) = kept;
        return kept == n ? null : Key + " was " + value.GetRawText() + ", set to " + kept;
    }

    public override void SetFirstLaunch(Data record) => _slot(record) = FirstLaunch;

    public override void Copy(Data from, Data to) => _slot(to) = _slot(from);

    /// <summary>A whole number, however large: a number past the 64-bit range reads as the nearest end of it.</summary>
    internal static bool TryReadWhole(JsonElement value, out long n)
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
