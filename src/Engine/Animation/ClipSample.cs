namespace SchoolEscape.Engine.Animation;

/// <summary>One clip read into a pose: its packed keys, at which clip time, with what weight, into which bone offset of each curve.</summary>
internal readonly struct ClipSample
{
    public ClipSample(ClipKeys keys, int[] curveTargets, float time, float weight)
    {
        this.keys = keys;
        this.curveTargets = curveTargets;
        this.time = time;
        this.weight = weight;
    }

    public readonly ClipKeys keys;
    /// <summary>The bone offset each curve adds to, -1 for a bone the rig lacks.</summary>
    public readonly int[] curveTargets;
    public readonly float time;
    public readonly float weight;

    /// <summary>Whether both read the same curves at the same bits of time and weight, so they give the same pose.</summary>
    public bool SameAs(in ClipSample o) =>
        ReferenceEquals(keys, o.keys) && ReferenceEquals(curveTargets, o.curveTargets)
        && BitConverter.SingleToInt32Bits(time) == BitConverter.SingleToInt32Bits(o.time)
        && BitConverter.SingleToInt32Bits(weight) == BitConverter.SingleToInt32Bits(o.weight);
}
