using SchoolEscape.Engine.Assets;

namespace SchoolEscape.Engine.Input;

/// <summary>An action set: maps of actions with their bindings, and the control schemes that group the bindings.</summary>
public sealed class InputActionAsset : Asset
{
    private readonly List<InputActionMap> _maps = new();
    private readonly List<InputControlScheme> _schemes = new();

    public InputActionAsset(string name) => this.name = name;

    public IReadOnlyList<InputActionMap> actionMaps => _maps;
    public IReadOnlyList<InputControlScheme> controlSchemes => _schemes;

    /// <summary>The only binding group evaluated, plus the bindings in no group; null evaluates every binding.</summary>
    public string bindingMask { get; set; }

    public InputActionMap AddActionMap(string name)
    {
        if (FindActionMap(name) != null) throw new ArgumentException("Action set '" + this.name + "' already has a map '" + name + "'.");
        var map = new InputActionMap(this, name);
        _maps.Add(map);
        return map;
    }

    public InputActionMap FindActionMap(string name)
    {
        foreach (var m in _maps)
            if (string.Equals(m.name, name, StringComparison.OrdinalIgnoreCase)) return m;
        return null;
    }

    public InputControlScheme AddControlScheme(string name, string bindingGroup = null)
    {
        var scheme = new InputControlScheme(name, bindingGroup);
        _schemes.Add(scheme);
        return scheme;
    }

    public InputControlScheme FindControlScheme(string name)
    {
        foreach (var s in _schemes)
            if (string.Equals(s.name, name, StringComparison.Ordinal)) return s;
        return null;
    }

    /// <summary>Finds "Map/Action", or an action by name in any map.</summary>
    public InputAction FindAction(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0) return FindActionMap(nameOrPath[..slash])?.FindAction(nameOrPath[(slash + 1)..]);
        foreach (var m in _maps)
        {
            var a = m.FindAction(nameOrPath);
            if (a != null) return a;
        }
        return null;
    }

    public void Enable()
    {
        foreach (var m in _maps) m.Enable();
    }

    public void Disable()
    {
        foreach (var m in _maps) m.Disable();
    }
}
