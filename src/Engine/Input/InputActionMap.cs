using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Input;

/// <summary>A named group of actions that is switched on and off together.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> _actions = new();
    private bool _resolved;
    private bool _settled;
    private string _resolvedGroup;
    private GameEngine _engine;

    internal InputActionMap(InputActionAsset asset, string name)
    {
        this.asset = asset;
        this.name = name;
    }

    public string name { get; }
    public InputActionAsset asset { get; }
    public IReadOnlyList<InputAction> actions => _actions;
    public bool enabled { get; private set; }

    public InputAction AddAction(string name, InputActionType type = InputActionType.Value, string expectedControlType = "")
    {
        if (FindAction(name) != null) throw new ArgumentException("Map '" + this.name + "' already has an action '" + name + "'.");
        var action = new InputAction(this, name, type, expectedControlType);
        _actions.Add(action);
        _settled = false;
        return action;
    }

    public InputAction FindAction(string name)
    {
        foreach (var a in _actions)
            if (string.Equals(a.name, name, StringComparison.OrdinalIgnoreCase)) return a;
        return null;
    }

    public InputAction this[string actionName] =>
        FindAction(actionName) ?? throw new KeyNotFoundException("Map '" + name + "' has no action '" + actionName + "'.");

    /// <summary>Starts evaluating the map every frame on the current engine.</summary>
    public void Enable()
    {
        if (enabled) return;
        enabled = true;
        _engine = GameEngine.Current;
        InputSystem.Of(_engine).AddMap(this);
        // Bound as it is switched on (while a scene loads), so the first frame of play builds nothing.
        ResolveIfStale();
    }

    public void Disable()
    {
        if (!enabled) return;
        enabled = false;
        InputSystem.Of(_engine).RemoveMap(this);
        _engine = null;
        _settled = false;
        foreach (var a in _actions) a.ResetState();
    }

    /// <summary>The last evaluation changed nothing, so no action of the map has anything to report.</summary>
    internal bool Settled => _settled;

    internal void Invalidate() => _resolved = _settled = false;

    /// <summary>
    /// Evaluates the actions; a map whose last evaluation changed nothing is skipped while the devices read as
    /// they did then, since the same readings would leave every action as it is.
    /// </summary>
    internal void Update(InputDevices devices, bool devicesChanged)
    {
        ResolveIfStale();
        if (_settled && !devicesChanged) return;
        bool changed = false;
        for (int i = 0; i < _actions.Count; i++) changed |= _actions[i].Update(devices);
        _settled = !changed;
    }

    /// <summary>Binds every action to the controls of the asset's binding group, when the group or a binding changed.</summary>
    private void ResolveIfStale()
    {
        string group = asset.bindingMask;
        if (_resolved && string.Equals(group, _resolvedGroup, StringComparison.Ordinal)) return;
        foreach (var a in _actions) a.Resolve(group);
        _resolved = true;
        _settled = false;
        _resolvedGroup = group;
    }
}
