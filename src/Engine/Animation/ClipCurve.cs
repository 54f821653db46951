namespace SchoolEscape.Engine.Animation;

/// <summary>A curve bound to a property of the bone with the given object name.</summary>
public sealed class ClipCurve
{
    public ClipCurve(string bone, BoneProperty property, AnimationCurve curve)
    {
        this.bone = bone;
        this.property = property;
        this.curve = curve;
    }

    public readonly string bone;
    public readonly BoneProperty property;
    public readonly AnimationCurve curve;
}
