using System.Buffers;
using System.Text.Json;

namespace SchoolEscape.Game.progress;

/// <summary>
/// The save file's fields, declared once, in the file's key order: writing, the first-launch values, loading with
/// its repairs, copying and the item numbers all follow from this table.
/// </summary>
public static class SaveRecord
{
    /// <summary>The top of every saved number: no sum a match or a gift adds to it can overflow.</summary>
    public const int Ceiling = 1_000_000_000;

    public static readonly SaveField[] Fields =
    {
        new NumberField("money", 1000, static d => ref d.money),
        new NumberField("day", 1, static d => ref d.day, min: 1),
        new NumberField("level", 1, static d => ref d.level, min: 1),
        new NumberField("levelPrg", 0, static d => ref d.levelPrg),
        // One flag per character of the catalogue: the first survivor and the first hunter are free.
        new FlagsField("unlockCharacter", new[] { true, false, false, false, true, false, false }, static d => ref d.unlockCharacter),
        // One slot per lockable character (1, 2, 3, 5, 6).
        new CountsField("characterChip", new int[5], static d => ref d.characterChip),
        new NumberField("bloodBag", 0, static d => ref d.bloodBag, item: 0),
        new NumberField("speedShoes", 0, static d => ref d.speedShoes, item: 1),
        new NumberField("perspectivePowder", 0, static d => ref d.perspectivePowder, item: 2),
        new NumberField("flashCamera", 0, static d => ref d.flashCamera, item: 3),
        new NumberField("ITill", 0, static d => ref d.ITill, item: 4),
        new NumberField("invisibleClothes", 0, static d => ref d.invisibleClothes, item: 5),
        new NumberField("maxcount", 1, static d => ref d.maxcount),
    };

    /// <summary>The item counts by item number.</summary>
    public static readonly NumberField[] Items = ItemsByNumber();

    public static Data FirstLaunch()
    {
        var record = new Data();
        foreach (var field in Fields) field.SetFirstLaunch(record);
        return record;
    }

    /// <summary>The record as the file holds it: one compact JSON object, UTF-8 without a byte-order mark.</summary>
    public static byte[] ToUtf8(Data record)
    {
        var buffer = new ArrayBufferWriter<byte>(320);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var field in Fields) field.Write(json, record);
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Reads the file's bytes: every key missing or of the wrong kind takes its first-launch value, every list its
    /// catalogue's length and every number its range; what had to change is added to <paramref name="changes"/>.
    /// Text that is not a JSON object throws <see cref="JsonException"/>.
    /// </summary>
    public static Data Read(ReadOnlySpan<byte> utf8, List<string> changes)
    {
        if (utf8.StartsWith(_byteOrderMark)) utf8 = utf8[_byteOrderMark.Length..];
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = 64 });
        using var document = JsonDocument.ParseValue(ref reader);
        if (reader.Read()) throw new JsonException("Text follows the JSON object.");
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("Expected a JSON object, found " + root.ValueKind + ".");
        var record = FirstLaunch();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            var field = Find(member.Name);
            if (field == null) { changes.Add("unknown key " + member.Name + " dropped"); continue; }
            if (!seen.Add(member.Name)) changes.Add(member.Name + " given twice, the last kept");
            string change = field.Read(member.Value, record);
            if (change != null) changes.Add(change);
        }
        foreach (var field in Fields)
            if (!seen.Contains(field.Key)) changes.Add(field.Key + " missing, set to its first-launch value");
        return record;
    }

    /// <summary>Copies every field, arrays by reference.</summary>
    public static void Copy(Data from, Data to)
    {
        foreach (var field in Fields) field.Copy(from, to);
    }

    private static readonly byte[] _byteOrderMark = { 0xEF, 0xBB, 0xBF };

    private static SaveField Find(string key)
    {
        foreach (var field in Fields)
            if (field.Key == key) return field;
        return null;
    }

    private static NumberField[] ItemsByNumber()
    {
        var items = new List<NumberField>();
        foreach (var field in Fields)
            if (field is NumberField { Item: >= 0 } item) items.Add(item);
        items.Sort(static (a, b) => a.Item.CompareTo(b.Item));
        return items.ToArray();
    }
}
