using System.Runtime.CompilerServices;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

/// <summary>Distances, closest points and overlap tests between shapes.</summary>
internal static partial class Geometry
{
    private const int SearchSteps = 28;
    private const float GoldenRatio = 0.618034f;

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.sqrMagnitude;
        if (len2 < 1e-12f) return a;
        float t = Mathf.Clamp01(Vector3.Dot(p - a, ab) / len2);
        return a + ab * t;
    }

    /// <summary>Signed distance from a point to a shape's surface: negative inside.</summary>
    public static float SignedDistance(in Shape s, Vector3 p)
    {
        if (!s.isBox) return (p - ClosestOnSegment(p, s.a, s.b)).magnitude - s.radius;
        return BoxDistance(s, BoxLocal(s, p));
    }

    /// <summary>A world point in a box's own frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 BoxLocal(in Shape s, Vector3 p) => Quaternion.Inverse(s.rotation) * (p - s.center);

    /// <summary>The signed distance of a point given in the box's own frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float BoxDistance(in Shape s, Vector3 local)
    {
        float qx = MathF.Abs(local.x) - s.halfExtents.x;
        float qy = MathF.Abs(local.y) - s.halfExtents.y;
        float qz = MathF.Abs(local.z) - s.halfExtents.z;
        var outside = new Vector3(MathF.Max(qx, 0f), MathF.Max(qy, 0f), MathF.Max(qz, 0f));
        return outside.magnitude + MathF.Min(MathF.Max(qx, MathF.Max(qy, qz)), 0f);
    }

    /// <summary>The point of the shape nearest to p; p itself when it is inside.</summary>
    public static Vector3 ClosestPoint(in Shape s, Vector3 p)
    {
        if (!s.isBox)
        {
            var onSeg = ClosestOnSegment(p, s.a, s.b);
            var d = p - onSeg;
            float m = d.magnitude;
            return m <= s.radius ? p : onSeg + d * (s.radius / m);
        }
        var local = Quaternion.Inverse(s.rotation) * (p - s.center);
        var h = s.halfExtents;
        var clamped = new Vector3(Mathf.Clamp(local.x, -h.x, h.x), Mathf.Clamp(local.y, -h.y, h.y), Mathf.Clamp(local.z, -h.z, h.z));
        return s.center + s.rotation * clamped;
    }

    /// <summary>The outward direction of the shape's surface nearest to p, for p inside or outside.</summary>
    public static Vector3 SurfaceNormal(in Shape s, Vector3 p)
    {
        if (!s.isBox)
        {
            var d = p - ClosestOnSegment(p, s.a, s.b);
            return d.sqrMagnitude > 1e-12f ? d.normalized : Vector3.up;
        }
        return BoxNormal(s, BoxLocal(s, p));
    }

    /// <summary>The outward surface direction for a point given in the box's own frame.</summary>
    private static Vector3 BoxNormal(in Shape s, Vector3 local)
    {
        var h = s.halfExtents;
        var outside = new Vector3(
            local.x > h.x ? local.x - h.x : local.x < -h.x ? local.x + h.x : 0f,
            local.y > h.y ? local.y - h.y : local.y < -h.y ? local.y + h.y : 0f,
            local.z > h.z ? local.z - h.z : local.z < -h.z ? local.z + h.z : 0f);
        if (outside.sqrMagnitude > 1e-12f) return s.rotation * outside.normalized;
        float gx = h.x - MathF.Abs(local.x), gy = h.y - MathF.Abs(local.y), gz = h.z - MathF.Abs(local.z);
        Vector3 n = gx <= gy && gx <= gz ? new Vector3(Mathf.Sign(local.x), 0f, 0f)
            : gy <= gz ? new Vector3(0f, Mathf.Sign(local.y), 0f) : new Vector3(0f, 0f, Mathf.Sign(local.z));
        return s.rotation * n;
    }

    /// <summary>The parameter along a segment where the signed distance to the shape is least (it is convex along a line).</summary>
    public static float DeepestOnSegment(in Shape s, Vector3 a, Vector3 b)
    {
        if ((b - a).sqrMagnitude < 1e-12f) return 0f;
        return DeepestAtEnd(s, a, b, out float end) ? end : SearchDeepest(s, a, b);
    }

    /// <summary>
    /// Finds the answer of <see cref="SearchDeepest"/> without searching, for an upright segment (bottom first) and a
    /// box turned about the vertical only: there the distance depends on the height above or below the box's middle
    /// alone and never shrinks as that height grows, flat within the box's height when the segment passes beside it.
    /// So an end nearest the middle, or within the flat part, is deepest, with the bottom end winning ties.
    /// </summary>
    private static bool DeepestAtEnd(in Shape s, Vector3 a, Vector3 b, out float end)
    {
        end = 0f;
        if (!s.isBox || s.rotation.x != 0f || s.rotation.z != 0f || a.x != b.x || a.z != b.z || b.y < a.y) return false;
        float ya = a.y - s.center.y, yb = b.y - s.center.y;
        var h = s.halfExtents;
        // Anything not finite goes to the search, which treats it its own way.
        if (!float.IsFinite(ya + yb + h.x + h.y + h.z + s.center.x + s.center.z + s.rotation.y + s.rotation.w + a.x + a.z)) return false;
        if (ya >= 0f) return true;
        if (yb <= 0f)
        {
            // Points along the segment must not pass above its top end, or the search could find one shallower than it.
            if (a.y + (b.y - a.y) != b.y) return false;
            end = SignedDistance(s, a) <= SignedDistance(s, b) ? 0f : 1f;
            return true;
        }
        var local = Quaternion.Inverse(s.rotation) * (a - s.center);
        if (MathF.Abs(local.x) - h.x <= 0f && MathF.Abs(local.z) - h.z <= 0f) return false;
        if (MathF.Abs(ya) - h.y <= 0f) return true;
        if (MathF.Abs(yb) - h.y > 0f) return false;
        end = SignedDistance(s, a) <= SignedDistance(s, b) ? 0f : 1f;
        return true;
    }

    /// <summary>The golden-section search for the deepest parameter, for shapes and segments without a shortcut.</summary>
    internal static float SearchDeepest(in Shape s, Vector3 a, Vector3 b)
    {
        float lo = 0f, hi = 1f;
        float x1 = hi - GoldenRatio * (hi - lo), x2 = lo + GoldenRatio * (hi - lo);
        float f1 = SignedDistance(s, Vector3.LerpUnclamped(a, b, x1)), f2 = SignedDistance(s, Vector3.LerpUnclamped(a, b, x2));
        for (int i = 0; i < SearchSteps; i++)
        {
            if (f1 <= f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - GoldenRatio * (hi - lo);
                f1 = SignedDistance(s, Vector3.LerpUnclamped(a, b, x1));
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + GoldenRatio * (hi - lo);
                f2 = SignedDistance(s, Vector3.LerpUnclamped(a, b, x2));
            }
        }
        float mid = (lo + hi) * 0.5f;
        float fa = SignedDistance(s, a), fb = SignedDistance(s, b), fm = SignedDistance(s, Vector3.LerpUnclamped(a, b, mid));
        return fa <= fm && fa <= fb ? 0f : fb <= fm ? 1f : mid;
    }

    /// <summary>Closest points of two segments.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.sqrMagnitude, e = d2.sqrMagnitude, f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f) { c1 = p1; c2 = p2; return; }
        if (a < 1e-12f) { s = 0f; t = Mathf.Clamp01(f / e); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < 1e-12f) { t = 0f; s = Mathf.Clamp01(-c / a); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > 1e-12f ? Mathf.Clamp01((b * f - c * e) / denom) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Mathf.Clamp01(-c / a); }
                else if (t > 1f) { t = 1f; s = Mathf.Clamp01((b - c) / a); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    public static bool Overlap(in Shape x, in Shape y)
    {
        if (!x.isBox && !y.isBox)
        {
            ClosestSegmentSegment(x.a, x.b, y.a, y.b, out var c1, out var c2);
            float r = x.radius + y.radius;
            return (c1 - c2).sqrMagnitude <= r * r;
        }
        if (x.isBox && y.isBox) return BoxesOverlap(x, y);
        ref readonly var box = ref x.isBox ? ref x : ref y;
        ref readonly var round = ref x.isBox ? ref y : ref x;
        float s = DeepestOnSegment(box, round.a, round.b);
        return SignedDistance(box, Vector3.LerpUnclamped(round.a, round.b, s)) <= round.radius;
    }

    private static bool BoxesOverlap(in Shape p, in Shape q)
    {
        Span<Vector3> axes = stackalloc Vector3[6];
        axes[0] = p.rotation * Vector3.right; axes[1] = p.rotation * Vector3.up; axes[2] = p.rotation * Vector3.forward;
        axes[3] = q.rotation * Vector3.right; axes[4] = q.rotation * Vector3.up; axes[5] = q.rotation * Vector3.forward;
        var t = q.center - p.center;
        for (int i = 0; i < 6; i++)
            if (Separated(axes[i], t, axes, p.halfExtents, q.halfExtents)) return false;
        for (int i = 0; i < 3; i++)
            for (int j = 3; j < 6; j++)
            {
                var l = Vector3.Cross(axes[i], axes[j]);
                if (l.sqrMagnitude < 1e-8f) continue;
                if (Separated(l, t, axes, p.halfExtents, q.halfExtents)) return false;
            }
        return true;
    }

    private static bool Separated(Vector3 l, Vector3 t, ReadOnlySpan<Vector3> axes, Vector3 hp, Vector3 hq)
    {
        float rp = hp.x * MathF.Abs(Vector3.Dot(axes[0], l)) + hp.y * MathF.Abs(Vector3.Dot(axes[1], l)) + hp.z * MathF.Abs(Vector3.Dot(axes[2], l));
        float rq = hq.x * MathF.Abs(Vector3.Dot(axes[3], l)) + hq.y * MathF.Abs(Vector3.Dot(axes[4], l)) + hq.z * MathF.Abs(Vector3.Dot(axes[5], l));
        return MathF.Abs(Vector3.Dot(t, l)) > rp + rq;
    }

    /// <summary>How far and along which direction a capsule must move to leave a shape; false when apart by more than contactOffset.</summary>
    public static bool Penetration(Vector3 a, Vector3 b, float radius, in Shape other, float contactOffset, out Vector3 normal, out float depth)
    {
        if (!other.isBox)
        {
            ClosestSegmentSegment(a, b, other.a, other.b, out var c1, out var c2);
            var d = c1 - c2;
            float dist = d.magnitude;
            depth = radius + other.radius - dist;
            normal = dist > 1e-6f ? d / dist : HorizontalAway(c1, other.center);
        }
        else
        {
            float s = DeepestOnSegment(other, a, b);
            var p = Vector3.LerpUnclamped(a, b, s);
            // The point in the box's frame serves both the depth and the normal.
            var local = BoxLocal(other, p);
            depth = radius - BoxDistance(other, local);
            // Too far apart to touch: the caller reads no normal.
            if (depth <= -contactOffset) { normal = default; return false; }
            normal = BoxNormal(other, local);
        }
        return depth > -contactOffset;
    }

    private static Vector3 HorizontalAway(Vector3 p, Vector3 from)
    {
        var d = p - from;
        d.y = 0f;
        return d.sqrMagnitude > 1e-12f ? d.normalized : Vector3.up;
    }
}
