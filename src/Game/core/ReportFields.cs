namespace SchoolEscape.Game.core;

/// <summary>
/// Extra entries of the run report that game systems add (the match outcome and counters, for instance).
/// A provider is asked when the report is written, so it reports the state at the end of the run.
/// </summary>
public sealed class ReportFields
{
    private readonly List<KeyValuePair<string, Func<object>>> _entries = new();

    public int Count => _entries.Count;

    /// <summary>Reports a fixed value under the key, replacing an earlier entry of that key.</summary>
    public void Set(string key, object value) => Provide(key, () => value);

    /// <summary>Reports whatever the provider returns at writing time (a number, text, or an object with public fields).</summary>
    public void Provide(string key, Func<object> provider)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Key != key) continue;
            _entries[i] = new(key, provider);
            return;
        }
        _entries.Add(new(key, provider));
    }

    public string GetKey(int index) => _entries[index].Key;

    public object GetValue(int index) => _entries[index].Value();
}
