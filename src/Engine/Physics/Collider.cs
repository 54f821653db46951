using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Physics;

/// <summary>Base of the shapes that queries and trigger contacts see.</summary>
public abstract partial class Collider : Component
{
    [NonSerialized] private bool _enabled = true;

    /// <summary>A trigger reports contacts and is seen by queries but blocks no character.</summary>
    public bool isTrigger;
    private Vector3 _center;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 center { get => _center; set { if (_center.Equals(value)) return; _center = value; ShapeChanged(); } }

    /// <summary>A disabled collider drops out of queries and contacts.</summary>
    public bool enabled { get => _enabled; set => _enabled = value; }

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>The rigid body on this object or the nearest ancestor, or null.</summary>
    public Rigidbody attachedRigidbody => _gameObject?.GetComponentInParent<Rigidbody>();

    /// <summary>The point of the shape nearest to a world point; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => Geometry.ClosestPoint(ComputeShape(), position);

    /// <summary>The shape in world space, through the transform's position, rotation and lossy scale.</summary>
    internal Shape ComputeShape()
    {
        var t = transform;
        return ComputeShape(t.position, t.rotation, t.lossyScale);
    }

    /// <summary>The shape in world space for the object's world position, rotation and lossy scale.</summary>
    internal abstract Shape ComputeShape(Vector3 position, Quaternion rotation, Vector3 scale);

    internal override void CopyEngineStateFrom(Component source) => _enabled = ((Collider)source)._enabled;

    /// <summary>The world centre of a local offset, scaled and rotated like the object.</summary>
    private protected Vector3 WorldCenter(Vector3 position, Quaternion rotation, Vector3 scale) => position + rotation * Vector3.Scale(scale, center);

    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
