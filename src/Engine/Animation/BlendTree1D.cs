namespace SchoolEscape.Engine.Animation;

/// <summary>Blends clips by one float parameter; neighbouring thresholds share the weight.</summary>
public sealed class BlendTree1D : Motion
{
    public BlendTree1D(string name, string parameter)
    {
        this.name = name;
        this.parameter = parameter;
        parameterHash = Animator.StringToHash(parameter);
    }

    public readonly string parameter;
    public readonly int parameterHash;
    public readonly List<(AnimationClip clip, float threshold)> children = new();

    /// <summary>Adds a clip at a threshold of the blend parameter.</summary>
    public BlendTree1D Add(AnimationClip clip, float threshold)
    {
        children.Add((clip, threshold));
        return this;
    }

    public override float length => children.Count == 0 ? 1f : children[0].clip.length;
    public override bool isLooping => true;

    /// <summary>Seconds of one cycle at a parameter value: the neighbouring children's lengths, weighted.</summary>
    public float LengthAt(float value)
    {
        if (children.Count == 0) return 1f;
        Weights(value, out int a, out int b, out float wb);
        return children[a].clip.length + (children[b].clip.length - children[a].clip.length) * wb;
    }

    /// <summary>The two children around the value and the weight of the second.</summary>
    public void Weights(float value, out int a, out int b, out float weightOfB)
    {
        a = 0; b = 0; weightOfB = 0f;
        if (children.Count == 0) return;
        if (value <= children[0].threshold) return;
        int last = children.Count - 1;
        if (value >= children[last].threshold) { a = b = last; return; }
        int i = 1;
        while (children[i].threshold < value) i++;
        a = i - 1;
        b = i;
        float span = children[b].threshold - children[a].threshold;
        weightOfB = span <= 0f ? 1f : (value - children[a].threshold) / span;
    }
}
