/*
 * Represents rotations as four floats and converts them to and from Euler angles, axis and angle,
 * and look directions. Euler multiplies three AngleAxis turns, and the eulerAngles getter undoes
 * exactly that order, so the two must change together. LookRotation builds three perpendicular
 * axes and hands them to FromBasis. RotateTowards measures with Angle and steps with
 * SlerpUnclamped. Rotating vectors, Inverse and Angle expect unit length, which the raw
 * constructor does not enforce.
 */
using System.Runtime.CompilerServices;

namespace SchoolEscape.Engine.Mathematics;

/// <summary>A rotation. Euler angles apply Z, then X, then Y (roll, pitch, yaw), in degrees.</summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }

    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        axis = axis.normalized;
        // A quaternion stores half the angle: 90 degrees about up gives (0, 0.707, 0, 0.707).
        float half = degrees * Mathf.Deg2Rad * 0.5f;
        float s = MathF.Sin(half);
        return new Quaternion(axis.x * s, axis.y * s, axis.z * s, MathF.Cos(half));
    }

    /// <summary>
    /// In a product the rightmost rotation acts first, which is what puts Z before X before Y.
    /// </summary>
    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.up) * AngleAxis(x, Vector3.right) * AngleAxis(z, Vector3.forward);

    public static Quaternion Euler(Vector3 e) => Euler(e.x, e.y, e.z);

    public Vector3 eulerAngles
    {
        readonly get
        {
            // Inverse of Y * X * Z.
            float sinX = 2f * (w * x - y * z);
            float ex, ey, ez;
            // Within about 0.26 degrees of straight up or down, yaw and roll turn about the same
            // line and cannot be told apart. Roll is reported as 0 and yaw takes the combined
            // turn: Euler(90, 30, 10) reads back as (90, 20, 0).
            if (MathF.Abs(sinX) >= 0.99999f)
            {
                ex = MathF.CopySign(90f, sinX);
                ey = MathF.Atan2(-2f * (x * z - w * y), 1f - 2f * (y * y + z * z)) * Mathf.Rad2Deg;
                ez = 0f;
            }
            else
            {
                // The branch above has taken values near or beyond 1, so Asin cannot return NaN
                // through rounding.
                ex = MathF.Asin(sinX) * Mathf.Rad2Deg;
                ey = MathF.Atan2(2f * (x * z + w * y), 1f - 2f * (x * x + y * y)) * Mathf.Rad2Deg;
                ez = MathF.Atan2(2f * (x * y + w * z), 1f - 2f * (x * x + z * z)) * Mathf.Rad2Deg;
            }
            // Wrapping means a pitch of -10 reads back as 350, so callers comparing signed angles
            // must unwrap first.
            return new Vector3(Wrap360(ex), Wrap360(ey), Wrap360(ez));
        }
        set => this = Euler(value);
    }

    private static float Wrap360(float a) { a %= 360f; return a < 0f ? a + 360f : a; }

    /// <summary>A rotation whose forward is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = forward.normalized;
        // A forward too short to normalise has become zero and gives no direction, so no turn is
        // returned.
        if (forward.sqrMagnitude < 1e-10f) return identity;
        Vector3 right = Vector3.Cross(up, forward).normalized;
        // The cross product vanishes when up is parallel to forward, so world forward stands in
        // for up. If the view also runs along Z, that vanishes too and world right is used.
        if (right.sqrMagnitude < 1e-10f) right = Vector3.Cross(Vector3.forward, forward).normalized;
        if (right.sqrMagnitude < 1e-10f) right = Vector3.right;
        // Needs no normalising, since forward and right are already unit length and perpendicular.
        Vector3 newUp = Vector3.Cross(forward, right);
        return FromBasis(right, newUp, forward);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    /// <summary>
    /// Treats the axes as the columns of a rotation matrix and reads the quaternion from it; they
    /// must be perpendicular unit vectors with r cross u equal to f. Each branch first solves for a
    /// component known to be large, with s four times its size. For such axes s is at least 2, so
    /// the divisions stay accurate where always solving for w would divide by nearly zero in a half
    /// turn.
    /// </summary>
    private static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        float m00 = r.x, m01 = u.x, m02 = f.x;
        float m10 = r.y, m11 = u.y, m12 = f.y;
        float m20 = r.z, m21 = u.z, m22 = f.z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return q.Normalized();
    }

    public readonly Quaternion Normalized()
    {
        float m = MathF.Sqrt(x * x + y * y + z * z + w * w);
        // An all-zero quaternion, such as a default value, becomes identity instead of dividing by
        // zero.
        return m < 1e-10f ? identity : new Quaternion(x / m, y / m, z / m, w / m);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>
    /// Negating the vector part inverts a unit quaternion; no division by the squared length is
    /// done.
    /// </summary>
    public static Quaternion Inverse(Quaternion q) => new(-q.x, -q.y, -q.z, q.w);

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // Abs is there because q and -q are the same rotation, and Min because rounding above 1
        // would make Acos return NaN.
        float d = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        // Rotations less than about 0.16 degrees apart read as 0.
        return d > 0.999999f ? 0f : 2f * MathF.Acos(d) * Mathf.Rad2Deg;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float dot = Dot(a, b);
        // Flipping b's sign keeps its rotation but takes the shorter of the two arcs.
        if (dot < 0f) { b = new Quaternion(-b.x, -b.y, -b.z, -b.w); dot = -dot; }
        // At small angles sinTheta nears zero and the weights below lose precision, so a straight
        // blend brought back to unit length is used.
        if (dot > 0.9995f)
            return new Quaternion(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t).Normalized();
        float theta = MathF.Acos(dot);
        float sinTheta = MathF.Sin(theta);
        // For rotations 90 degrees apart theta is 45 degrees, and t = 0.5 makes both weights about
        // 0.541.
        float wa = MathF.Sin((1f - t) * theta) / sinTheta;
        float wb = MathF.Sin(t * theta) / sinTheta;
        return new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb);
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        // Returning the target at a tiny angle avoids dividing by zero and makes repeated steps
        // arrive exactly. At 90 degrees apart with a step of 30, t is 1/3.
        return angle < 1e-4f ? to : SlerpUnclamped(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    // Inlined: physics and posing call these in their inner loops, and a call passes both operands through memory.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y - a.x * b.z + a.y * b.w + a.z * b.x,
        a.w * b.z + a.x * b.y - a.y * b.x + a.z * b.w,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>
    /// Rotates with two cross products: t = 2 (q.xyz × v), then v + w t + q.xyz × t. This matches q
    /// * v * inverse(q) for a unit q and is cheaper than two quaternion products.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        float tx = 2f * (q.y * v.z - q.z * v.y);
        float ty = 2f * (q.z * v.x - q.x * v.z);
        float tz = 2f * (q.x * v.y - q.y * v.x);
        return new Vector3(
            v.x + q.w * tx + (q.y * tz - q.z * ty),
            v.y + q.w * ty + (q.z * tx - q.x * tz),
            v.z + q.w * tz + (q.x * ty - q.y * tx));
    }

    /// <summary>
    /// Compares as rotations, so q and -q match and tiny differences are ignored, whereas Equals
    /// and the hash code compare exact components.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => MathF.Abs(Dot(a, b)) > 0.999999f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion o) => x == o.x && y == o.y && z == o.z && w == o.w;
    public override readonly bool Equals(object obj) => obj is Quaternion q && Equals(q);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => $"({x:F3}, {y:F3}, {z:F3}, {w:F3})";
}
