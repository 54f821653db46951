using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

public partial class CharacterController
{
    private const int ResolveIterations = 4;

    private const int TrailLength = 8;
    private const float ApartMargin = 0.01f;

    [NonSerialized] private readonly ColliderBuffer _nearby = new(64);
    [NonSerialized] private readonly Vector3[] _sweepTrail = new Vector3[TrailLength];

    /// <summary>
    /// Moves in substeps short enough not to pass through thin walls, pushing out of whatever the capsule
    /// overlaps after each. Walkable ground pushes straight up, so slopes keep the horizontal pace and standing
    /// still does not creep downhill; in horizontal moves steep contacts push only sideways, so walls and high
    /// ledges block.
    /// </summary>
    private Vector3 Sweep(PhysicsWorld world, Vector3 pos, Vector3 delta, bool horizontal, float cosSlope, ref CollisionFlags flags)
    {
        float length = delta.magnitude;
        var shape = ShapeAt(pos);
        float r = shape.radius;
        float stepLength = MathF.Max(r * 0.5f, 0.02f);
        int steps = Math.Max(1, (int)MathF.Ceiling(length / stepLength));
        var step = delta / steps;
        var pad = new Vector3(skinWidth + length, skinWidth + length, skinWidth + length);
        var area = shape.Bounds();
        area.extents += pad;
        GatherNearby(world, area);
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

    /// <summary>Drops the gathered colliders that cannot block: nothing about them changes while the capsule moves.</summary>
    private void KeepBlockers(ColliderBuffer gathered)
    {
        var own = transform;
        int kept = 0;
        for (int i = 0; i < gathered.Count; i++)
        {
            var c = gathered[i];
            if (!c.IsRegistered || !c.enabled || c.isTrigger || c.transform.IsChildOf(own)) continue;
            gathered.Set(kept++, c);
        }
        gathered.Truncate(kept);
    }

    /// <summary>
    /// The capsule's box grown by the contact skin, with room to spare for rounding: a collider whose box lies
    /// outside it can be neither touching nor overlapping, so the exact test is not needed.
    /// </summary>
    private void Reach(in Shape capsule, out Vector3 lo, out Vector3 hi)
    {
        float reach = capsule.radius + skinWidth + ApartMargin;
        var grow = new Vector3(reach, reach, reach);
        lo = Vector3.Min(capsule.a, capsule.b) - grow;
        hi = Vector3.Max(capsule.a, capsule.b) + grow;
    }

    private static bool Apart(Vector3 lo, Vector3 hi, Collider other)
    {
        var min = other._aabbMin;
        var max = other._aabbMax;
        return lo.x > max.x || hi.x < min.x || lo.y > max.y || hi.y < min.y || lo.z > max.z || hi.z < min.z;
    }

    private Vector3 Resolve(Vector3 pos, bool horizontal, float cosSlope, ref CollisionFlags flags)
    {
        for (int iter = 0; iter < ResolveIterations; iter++)
        {
            var shape = ShapeAt(pos);
            Reach(shape, out var lo, out var hi);
            bool pushed = false;
            for (int i = 0; i < _nearby.Count; i++)
            {
                var c = _nearby[i];
                if (Apart(lo, hi, c)) continue;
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
                Reach(shape, out lo, out hi);
                pushed = true;
            }
            if (!pushed) break;
        }
        return pos;
    }
}
