namespace SchoolEscape.Engine.Animation;

/// <summary>A procedural pose over time: curves on named bones, plus events that call methods by name.</summary>
public sealed class AnimationClip : Motion
{
    private readonly float _length;
    private readonly bool _loop;

    /// <summary>A clip of a length in seconds, looping or played once.</summary>
    public AnimationClip(string name, float length, bool loop)
    {
        this.name = name;
        _length = length;
        _loop = loop;
    }

    public readonly List<ClipCurve> curves = new();
    public readonly List<AnimationEvent> events = new();

    [NonSerialized] private ClipKeys _keys;

    /// <summary>The curves packed for sampling, packed again when the curve list grew or shrank.</summary>
    internal ClipKeys Keys
    {
        get
        {
            var k = _keys;
            if (k == null || k.curveCount != curves.Count) _keys = k = new ClipKeys(curves);
            return k;
        }
    }

    public override float length => _length;
    public override bool isLooping => _loop;

    /// <summary>Adds a bone curve from time and value pairs (degrees for rotations, metres for positions).</summary>
    public AnimationClip Curve(string bone, BoneProperty property, params float[] timeValuePairs)
    {
        curves.Add(new ClipCurve(bone, property, new AnimationCurve(timeValuePairs)));
        return this;
    }

    /// <summary>Adds an event that calls a method by name at a clip time.</summary>
    public AnimationClip Event(float time, string functionName, object parameter = null)
    {
        events.Add(new AnimationEvent(time, functionName, parameter));
        return this;
    }
}
