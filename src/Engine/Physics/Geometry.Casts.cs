/*
 * Casts rays and moving spheres against a shape that is either a rotated box or a segment a-b
 * thickened by a radius. Raycast picks the solver: slab clipping in the box's own frame, or a
 * quadratic for the round form. SphereCast reuses the round solver with a grown radius, but walks
 * toward a box by repeated signed-distance queries. Directions must have unit length, because t is
 * used as a distance throughout.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

internal static partial class Geometry
{
    private const int AdvanceSteps = 48;

    /// <summary>First entry of a ray into a shape within maxT; a ray starting inside the shape reports nothing.</summary>
    public static bool Raycast(in Shape s, Vector3 origin, Vector3 dir, float maxT, out float t, out Vector3 normal)
    {
        return s.isBox ? RayBox(s, origin, dir, maxT, out t, out normal) : RayRound(s.a, s.b, s.radius, origin, dir, maxT, out t, out normal);
    }

    /// <summary>
    /// Takes the earliest entry into the tube's side or either end sphere, which is the entry into
    /// the whole shape because origins inside it are rejected first.
    /// </summary>
    public static bool RayRound(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 dir, float maxT, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.zero;
        if ((origin - ClosestOnSegment(origin, a, b)).sqrMagnitude <= r * r) return false;
        float best = float.PositiveInfinity;
        var ba = b - a;
        float baba = ba.sqrMagnitude;
        // When a and b coincide there is no axis to build a tube on, so the single sphere at a
        // does all the work.
        if (baba > 1e-12f)
        {
            var oa = origin - a;
            float bard = Vector3.Dot(ba, dir), baoa = Vector3.Dot(ba, oa), rdoa = Vector3.Dot(dir, oa), oaoa = oa.sqrMagnitude;
            float qa = baba - bard * bard;
            // A ray parallel to the axis cannot enter through the side, and qa near zero would
            // spoil the division below.
            if (qa > 1e-9f)
            {
                float qb = baba * rdoa - baoa * bard;
                float qc = baba * oaoa - baoa * baoa - r * r * baba;
                float h = qb * qb - qa * qc;
                if (h >= 0f)
                {
                    float tc = (-qb - MathF.Sqrt(h)) / qa;
                    float y = baoa + tc * bard;
                    // y is the hit's position along the axis scaled by baba, so values outside 0
                    // to baba lie beyond the ends, where the spheres decide.
                    if (tc >= 0f && y > 0f && y < baba) best = tc;
                }
            }
            best = MathF.Min(best, RaySphere(b, r, origin, dir));
        }
        best = MathF.Min(best, RaySphere(a, r, origin, dir));
        if (best > maxT) return false;
        t = best;
        var p = origin + dir * t;
        var n = p - ClosestOnSegment(p, a, b);
        normal = n.sqrMagnitude > 1e-12f ? n.normalized : -dir;
        return true;
    }

    private static float RaySphere(Vector3 c, float r, Vector3 origin, Vector3 dir)
    {
        var oc = origin - c;
        float b = Vector3.Dot(oc, dir);
        float h = b * b - (oc.sqrMagnitude - r * r);
        if (h < 0f) return float.PositiveInfinity;
        float t = -b - MathF.Sqrt(h);
        // A negative root means the entry lies behind the origin; infinity lets the caller's Min
        // ignore it.
        return t >= 0f ? t : float.PositiveInfinity;
    }

    private static bool RayBox(in Shape s, Vector3 origin, Vector3 dir, float maxT, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.zero;
        var inv = Quaternion.Inverse(s.rotation);
        // Rotation and translation preserve length, so t found in the box's frame also holds in
        // the world.
        var o = inv * (origin - s.center);
        var d = inv * dir;
        var h = s.halfExtents;
        if (MathF.Abs(o.x) <= h.x && MathF.Abs(o.y) <= h.y && MathF.Abs(o.z) <= h.z) return false;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        int axis = -1;
        if (!Slab(o.x, d.x, h.x, 0, ref near, ref far, ref axis) || !Slab(o.y, d.y, h.y, 1, ref near, ref far, ref axis)
            || !Slab(o.z, d.z, h.z, 2, ref near, ref far, ref axis)) return false;
        if (axis < 0 || near < 0f || near > maxT) return false;
        t = near;
        // The ray enters through the face it moves against: with half extent 1, o.x = -3 and d.x =
        // 1, near is 2 and the normal is -x.
        float facing = (axis == 0 ? d.x : axis == 1 ? d.y : d.z) > 0f ? -1f : 1f;
        var n = axis == 0 ? new Vector3(facing, 0f, 0f) : axis == 1 ? new Vector3(0f, facing, 0f) : new Vector3(0f, 0f, facing);
        normal = s.rotation * n;
        return true;
    }

    /// <summary>Narrows the ray's span inside the box by one axis's pair of faces; false once the span is empty.</summary>
    private static bool Slab(float oi, float di, float hi, int i, ref float near, ref float far, ref int axis)
    {
        // A ray parallel to these faces never crosses them, so it either stays between them,
        // leaving the span unchanged, or misses.
        if (MathF.Abs(di) < 1e-9f) return !(oi < -hi || oi > hi);
        float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > near) { near = t1; axis = i; }
        if (t2 < far) far = t2;
        return !(near > far);
    }

    /// <summary>
    /// First contact of a sphere moving along dir within maxT. A sphere that already overlaps the shape reports
    /// distance 0 with the nearest point of the shape.
    /// </summary>
    public static bool SphereCast(in Shape s, Vector3 origin, float radius, Vector3 dir, float maxT, out float t, out Vector3 point, out Vector3 normal)
    {
        t = 0f;
        if (SignedDistance(s, origin) <= radius)
        {
            point = ClosestPoint(s, origin);
            normal = -dir;
            return true;
        }
        if (!s.isBox)
        {
            // Growing the shape by the sphere's radius turns the sweep into a ray for its centre.
            // Radii 1 and 0.5 with centres 5 apart meet at t = 3.5.
            if (!RayRound(s.a, s.b, s.radius + radius, origin, dir, maxT, out t, out normal)) { point = Vector3.zero; return false; }
            point = origin + dir * t - normal * radius;
            return true;
        }
        for (int i = 0; i < AdvanceSteps; i++)
        {
            var c = origin + dir * t;
            float gap = SignedDistance(s, c) - radius;
            if (gap <= 1e-4f)
            {
                point = ClosestPoint(s, c);
                normal = SurfaceNormal(s, c);
                return true;
            }
            // No part of the box is nearer than gap, so advancing by it cannot jump past the first
            // contact.
            t += gap;
            if (t > maxT) break;
        }
        point = Vector3.zero;
        normal = Vector3.zero;
        return false;
    }
}
