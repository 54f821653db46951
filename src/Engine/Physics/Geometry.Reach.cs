using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

internal static partial class Geometry
{
    /// <summary>
    /// Whether a segment from origin along dir for up to maxT passes within grow of a box given by its corners,
    /// with room to spare for rounding. False only where no exact cast of a shape inside the box could touch it.
    /// </summary>
    public static bool SegmentNearBox(Vector3 min, Vector3 max, Vector3 origin, Vector3 dir, float maxT, float grow)
    {
        // Rounding in the exact casts grows with the size of the numbers involved.
        float slack = 1e-3f + 1e-5f * (MathF.Abs(origin.x) + MathF.Abs(origin.y) + MathF.Abs(origin.z) + maxT
            + MathF.Abs(max.x - min.x) + MathF.Abs(max.y - min.y) + MathF.Abs(max.z - min.z));
        float pad = grow + slack;
        float near = -slack, far = maxT + slack;
        return Narrow(origin.x, dir.x, min.x - pad, max.x + pad, ref near, ref far)
            && Narrow(origin.y, dir.y, min.y - pad, max.y + pad, ref near, ref far)
            && Narrow(origin.z, dir.z, min.z - pad, max.z + pad, ref near, ref far);
    }

    private static bool Narrow(float o, float d, float lo, float hi, ref float near, ref float far)
    {
        if (MathF.Abs(d) < 1e-9f) return o >= lo && o <= hi;
        float t1 = (lo - o) / d, t2 = (hi - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > near) near = t1;
        if (t2 < far) far = t2;
        return near <= far;
    }
}
