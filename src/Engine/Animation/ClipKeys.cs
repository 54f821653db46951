namespace SchoolEscape.Engine.Animation;

/// <summary>
/// A clip's curves packed side by side in two arrays, so sampling a clip touches a few cache lines instead of
/// several objects per curve. Built from the clip's curves; a clip whose curve list changed is packed again.
/// </summary>
internal sealed class ClipKeys
{
    /// <summary>Per curve: where its keys start, how many there are, and the property it drives.</summary>
    private readonly int[] _layout;
    /// <summary>Per curve: its key times, then its key values.</summary>
    private readonly float[] _keys;

    public ClipKeys(List<ClipCurve> curves)
    {
        curveCount = curves.Count;
        _layout = new int[3 * curveCount];
        int total = 0;
        for (int i = 0; i < curveCount; i++) total += 2 * curves[i].curve.KeyCount;
        _keys = new float[total];
        int at = 0;
        for (int i = 0; i < curveCount; i++)
        {
            var c = curves[i];
            int n = c.curve.KeyCount;
            _layout[3 * i] = at;
            _layout[3 * i + 1] = n;
            _layout[3 * i + 2] = (int)c.property;
            c.curve.CopyKeys(_keys, at);
            at += 2 * n;
        }
    }

    public readonly int curveCount;

    public BoneProperty Property(int curve) => (BoneProperty)_layout[3 * curve + 2];

    /// <summary>The curve's value at a time, exactly as <see cref="AnimationCurve.Evaluate(float)"/> gives it.</summary>
    public float Evaluate(int curve, float time)
    {
        int at = _layout[3 * curve], n = _layout[3 * curve + 1];
        return AnimationCurve.Evaluate(_keys.AsSpan(at, n), _keys.AsSpan(at + n, n), time);
    }
}
