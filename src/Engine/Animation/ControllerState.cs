namespace SchoolEscape.Engine.Animation;

/// <summary>A state of a controller: what it plays, how fast, its hooks and its outgoing transitions.</summary>
public sealed class ControllerState
{
    public ControllerState(string name, Motion motion)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.motion = motion;
    }

    public readonly string name;
    public readonly int nameHash;
    public readonly Motion motion;
    public float speed = 1f;

    /// <summary>A float parameter that multiplies <see cref="speed"/> (a walk played slower for a gentle push of the stick), or 0 for none.</summary>
    public int speedParameterHash;

    /// <summary>Plays this state at <see cref="speed"/> times the named float parameter.</summary>
    public ControllerState SpeedFrom(string parameter)
    {
        speedParameterHash = Animator.StringToHash(parameter);
        return this;
    }
    public readonly List<StateMachineBehaviour> behaviours = new();
    public readonly List<StateTransition> transitions = new();

    /// <summary>Adds a transition out of this state, fading over the duration in seconds.</summary>
    public StateTransition AddTransition(ControllerState destination, float duration = 0.15f)
    {
        var t = new StateTransition(destination, duration);
        transitions.Add(t);
        return t;
    }
}
