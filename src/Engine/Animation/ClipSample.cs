namespace SchoolEscape.Engine.Animation;

/// <summary>One clip read into a pose: its packed keys, at which clip time, with what weight, through which bone of each curve.</summary>
internal readonly struct ClipSample
{
    public ClipSample(ClipKeys keys, int[] curveBones, float time, float weight)
    {
        this.keys = keys;
        this.curveBones = curveBones;
        this.time = time;
        this.weight = weight;
    }

    public readonly ClipKeys keys;
    /// <summary>The bone index each curve drives, -1 for a bone the rig lacks.</summary>
    public readonly int[] curveBones;
    public readonly float time;
    public readonly float weight;

    /// <summary>Whether both read the same curves at the same bits of time and weight, so they give the same pose.</summary>
    public bool SameAs(in ClipSample o) =>
        ReferenceEquals(keys, o.keys) && ReferenceEquals(curveBones, o.curveBones)
        && BitConverter.SingleToInt32Bits(time) == BitConverter.SingleToInt32Bits(o.time)
        && BitConverter.SingleToInt32Bits(weight) == BitConverter.SingleToInt32Bits(o.weight);
}
