using SchoolEscape.Engine.Mathematics;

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
        // The same steps as the curve's own, read straight from the packed keys: times at k[at..], values n further.
        var k = _keys;
        int at = _layout[3 * curve], n = _layout[3 * curve + 1];
        if (time <= k[at] || n == 1) return k[at + n];
        int last = at + n - 1;
        if (time >= k[last]) return k[last + n];
        int i = at + 1;
        while (k[i] < time) i++;
        float t = (time - k[i - 1]) / (k[i] - k[i - 1]);
        t = t * t * (3f - 2f * t);
        return Mathf.LerpUnclamped(k[i - 1 + n], k[i + n], t);
    }
}
