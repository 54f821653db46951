using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Physics;

/// <summary>A transform at or above colliders, as the physics world watches it: the world, and the colliders on it.</summary>
internal sealed class WatchedTransform : ITransformWatcher
{
    public WatchedTransform(PhysicsWorld world, Transform transform)
    {
        World = world;
        Transform = transform;
    }

    public PhysicsWorld World { get; }
    public Transform Transform { get; }

    /// <summary>The registered colliders on this very transform.</summary>
    public List<Collider> Colliders { get; } = new(1);

    public void Placed(Transform transform) => World.NotePlaced(this);
}
