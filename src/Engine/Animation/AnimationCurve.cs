using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Animation;

/// <summary>Keyframed values over time with smooth (ease in-out) interpolation between keys.</summary>
public sealed class AnimationCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    /// <summary>Keys as time, value pairs: (t0, v0, t1, v1, ...), times ascending.</summary>
    public AnimationCurve(params float[] timeValuePairs)
    {
        if (timeValuePairs.Length < 2 || timeValuePairs.Length % 2 != 0) throw new ArgumentException("A curve needs time, value pairs.");
        int n = timeValuePairs.Length / 2;
        _times = new float[n];
        _values = new float[n];
        for (int i = 0; i < n; i++)
        {
            _times[i] = timeValuePairs[2 * i];
            _values[i] = timeValuePairs[2 * i + 1];
        }
    }

    public float Duration => _times[^1];

    /// <summary>How many keys the curve has.</summary>
    internal int KeyCount => _times.Length;

    public float Evaluate(float time) => Evaluate(_times, _values, time);

    /// <summary>Copies the key times and then the key values into a buffer at an offset.</summary>
    internal void CopyKeys(float[] into, int at)
    {
        _times.CopyTo(into, at);
        _values.CopyTo(into, at + _times.Length);
    }

    /// <summary>The value at a time of keys held elsewhere, times ascending.</summary>
    internal static float Evaluate(ReadOnlySpan<float> times, ReadOnlySpan<float> values, float time)
    {
        // One key is a constant, at any time (a NaN time would run the search off the keys).
        if (time <= times[0] || times.Length == 1) return values[0];
        int last = times.Length - 1;
        if (time >= times[last]) return values[last];
        int i = 1;
        while (times[i] < time) i++;
        float t = (time - times[i - 1]) / (times[i] - times[i - 1]);
        t = t * t * (3f - 2f * t);
        return Mathf.LerpUnclamped(values[i - 1], values[i], t);
    }
}
