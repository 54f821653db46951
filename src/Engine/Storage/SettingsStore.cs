using System.Text;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Storage;

/// <summary>
/// A small key-value store of strings and ints kept in "settings.json" in the data directory. Every change
/// is written through at once, so nothing depends on an explicit save.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    // Ordinal order makes the file the same whatever order the keys were set in.
    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>Opens the store file in the directory; an unreadable file is moved aside and the store starts empty.</summary>
    public SettingsStore(string directory)
    {
        DirectoryPath = directory;
        FilePath = Path.Combine(directory, FileName);
        Load();
    }

    public string DirectoryPath { get; }
    public string FilePath { get; }

    /// <summary>The engine's store, opened in its data directory on first use.</summary>
    public static SettingsStore Of(GameEngine engine)
    {
        var store = engine.FindService<SettingsStore>();
        if (store == null)
        {
            store = new SettingsStore(DataDirectory.Of(engine).Root);
            engine.SetService(store);
        }
        return store;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The string under the key, or the default when the key is missing or holds an int.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>The int under the key, or the default when the key is missing or holds a string.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetString(string key, string value) => Set(key, value ?? "");

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Write();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Write();
    }

    private void Set(string key, object value)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        Write();
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var root = JsonParser.Parse(File.ReadAllText(FilePath, AtomicFile.Utf8));
            if (root.Kind != JsonKind.Object) throw new JsonFormatException("Expected a JSON object, found " + root.Describe() + ".");
            foreach (var member in root.Members) _values[member.Key] = ToValue(member.Key, member.Value);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonFormatException)
        {
            _values.Clear();
            MoveAside(ex.Message);
        }
    }

    private static object ToValue(string key, JsonNode node)
    {
        if (node.Kind == JsonKind.String) return node.Text;
        if (node.Kind == JsonKind.Number && int.TryParse(node.Text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int i))
            return i;
        throw new JsonFormatException("Setting \"" + key + "\" is " + node.Describe() + " (" + node.Text + "); only strings and ints are stored.");
    }

    private void MoveAside(string reason)
    {
        try
        {
            string moved = FileQuarantine.MoveAside(FilePath, DateTime.Now);
            Log.Warning("Settings file " + FilePath + " could not be read (" + reason + "); moved it to " + moved + " and started with empty settings.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Settings file " + FilePath + " could not be read (" + reason + ") nor moved aside (" + ex.Message + "); settings start empty.");
        }
    }

    private void Write()
    {
        var sb = new StringBuilder(64);
        sb.Append('{');
        bool first = true;
        foreach (var pair in _values)
        {
            if (!first) sb.Append(',');
            first = false;
            JsonMapper.WriteString(sb, pair.Key);
            sb.Append(':');
            if (pair.Value is int i) sb.Append(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            else JsonMapper.WriteString(sb, (string)pair.Value);
        }
        sb.Append('}');
        try
        {
            AtomicFile.WriteAllText(FilePath, sb.ToString());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory; the next change writes the whole store again.
            Log.Error("Could not write settings to " + FilePath + ": " + ex.Message);
        }
    }
}
