/*
 * Describes one transition test as plain data, hashing the parameter name once on construction,
 * with the same function AnimatorParameter uses, so the two hashes agree for equal names.
 */
namespace SchoolEscape.Engine.Animation;

/// <summary>One test on a parameter that a transition needs.</summary>
public readonly struct AnimatorCondition
{
    public AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        this.mode = mode;
        this.parameter = parameter;
        parameterHash = Animator.StringToHash(parameter);
        this.threshold = threshold;
    }

    public readonly AnimatorConditionMode mode;
    public readonly string parameter;
    public readonly int parameterHash;
    public readonly float threshold;
}
