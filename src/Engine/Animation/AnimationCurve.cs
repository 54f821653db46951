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

    public float Evaluate(float time)
    {
        if (time <= _times[0]) return _values[0];
        int last = _times.Length - 1;
        if (time >= _times[last]) return _values[last];
        int i = 1;
        while (_times[i] < time) i++;
        float t = (time - _times[i - 1]) / (_times[i] - _times[i - 1]);
        t = t * t * (3f - 2f * t);
        return Mathf.LerpUnclamped(_values[i - 1], _values[i], t);
    }
}
