namespace SchoolEscape.Engine.Animation;

/// <summary>A move to another state when every condition holds (and, with exit time, once the cycle reached it).</summary>
public sealed class StateTransition
{
    public StateTransition(ControllerState destination, float duration)
    {
        this.destination = destination;
        this.duration = duration;
    }

    public readonly ControllerState destination;
    public readonly List<AnimatorCondition> conditions = new();
    /// <summary>Seconds of cross-fade.</summary>
    public float duration;
    public bool hasExitTime;
    /// <summary>Normalized time of the source state at which the transition may fire.</summary>
    public float exitTime = 1f;
    /// <summary>For transitions from any state: whether it may fire while already in the destination.</summary>
    public bool canTransitionToSelf;

    /// <summary>Adds a condition; all must hold for the transition to start.</summary>
    public StateTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Lets the transition start only once the source reaches this normalised time.</summary>
    public StateTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }
}
