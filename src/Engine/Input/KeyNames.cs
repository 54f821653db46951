namespace SchoolEscape.Engine.Input;

/// <summary>Binding-path names of the keys: "w", "space", "leftShift", "upArrow", "f1", and "1" or "digit1".</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> _byName = Build();

    /// <summary>The key of a binding-path name, or <see cref="Key.None"/>.</summary>
    public static Key Find(string name) => _byName.TryGetValue(name, out var key) ? key : Key.None;

    private static Dictionary<string, Key> Build()
    {
        var map = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            string name = key.ToString();
            map[name] = key;
            // Drops the five letters of "Digit", so Digit1 is also found as "1".
            if (name.StartsWith("Digit", StringComparison.Ordinal)) map[name[5..]] = key;
        }
        return map;
    }
}
