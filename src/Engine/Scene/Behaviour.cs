namespace SchoolEscape.Engine.Scene;

/// <summary>A component that can be switched on and off on its own.</summary>
public abstract class Behaviour : Component
{
    [NonSerialized] internal bool _enabled = true;

    /// <summary>The component's own switch, apart from its object's active flag.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OnEnabledChanged(value);
        }
    }

    /// <summary>Whether the component is enabled and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && _gameObject != null && _gameObject.activeInHierarchy;

    internal virtual void OnEnabledChanged(bool value) { }

    internal override void CopyEngineStateFrom(Component source) => _enabled = ((Behaviour)source)._enabled;
}
