/*
 * Turns a capsule's local settings and its transform into a world-space segment with a radius; a
 * setter that really changes a value has a registered collider's shape re-read before the next
 * query.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

/// <summary>A capsule collider along a local axis (0 X, 1 Y, 2 Z).</summary>
public class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float radius { get => _radius; set { if (_radius == value) return; _radius = value; ShapeChanged(); } }
    public float height { get => _height; set { if (_height == value) return; _height = value; ShapeChanged(); } }
    /// <summary>
    /// Clamped before the comparison, so it stays a valid vector index; setting 5 while it is 2
    /// changes nothing.
    /// </summary>
    public int direction { get => _direction; set { int d = Math.Clamp(value, 0, 2); if (_direction == d) return; _direction = d; ShapeChanged(); } }

    public override Bounds bounds => ComputeShape().Bounds();

    internal override Shape ComputeShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var axisLocal = Vector3.zero;
        axisLocal[_direction] = 1f;
        float along = MathF.Abs(scale[_direction]);
        // The section stays round, so the larger absolute cross scale wins: (1, 2, -3) along Y
        // gives 3.
        float across = _direction switch { 0 => MaxAbs(scale.y, scale.z), 1 => MaxAbs(scale.x, scale.z), _ => MaxAbs(scale.x, scale.y) };
        return CapsuleShape(WorldCenter(position, rotation, scale), rotation * axisLocal, _radius * across, _height * along);
    }

    internal static Shape CapsuleShape(Vector3 worldCenter, Vector3 axis, float radius, float height)
    {
        // Height includes both caps: 2 with radius 0.5 puts the segment ends 0.5 from the centre.
        // Heights up to twice the radius collapse to a sphere.
        float half = MathF.Max(height * 0.5f - radius, 0f);
        return Shape.Round(worldCenter - axis * half, worldCenter + axis * half, radius);
    }
}
