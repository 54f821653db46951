using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

/// <summary>
/// A segment from an origin along a direction, made ready for quick tests of whether it passes within a distance of
/// a box given by its corners, with room to spare for rounding: false only where no exact cast of a shape inside the
/// box could touch it, so casts skip such shapes.
/// </summary>
internal readonly struct SegmentReach
{
    private const float Parallel = 1e-9f;

    private readonly Vector3 _origin;
    private readonly Vector3 _inverse;
    private readonly float _grow;
    private readonly float _slack;

    public SegmentReach(Vector3 origin, Vector3 dir, float maxT, float grow)
    {
        _origin = origin;
        _inverse = new Vector3(Inverse(dir.x), Inverse(dir.y), Inverse(dir.z));
        _grow = grow;
        // Rounding in the exact casts grows with the size of the numbers involved.
        _slack = 1e-3f + 1e-5f * (MathF.Abs(origin.x) + MathF.Abs(origin.y) + MathF.Abs(origin.z) + maxT);
    }

    /// <summary>Whether the first maxT of the segment (no longer than the length it was made with) may pass near the box.</summary>
    public bool Near(Vector3 min, Vector3 max, float maxT)
    {
        float slack = _slack + 1e-5f * (MathF.Abs(max.x - min.x) + MathF.Abs(max.y - min.y) + MathF.Abs(max.z - min.z));
        float pad = _grow + slack;
        float near = -slack, far = maxT + slack;
        return Narrow(_origin.x, _inverse.x, min.x - pad, max.x + pad, ref near, ref far)
            && Narrow(_origin.y, _inverse.y, min.y - pad, max.y + pad, ref near, ref far)
            && Narrow(_origin.z, _inverse.z, min.z - pad, max.z + pad, ref near, ref far);
    }

    /// <summary>Zero for a direction along which the segment does not move, so the slab test checks the start alone.</summary>
    private static float Inverse(float d) => MathF.Abs(d) < Parallel ? 0f : 1f / d;

    private static bool Narrow(float o, float inverse, float lo, float hi, ref float near, ref float far)
    {
        if (inverse == 0f) return o >= lo && o <= hi;
        float t1 = (lo - o) * inverse, t2 = (hi - o) * inverse;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > near) near = t1;
        if (t2 < far) far = t2;
        return near <= far;
    }
}
