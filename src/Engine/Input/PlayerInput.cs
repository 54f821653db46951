using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Input;

/// <summary>
/// Feeds one action map to the components of its own object: each action that reports this frame calls the
/// component method named "On" + the action's name, with an <see cref="InputValue"/> or without arguments.
/// </summary>
public sealed partial class PlayerInput : MonoBehaviour
{
    public InputActionAsset actions;
    /// <summary>The map switched on at enable; the first map when empty.</summary>
    public string defaultActionMap = "";
    /// <summary>The control scheme selected at enable; none evaluates every binding.</summary>
    public string defaultControlScheme = "";

    [NonSerialized] private InputActionMap _map;
    [NonSerialized] private InputSystem _system;

    public InputActionMap currentActionMap => _map;
    public string currentControlScheme => actions?.bindingMask;

    protected override void OnEnable()
    {
        _system = InputSystem.Of(gameObject._engine);
        _system.AddPlayer(this);
    }

    protected override void OnDisable()
    {
        _system?.RemovePlayer(this);
        _map?.Disable();
        _map = null;
    }

    /// <summary>Switches to another map of the action set by name.</summary>
    public void SwitchCurrentActionMap(string mapName)
    {
        var map = actions?.FindActionMap(mapName);
        if (map == null)
        {
            Diagnostics.Log.Error("PlayerInput on '" + name + "': no action map '" + mapName + "'.");
            return;
        }
        if (_map == map) return;
        _map?.Disable();
        _map = map;
        if (isActiveAndEnabled) _map.Enable();
    }

    /// <summary>Evaluates only the bindings of the scheme's group (and those in no group); an unknown scheme is refused.</summary>
    public bool SwitchCurrentControlScheme(string schemeName)
    {
        var scheme = actions?.FindControlScheme(schemeName);
        if (scheme == null)
        {
            Diagnostics.Log.Error("PlayerInput on '" + name + "': no control scheme '" + schemeName + "'.");
            return false;
        }
        actions.bindingMask = scheme.bindingGroup;
        return true;
    }

    internal void Dispatch()
    {
        if (actions == null) return;
        if (_map == null && !OpenDefaultMap()) return;
        var list = _map.actions;
        for (int i = 0; i < list.Count; i++)
        {
            var action = list[i];
            if (!action.triggered) continue;
            action.FillReport();
            Deliver(i, action.Report);
        }
    }

    private bool OpenDefaultMap()
    {
        var map = string.IsNullOrEmpty(defaultActionMap) ? (actions.actionMaps.Count > 0 ? actions.actionMaps[0] : null) : actions.FindActionMap(defaultActionMap);
        if (map == null) return false;
        if (!string.IsNullOrEmpty(defaultControlScheme)) SwitchCurrentControlScheme(defaultControlScheme);
        _map = map;
        _map.Enable();
        // The map is evaluated from the next frame on; nothing to report before that.
        return false;
    }
}
