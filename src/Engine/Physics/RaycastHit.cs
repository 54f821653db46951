using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Physics;

/// <summary>What a ray, line or sweep touched; the collider is empty when nothing was hit.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;

    public readonly Transform transform => collider?.transform;
    public readonly Rigidbody rigidbody => collider?.attachedRigidbody;
}
