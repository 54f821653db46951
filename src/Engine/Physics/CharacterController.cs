using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Engine.Physics;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it collides with and slides along non-trigger colliders outside
/// its own hierarchy, climbs ledges up to <see cref="stepOffset"/> and walks slopes up to <see cref="slopeLimit"/>.
/// Its position is always read from the transform, so teleports stick.
/// </summary>
public partial class CharacterController : Collider, IMovingBody
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float slopeLimit = 45f;
    /// <summary>Highest ledge climbed without jumping.</summary>
    public float stepOffset = 0.3f;
    /// <summary>Contacts within this gap still count as touching (grounded).</summary>
    public float skinWidth = 0.08f;
    /// <summary>Shorter moves are ignored.</summary>
    public float minMoveDistance;

    public float radius { get => _radius; set { float r = MathF.Max(value, 0f); if (_radius == r) return; _radius = r; ShapeChanged(); } }
    public float height { get => _height; set { float h = MathF.Max(value, 0f); if (_height == h) return; _height = h; ShapeChanged(); } }

    /// <summary>Whether the last move ended touching ground below.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>The displacement the last move achieved, per second of that frame.</summary>
    public Vector3 velocity { get; private set; }

    public CollisionFlags collisionFlags { get; private set; }

    public override Bounds bounds => ComputeShape().Bounds();

    internal override Shape ComputeShape() => ShapeAt(transform.position);

    private Shape ShapeAt(Vector3 position)
    {
        var scale = transform.lossyScale;
        float r = _radius * MaxAbs(scale.x, scale.z);
        var c = position + transform.rotation * Vector3.Scale(scale, center);
        return CapsuleCollider.CapsuleShape(c, Vector3.up, r, _height * MathF.Abs(scale.y));
    }

    /// <summary>Moves by a world displacement, colliding and sliding; returns the sides that touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        float length2 = motion.sqrMagnitude;
        if (!enabled || !IsRegistered || float.IsNaN(length2) || float.IsInfinity(length2) || length2 < minMoveDistance * minMoveDistance)
        {
            velocity = Vector3.zero;
            return CollisionFlags.None;
        }
        var world = PhysicsWorld.Of(_gameObject._engine);
        world.Refresh();
        var start = transform.position;
        var horizontal = new Vector3(motion.x, 0f, motion.z);
        bool climb = isGrounded && horizontal.sqrMagnitude > 1e-12f && motion.y <= 0f;
        float lift = (climb ? stepOffset : 0f) + MathF.Max(motion.y, 0f);
        var flags = CollisionFlags.None;

        var pos = Sweep(world, start, new Vector3(0f, lift, 0f), false, ref flags);
        float stepped = climb ? MathF.Max(pos.y - start.y, 0f) : 0f;
        pos = Sweep(world, pos, horizontal, true, ref flags);
        float drop = stepped + MathF.Max(-motion.y, 0f);
        var groundFlags = CollisionFlags.None;
        pos = Sweep(world, pos, new Vector3(0f, -drop, 0f), false, ref groundFlags);
        flags |= groundFlags;

        isGrounded = (groundFlags & CollisionFlags.Below) != 0;
        collisionFlags = flags;
        transform.position = pos;
        float dt = Time.deltaTime;
        velocity = dt > 0f ? (pos - start) / dt : Vector3.zero;
        return flags;
    }

    /// <summary>Moves at a horizontal speed in metres per second for this frame, with gravity.</summary>
    public void SimpleMove(Vector3 speed) => Move((speed + Physics.gravity) * Time.deltaTime);
}
