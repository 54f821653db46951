using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

/// <summary>A listener set in the scene: a method called by name on a component, with an optional argument.</summary>
internal readonly struct PersistentCall
{
    public PersistentCall(Component target, string methodName, object argument)
    {
        Target = target;
        MethodName = methodName;
        Argument = argument;
    }

    public readonly Component Target;
    public readonly string MethodName;
    public readonly object Argument;
}
