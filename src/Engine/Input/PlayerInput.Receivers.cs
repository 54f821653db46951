/*
 * Finds and calls the component methods that receive an action's report. Deliver first checks
 * whether the cached calls still match the current map and the object's components, rebuilds them
 * if not, and then runs the calls for that action in component order. Building looks methods up by
 * name, so later reports only invoke stored delegates.
 */
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Input;

public sealed partial class PlayerInput
{
    /// <summary>
    /// Holds each component seen at the last build, skipped ones included, because ReceiversStale
    /// compares the two lists position by position.
    /// </summary>
    [NonSerialized] private readonly List<Component> _receiverOwners = new();
    [NonSerialized] private List<Action<InputValue>>[] _byAction = Array.Empty<List<Action<InputValue>>>();
    [NonSerialized] private InputActionMap _receiversMap;

    private void Deliver(int actionIndex, InputValue value)
    {
        if (ReceiversStale()) BuildReceivers();
        // This local list stays in use even if a receiver causes a rebuild, which replaces the
        // array and its lists.
        var receivers = _byAction[actionIndex];
        for (int i = 0; i < receivers.Count; i++)
        {
            // One throwing receiver is reported and the rest still run.
            try { receivers[i](value); }
            catch (Exception ex) { gameObject._engine.ReportHookException(this, _map.actions[actionIndex].MessageName, ex); }
        }
    }

    /// <summary>The cached calls hold for as long as the object keeps the same live components and the map is the same.</summary>
    private bool ReceiversStale()
    {
        if (_receiversMap != _map) return true;
        var components = gameObject._components;
        if (components.Count != _receiverOwners.Count) return true;
        for (int i = 0; i < components.Count; i++)
            if (!ReferenceEquals(components[i], _receiverOwners[i]) || components[i]._destroyed) return true;
        return false;
    }

    private void BuildReceivers()
    {
        var messages = gameObject._engine.Messages;
        var components = gameObject._components;
        var actionList = _map.actions;
        _byAction = new List<Action<InputValue>>[actionList.Count];
        for (int a = 0; a < actionList.Count; a++) _byAction[a] = new List<Action<InputValue>>();
        _receiverOwners.Clear();
        for (int c = 0; c < components.Count; c++)
        {
            var component = components[c];
            _receiverOwners.Add(component);
            if (component._destroyed || component is PlayerInput) continue;
            var type = component.GetType();
            for (int a = 0; a < actionList.Count; a++)
            {
                var name = actionList[a].MessageName;
                var withValue = messages.Find(type, name, true);
                // A method taking InputValue wins over one without arguments, so a component gets
                // at most one call per action; another parameter type falls through to the bare
                // search.
                if (withValue != null && withValue.GetParameters()[0].ParameterType == typeof(InputValue))
                {
                    _byAction[a].Add(withValue.CreateDelegate<Action<InputValue>>(component));
                    continue;
                }
                var bare = messages.Find(type, name, false);
                if (bare == null) continue;
                var call = bare.CreateDelegate<Action>(component);
                _byAction[a].Add(_ => call());
            }
        }
        _receiversMap = _map;
    }
}
