namespace SchoolEscape.Engine.Animation;

/// <summary>One clip read into a pose: at which clip time, with what weight, through which bone of each curve.</summary>
internal readonly struct ClipSample
{
    public ClipSample(AnimationClip clip, int[] curveBones, float time, float weight)
    {
        this.clip = clip;
        this.curveBones = curveBones;
        this.time = time;
        this.weight = weight;
    }

    public readonly AnimationClip clip;
    /// <summary>The bone index each curve drives, -1 for a bone the rig lacks.</summary>
    public readonly int[] curveBones;
    public readonly float time;
    public readonly float weight;

    /// <summary>Whether both read the same curves at the same bits of time and weight, so they give the same pose.</summary>
    public bool SameAs(in ClipSample o) =>
        ReferenceEquals(clip, o.clip) && ReferenceEquals(curveBones, o.curveBones)
        && BitConverter.SingleToInt32Bits(time) == BitConverter.SingleToInt32Bits(o.time)
        && BitConverter.SingleToInt32Bits(weight) == BitConverter.SingleToInt32Bits(o.weight);
}
