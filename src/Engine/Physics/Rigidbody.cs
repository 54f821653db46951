using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Physics;

/// <summary>A body whose colliders take part in trigger contacts; motion state is held, not simulated.</summary>
public class Rigidbody : Component, IMovingBody
{
    public bool useGravity = true;
    public bool isKinematic;
    public Vector3 velocity;
    public Vector3 angularVelocity;
    public float mass = 1f;

    internal override void OnAttached() => PhysicsWorld.Of(gameObject._engine).BodiesChanged();

    internal override void OnRemoved() => PhysicsWorld.Of(gameObject._engine).BodiesChanged();
}
