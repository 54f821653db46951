using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

/// <summary>
/// A collider's shape in world space: an oriented box, or a segment swept by a radius (a sphere is a
/// segment of zero length, a capsule a longer one).
/// </summary>
internal struct Shape
{
    public bool isBox;
    public Vector3 center;
    public Quaternion rotation;
    public Vector3 halfExtents;
    public Vector3 a;
    public Vector3 b;
    public float radius;

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new() { isBox = true, center = center, rotation = rotation, halfExtents = halfExtents };

    public static Shape Round(Vector3 a, Vector3 b, float radius) =>
        new() { center = (a + b) * 0.5f, rotation = Quaternion.identity, a = a, b = b, radius = radius };

    public readonly Bounds Bounds()
    {
        if (!isBox)
        {
            var r = new Vector3(radius, radius, radius);
            var bounds = new Bounds();
            bounds.SetMinMax(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
            return bounds;
        }
        var ax = rotation * new Vector3(halfExtents.x, 0f, 0f);
        var ay = rotation * new Vector3(0f, halfExtents.y, 0f);
        var az = rotation * new Vector3(0f, 0f, halfExtents.z);
        var e = new Vector3(
            MathF.Abs(ax.x) + MathF.Abs(ay.x) + MathF.Abs(az.x),
            MathF.Abs(ax.y) + MathF.Abs(ay.y) + MathF.Abs(az.y),
            MathF.Abs(ax.z) + MathF.Abs(ay.z) + MathF.Abs(az.z));
        return new Bounds(center, e * 2f);
    }
}
