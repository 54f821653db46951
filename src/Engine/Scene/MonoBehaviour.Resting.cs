namespace SchoolEscape.Engine.Scene;

public abstract partial class MonoBehaviour
{
    [NonSerialized] internal bool _updateResting;

    /// <summary>
    /// While true, the frame passes this behaviour's Update by without calling it, and it keeps its place in the order;
    /// for a behaviour whose Update has nothing to do until a change it sees itself, which sets this back to false.
    /// </summary>
    protected bool UpdateResting
    {
        get => _updateResting;
        set
        {
            if (_updateResting == value) return;
            _updateResting = value;
            _gameObject?._engine.Hooks.OnUpdateRestingChanged(this);
        }
    }
}
