using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

public partial class CharacterController
{
    private const int ResolveIterations = 4;

    private const int TrailLength = 8;
    private const float ApartMargin = 0.01f;

    [NonSerialized] private readonly List<Collider> _nearby = new(64);
    [NonSerialized] private readonly Vector3[] _sweepTrail = new Vector3[TrailLength];

    /// <summary>
    /// Moves in substeps short enough not to pass through thin walls, pushing out of whatever the capsule
    /// overlaps after each. Walkable ground pushes straight up, so slopes keep the horizontal pace and standing
    /// still does not creep downhill; in horizontal moves steep contacts push only sideways, so walls and high
    /// ledges block.
    /// </summary>
    private Vector3 Sweep(PhysicsWorld world, Vector3 pos, Vector3 delta, bool horizontal, ref CollisionFlags flags)
    {
        float length = delta.magnitude;
        var shape = ShapeAt(pos);
        float r = shape.radius;
        float stepLength = MathF.Max(r * 0.5f, 0.02f);
        int steps = Math.Max(1, (int)MathF.Ceiling(length / stepLength));
        var step = delta / steps;
        float cosSlope = MathF.Cos(slopeLimit * Mathf.Deg2Rad);
        var pad = new Vector3(skinWidth + length, skinWidth + length, skinWidth + length);
        var area = shape.Bounds();
        area.extents += pad;
        world.Gather(area, _nearby);
        // Resolving depends only on where a substep starts, so once a position comes back the rest of the sweep
        // cycles through the positions seen since: a capsule pressed into the ground by a long fall, or into a
        // wall head-on, jitters among a few float values; jump to where the cycle stands after the last substep.
        var seen = _sweepTrail;
        seen[0] = pos;
        for (int s = 1; s <= steps; s++)
        {
            pos = Resolve(pos + step, horizontal, cosSlope, ref flags);
            for (int back = 1; back < TrailLength && back <= s; back++)
            {
                ref var earlier = ref seen[(s - back) % TrailLength];
                if (earlier.x != pos.x || earlier.y != pos.y || earlier.z != pos.z) continue;
                return seen[(s - back + (steps - s) % back) % TrailLength];
            }
            seen[s % TrailLength] = pos;
        }
        return pos;
    }

    /// <summary>
    /// Whether the capsule's box and the collider's box are further apart than the contact skin, with room to spare
    /// for rounding: such a pair can be neither touching nor overlapping, so the exact test is not needed.
    /// </summary>
    private bool Apart(in Shape capsule, in Bounds other)
    {
        float reach = capsule.radius + skinWidth + ApartMargin;
        var lo = Vector3.Min(capsule.a, capsule.b);
        var hi = Vector3.Max(capsule.a, capsule.b);
        var min = other.min;
        var max = other.max;
        return lo.x - reach > max.x || hi.x + reach < min.x
            || lo.y - reach > max.y || hi.y + reach < min.y
            || lo.z - reach > max.z || hi.z + reach < min.z;
    }

    private Vector3 Resolve(Vector3 pos, bool horizontal, float cosSlope, ref CollisionFlags flags)
    {
        for (int iter = 0; iter < ResolveIterations; iter++)
        {
            var shape = ShapeAt(pos);
            bool pushed = false;
            for (int i = 0; i < _nearby.Count; i++)
            {
                var c = _nearby[i];
                if (!c.IsRegistered || !c.enabled || c.isTrigger || Apart(shape, c._aabb)) continue;
                if (c.transform.IsChildOf(transform)) continue;
                if (!Geometry.Penetration(shape.a, shape.b, shape.radius, c._shape, skinWidth, out var n, out float depth)) continue;
                flags |= n.y > 0.01f ? CollisionFlags.Below : n.y < -0.01f ? CollisionFlags.Above : CollisionFlags.Sides;
                if (depth <= 1e-5f) continue;
                Vector3 push;
                if (n.y >= cosSlope) push = new Vector3(0f, depth / n.y, 0f);
                else if (horizontal)
                {
                    var side = new Vector3(n.x, 0f, n.z);
                    if (side.sqrMagnitude < 1e-8f) continue;
                    push = side.normalized * depth;
                }
                else push = n * depth;
                pos += push;
                shape = ShapeAt(pos);
                pushed = true;
            }
            if (!pushed) break;
        }
        return pos;
    }
}
