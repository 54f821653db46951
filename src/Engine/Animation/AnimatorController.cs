using SchoolEscape.Engine.Assets;

namespace SchoolEscape.Engine.Animation;

/// <summary>Parameters, states and transitions shared by every animator that uses this controller.</summary>
public sealed class AnimatorController : Asset
{
    public AnimatorController(string name) => this.name = name;

    public readonly List<AnimatorParameter> parameters = new();
    public readonly List<ControllerState> states = new();
    public readonly List<StateTransition> anyStateTransitions = new();
    public ControllerState defaultState;

    /// <summary>Adds a parameter with its default value.</summary>
    public AnimatorController AddParameter(string parameterName, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        parameters.Add(new AnimatorParameter(parameterName, type, defaultValue));
        return this;
    }

    /// <summary>Adds a state playing a motion; the first state added is the default.</summary>
    public ControllerState AddState(string stateName, Motion motion)
    {
        var s = new ControllerState(stateName, motion);
        states.Add(s);
        defaultState ??= s;
        return s;
    }

    /// <summary>Adds a transition that can leave any state.</summary>
    public StateTransition AddAnyStateTransition(ControllerState destination, float duration = 0.1f)
    {
        var t = new StateTransition(destination, duration);
        anyStateTransitions.Add(t);
        return t;
    }

    /// <summary>The state of that name, or null.</summary>
    public ControllerState FindState(string stateName)
    {
        foreach (var s in states) if (s.name == stateName) return s;
        return null;
    }
}
