/*
 * Describes one controller parameter, keeping its default as a float whatever its type and hashing
 * its name once, so conditions and blend trees can refer to it by number.
 */
namespace SchoolEscape.Engine.Animation;

/// <summary>A named parameter of a controller with its default value.</summary>
public sealed class AnimatorParameter
{
    public AnimatorParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.type = type;
        this.defaultValue = defaultValue;
    }

    public readonly string name;
    public readonly int nameHash;
    public readonly AnimatorControllerParameterType type;
    public readonly float defaultValue;
}
