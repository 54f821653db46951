using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Input;

/// <summary>
/// Feeds one action map to the components of its own object: each action that reports this frame calls the
/// component method named "On" + the action's name, with an <see cref="InputValue"/> or without arguments.
/// </summary>
public sealed partial class PlayerInput : MonoBehaviour
{
    /// <summary>The action set whose default map feeds this object's components.</summary>
    public InputActionAsset actions;
    /// <summary>The map switched on at enable; the first map when empty.</summary>
    public string defaultActionMap = "";
    /// <summary>The control scheme selected at enable; none evaluates every binding.</summary>
    public string defaultControlScheme = "";

    [NonSerialized] private InputActionMap _map;
    [NonSerialized] private InputSystem _system;
    [NonSerialized] private bool _missingMapReported;

    /// <summary>The map being evaluated, or null before the first frame with an action set.</summary>
    public InputActionMap currentActionMap => _map;
    /// <summary>The binding group of the selected control scheme, or null for none.</summary>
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
        if (_map == null)
        {
            // Opened on the first frame with an action set, since the set is usually given after the component is added;
            // the map is evaluated from the next frame on.
            OpenDefaultMap();
            return;
        }
        var map = _map;
        if (map.Settled) return;
        var list = map.actions;
        for (int i = 0; i < list.Count; i++)
        {
            // A receiver may switch the map or turn this component off; the rest of this frame's reports then lapse.
            if (_map != map) return;
            var action = list[i];
            if (!action.triggered) continue;
            action.FillReport();
            Deliver(i, action.Report);
        }
    }

    private void OpenDefaultMap()
    {
        var map = string.IsNullOrEmpty(defaultActionMap) ? (actions.actionMaps.Count > 0 ? actions.actionMaps[0] : null) : actions.FindActionMap(defaultActionMap);
        if (map == null)
        {
            if (!_missingMapReported) Diagnostics.Log.Error("PlayerInput on '" + name + "': action set '" + actions.name + "' has no map '" + defaultActionMap + "'.");
            _missingMapReported = true;
            return;
        }
        if (!string.IsNullOrEmpty(defaultControlScheme)) SwitchCurrentControlScheme(defaultControlScheme);
        _map = map;
        _map.Enable();
    }
}
