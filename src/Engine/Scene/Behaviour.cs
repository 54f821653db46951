namespace SchoolEscape.Engine.Scene;

/// <summary>A component that can be switched on and off on its own.</summary>
public abstract class Behaviour : Component
{
    [NonSerialized] internal bool _enabled = true;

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

    public bool isActiveAndEnabled => _enabled && _gameObject != null && _gameObject.activeInHierarchy;

    internal virtual void OnEnabledChanged(bool value) { }

    internal override void CopyEngineStateFrom(Component source) => _enabled = ((Behaviour)source)._enabled;
}
