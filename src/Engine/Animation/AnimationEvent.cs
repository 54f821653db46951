namespace SchoolEscape.Engine.Animation;

/// <summary>A method called by name when a clip's time passes <see cref="time"/> seconds.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object parameter = null)
    {
        this.time = time;
        this.functionName = functionName;
        this.parameter = parameter;
    }

    public readonly float time;
    public readonly string functionName;
    public readonly object parameter;
}
