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

    internal override Shape ComputeShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        FitShape(rotation, scale);
        return ShapeAt(position);
    }

    [NonSerialized] private Vector3 _shapeOffset;
    [NonSerialized] private float _shapeRadius, _shapeHeight;

    /// <summary>Works out the parts of the capsule that do not depend on where it stands, for the shapes that follow.</summary>
    private void FitShape(Quaternion rotation, Vector3 scale)
    {
        _shapeRadius = _radius * MaxAbs(scale.x, scale.z);
        _shapeOffset = rotation * Vector3.Scale(scale, center);
        _shapeHeight = _height * MathF.Abs(scale.y);
    }

    /// <summary>The capsule standing at a position, with the parts last fitted.</summary>
    private Shape ShapeAt(Vector3 position) => CapsuleCollider.CapsuleShape(position + _shapeOffset, Vector3.up, _shapeRadius, _shapeHeight);

    /// <summary>Moves by a world displacement, colliding and sliding; returns the sides that touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        float length2 = motion.sqrMagnitude;
        if (!enabled || !IsRegistered || float.IsNaN(length2) || float.IsInfinity(length2) || length2 < minMoveDistance * minMoveDistance)
        {
            velocity = Vector3.zero;
            return CollisionFlags.None;
        }
        var world = _watched.World;
        world.Refresh();
        var t = transform;
        // Turn and scale stay put while moving: the capsule's offset and size hold for every substep.
        FitShape(t.rotation, t.lossyScale);
        var start = t.position;
        var horizontal = new Vector3(motion.x, 0f, motion.z);
        bool climb = isGrounded && horizontal.sqrMagnitude > 1e-12f && motion.y <= 0f;
        float lift = (climb ? stepOffset : 0f) + MathF.Max(motion.y, 0f);
        var flags = CollisionFlags.None;
        float walk = horizontal.magnitude;
        GatherAround(world, start, lift, walk, lift + MathF.Max(-motion.y, 0f));
        float cosSlope = MathF.Cos(slopeLimit * Mathf.Deg2Rad);

        var pos = Sweep(world, start, new Vector3(0f, lift, 0f), false, cosSlope, ref flags);
        float stepped = climb ? MathF.Max(pos.y - start.y, 0f) : 0f;
        pos = Sweep(world, pos, horizontal, true, cosSlope, ref flags);
        float drop = stepped + MathF.Max(-motion.y, 0f);
        var groundFlags = CollisionFlags.None;
        pos = Sweep(world, pos, new Vector3(0f, -drop, 0f), false, cosSlope, ref groundFlags);
        flags |= groundFlags;
        _aroundHeld = false;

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
