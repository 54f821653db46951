/*
 * Turns size, scale and pose into an oriented box shape; setting an equal size returns before
 * ShapeChanged.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

/// <summary>An oriented box collider.</summary>
public class BoxCollider : Collider
{
    private Vector3 _size = Vector3.one;

    public Vector3 size { get => _size; set { if (_size.Equals(value)) return; _size = value; ShapeChanged(); } }

    public override Bounds bounds => ComputeShape().Bounds();

    internal override Shape ComputeShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var half = Vector3.Scale(scale, _size) * 0.5f;
        // The box takes half extents, kept non-negative under a mirroring scale: scale -2 with
        // size 1 gives 1.
        return Shape.Box(WorldCenter(position, rotation, scale), rotation, new Vector3(MathF.Abs(half.x), MathF.Abs(half.y), MathF.Abs(half.z)));
    }
}
