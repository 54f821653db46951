using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

/// <summary>A sphere collider; its radius grows with the largest axis of the object's scale.</summary>
public class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float radius { get => _radius; set { if (_radius == value) return; _radius = value; ShapeChanged(); } }

    public override Bounds bounds => ComputeShape().Bounds();

    internal override Shape ComputeShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var c = WorldCenter(position, rotation, scale);
        return Shape.Round(c, c, _radius * MathF.Max(MaxAbs(scale.x, scale.y), MathF.Abs(scale.z)));
    }
}
