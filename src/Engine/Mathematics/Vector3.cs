/*
 * Provides the 3D vector arithmetic that the boxes, rotations and random points here are built on.
 * Operators and static helpers return new values; Normalize, the indexer's setter and direct field
 * writes change the vector in place. Helpers that divide by a length first test for a tiny one and
 * return a defined result. The operators compare with a tolerance, while Equals and the hash code
 * are exact.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace SchoolEscape.Engine.Mathematics;

/// <summary>A 3D vector. Y is up, Z is forward, X is right.</summary>
public struct Vector3 : IEquatable<Vector3>
{
    /// <summary>
    /// The indexer reaches y and z by stepping on from x in memory, so these three floats must stay
    /// together in this order.
    /// </summary>
    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z) { this.x = x; this.y = y; this.z = z; }
    public Vector3(float x, float y) { this.x = x; this.y = y; z = 0f; }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);

    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);
    /// <summary>
    /// Gives zero at length 1e-5 or less. LookRotation depends on this to detect a missing
    /// direction or parallel axes.
    /// </summary>
    public readonly Vector3 normalized { get { float m = magnitude; return m > 1e-5f ? new Vector3(x / m, y / m, z / m) : zero; } }

    public void Normalize() => this = normalized;

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    /// <summary>
    /// The order of arguments sets the sign: right × up is forward, and up × forward is right.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);
    /// <summary>
    /// Dividing by the squared length means the normal need not be unit length: (3, 4, 0) onto (0,
    /// 2, 0) is 8 / 4 = 2 times the normal, giving (0, 4, 0). A near-zero normal gives zero.
    /// </summary>
    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        float sq = onNormal.sqrMagnitude;
        return sq < 1e-12f ? zero : onNormal * (Dot(v, onNormal) / sq);
    }
    /// <summary>
    /// Removes the part along the normal; with a near-zero normal nothing is removed and v comes
    /// back unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);
    public static Vector3 ClampMagnitude(Vector3 v, float max) => v.sqrMagnitude > max * max ? v.normalized * max : v;
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        Vector3 d = target - current;
        float m = d.magnitude;
        // Returning the target itself makes the last step land exactly, without overshoot, and the
        // second test keeps a near-zero distance out of the division.
        return m <= maxDelta || m < 1e-6f ? target : current + d / m * maxDelta;
    }

    /// <summary>Unsigned angle in degrees between two directions.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denom = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        // A zero-length input has no direction, so the angle is defined as 0 rather than NaN from
        // 0 / 0.
        if (denom < 1e-15f) return 0f;
        // Rounding can push the cosine of parallel vectors slightly past 1, where Acos would
        // return NaN.
        float dot = Mathf.Clamp(Dot(from, to) / denom, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    // Branch-free and inlined: the physics casts index axes in their inner loops; the throw lives out of line.
    public float this[int i]
    {
        // The cast to uint turns negative indexes into huge ones, so one comparison rejects both
        // -1 and 3. It must come before Unsafe.Add, which does no bounds check of its own.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        readonly get { if ((uint)i > 2u) ThrowAxis(); return Unsafe.Add(ref Unsafe.AsRef(in x), i); }
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        set { if ((uint)i > 2u) ThrowAxis(); Unsafe.Add(ref x, i) = value; }
    }

    /// <summary>
    /// The attribute tells the compiler's flow analysis that control does not continue after the
    /// call.
    /// </summary>
    [DoesNotReturn]
    private static void ThrowAxis() => throw new IndexOutOfRangeException();

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float s) => new(a.x * s, a.y * s, a.z * s);
    public static Vector3 operator *(float s, Vector3 a) => new(a.x * s, a.y * s, a.z * s);
    public static Vector3 operator /(Vector3 a, float s) => new(a.x / s, a.y / s, a.z / s);
    /// <summary>
    /// Means less than 1e-5 apart, so a may equal b and b equal c while a and c differ.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < 1e-10f;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);
    /// <summary>
    /// Both conversions happen without a cast. Going to 2D drops z, so (1, 2, 3) passed through a
    /// Vector2 returns as (1, 2, 0).
    /// </summary>
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    public readonly bool Equals(Vector3 other) => x == other.x && y == other.y && z == other.z;
    public override readonly bool Equals(object obj) => obj is Vector3 v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => $"({x:F2}, {y:F2}, {z:F2})";
}
