using System.Text;
using System.Text.Json;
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

    /// <summary>
    /// Opens the store file in the directory: an unreadable file (or a directory or pipe in its place) is moved aside
    /// and the store starts empty; a setting of a kind the store does not hold is dropped alone. A store kept in
    /// memory only never touches the directory.
    /// </summary>
    public SettingsStore(string directory, bool inMemoryOnly = false)
    {
        DirectoryPath = directory;
        FilePath = Path.Combine(directory, FileName);
        InMemoryOnly = inMemoryOnly;
        Load();
    }

    public bool InMemoryOnly { get; }

    public string DirectoryPath { get; }
    public string FilePath { get; }

    /// <summary>The engine's store, opened in its data directory on first use.</summary>
    public static SettingsStore Of(GameEngine engine)
    {
        var store = engine.FindService<SettingsStore>();
        if (store == null)
        {
            var dir = DataDirectory.Of(engine);
            store = new SettingsStore(dir.Root, dir.InMemoryOnly);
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
        if (InMemoryOnly) return;
        AtomicFile.RemoveStaleTemps(FilePath);
        var dropped = new List<string>();
        try
        {
            var bytes = RegularFile.ReadAllBytes(FilePath);
            if (bytes == null) return;
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 64 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("Expected a JSON object, found " + root.ValueKind + ".");
            foreach (var member in root.EnumerateObject())
            {
                var value = ToValue(member.Value);
                if (value != null) _values[member.Name] = value;
                else
                {
                    _values.Remove(member.Name);
                    dropped.Add("\"" + member.Name + "\" (" + member.Value.ValueKind + ")");
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            _values.Clear();
            MoveAside(ex.Message);
            return;
        }
        if (dropped.Count > 0) DropWrongTyped(string.Join(", ", dropped));
    }

    /// <summary>A string or an int; anything else (a boolean, a fraction, a list...) is null.</summary>
    private static object ToValue(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String) return value.GetString();
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i)) return i;
        return null;
    }

    // The other settings stay; the original file is kept aside so nothing is lost for good.
    private void DropWrongTyped(string what)
    {
        string original;
        try { original = "the original is kept as " + FileQuarantine.CopyAside(FilePath, DateTime.Now); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { original = "the original could not be kept aside (" + ex.Message + ")"; }
        Log.Warning("Settings file " + FilePath + ": dropped " + what + ", as only strings and whole numbers are stored; " + original + ".");
        Write();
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
        if (InMemoryOnly) return;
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
