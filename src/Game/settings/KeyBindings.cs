using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Game.settings;

/// <summary>
/// The key of each keyboard action, kept in the settings store as "key.Action": a key name. No two actions share a
/// key: binding one to a key another holds gives that other the first one's old key. Escape stays the key that
/// closes what is on top, and the arrows keep moving besides the move keys.
/// </summary>
public sealed class KeyBindings
{
    public const string KeyPrefix = "key.";

    private static readonly Key[] _defaults =
    {
        Key.W, Key.S, Key.A, Key.D, Key.Space, Key.LeftShift, Key.F, Key.E, Key.Q, Key.G, Key.C, Key.R, Key.H, Key.V, Key.J,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.P,
    };

    private static readonly string[] _storeKeys = BuildStoreKeys();

    private readonly SettingsStore _store;
    private readonly Key[] _keys = new Key[_defaults.Length];

    public KeyBindings(SettingsStore store)
    {
        _store = store;
        for (int i = 0; i < _keys.Length; i++) _keys[i] = Read((KeyAction)i);
        for (int i = 0; i < _keys.Length; i++)
            if (Taken(_keys[i], i))
            {
                Log.Warning("Settings give " + (KeyAction)i + " the key " + PathName(_keys[i]) + " of " + ActionOn(_keys[i]) + "; every action is back on its usual key.");
                Array.Copy(_defaults, _keys, _keys.Length);
                return;
            }
    }

    public static int Count => _defaults.Length;

    /// <summary>Grows with every change, so the controls rebuilt from the table know when to.</summary>
    public int Version { get; private set; }

    /// <summary>Told after every change, for the settings' own version.</summary>
    public event Action Changed;

    public Key this[KeyAction action] => _keys[(int)action];

    public static Key DefaultOf(KeyAction action) => _defaults[(int)action];

    /// <summary>Whether a key can be given to an action: Escape, the arrows, Enter and F11 keep their own jobs.</summary>
    public static bool CanBind(Key key) => key != Key.None && key != Key.Escape && key != Key.Enter && key != Key.F11
        && key != Key.UpArrow && key != Key.DownArrow && key != Key.LeftArrow && key != Key.RightArrow;

    /// <summary>The action on a key, or null when none is.</summary>
    public KeyAction? ActionOn(Key key)
    {
        for (int i = 0; i < _keys.Length; i++)
            if (_keys[i] == key) return (KeyAction)i;
        return null;
    }

    /// <summary>Moves the action to the key; an action already there takes the old key. False when the key cannot be bound.</summary>
    public bool Bind(KeyAction action, Key key)
    {
        if (!CanBind(key)) return false;
        var old = _keys[(int)action];
        if (old == key) return true;
        var other = ActionOn(key);
        Set(action, key);
        if (other.HasValue) Set(other.Value, old);
        Version++;
        Changed?.Invoke();
        return true;
    }

    /// <summary>Every action back on its usual key.</summary>
    public void ResetToDefaults()
    {
        for (int i = 0; i < _keys.Length; i++)
        {
            _keys[i] = _defaults[i];
            _store.DeleteKey(_storeKeys[i]);
        }
        Version++;
        Changed?.Invoke();
    }

    /// <summary>The key's name as the settings store keeps it and a binding path spells it ("leftShift", "1").</summary>
    public static string PathName(Key key)
    {
        if (key >= Key.Digit0 && key <= Key.Digit9) return ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var name = key.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    private static readonly string[] _labels = BuildLabels();

    /// <summary>The key as its cap reads: "W", "Space", "LShift", "1"; the same string every time.</summary>
    public static string Label(Key key) => _labels[(int)key];

    private static string[] BuildLabels()
    {
        var labels = new string[Enum.GetValues<Key>().Length];
        for (int i = 0; i < labels.Length; i++) labels[i] = BuildLabel((Key)i);
        return labels;
    }

    private static string BuildLabel(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftShift => "LShift",
        Key.RightShift => "RShift",
        Key.LeftCtrl => "LCtrl",
        Key.RightCtrl => "RCtrl",
        Key.LeftAlt => "LAlt",
        Key.RightAlt => "RAlt",
        Key.Backspace => "Bksp",
        _ => key.ToString(),
    };

    private void Set(KeyAction action, Key key)
    {
        _keys[(int)action] = key;
        if (key == _defaults[(int)action]) _store.DeleteKey(_storeKeys[(int)action]);
        else _store.SetString(_storeKeys[(int)action], PathName(key));
    }

    private Key Read(KeyAction action)
    {
        var fallback = _defaults[(int)action];
        string storeKey = _storeKeys[(int)action];
        if (!_store.HasKey(storeKey)) return fallback;
        string name = _store.GetString(storeKey, null);
        var key = name == null ? Key.None : KeyNames.Find(name);
        if (CanBind(key)) return key;
        Log.Warning("Setting \"" + storeKey + "\" (" + (name ?? "a number") + ") is not a key that can be bound; using " + PathName(fallback) + ".");
        return fallback;
    }

    private bool Taken(Key key, int before)
    {
        for (int i = 0; i < before; i++)
            if (_keys[i] == key) return true;
        return false;
    }

    private static string[] BuildStoreKeys()
    {
        var keys = new string[_defaults.Length];
        for (int i = 0; i < keys.Length; i++) keys[i] = KeyPrefix + (KeyAction)i;
        return keys;
    }
}
