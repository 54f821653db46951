/*
 * Answers ray, sphere-overlap and sphere-sweep queries over the registered colliders. A query
 * refreshes the cached shapes, gathers candidates from the broad phase, filters them by layer,
 * enabled state and trigger setting, and only then runs the exact geometry test. The overlap and
 * the sweep leave their sorted hits in one shared list and return the count; callers read the hits
 * by index before the next such query replaces them.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Stands in for an infinite sweep length: infinity times a zero direction component is NaN,
    /// which would spoil the swept shape's box.
    /// </summary>
    private const float UnboundedSweep = 1000f;

    private readonly ColliderBuffer _candidates = new(64);
    private readonly List<QueryResult> _results = new(64);

    private struct QueryResult
    {
        public Collider collider;
        public float distance;
        public RaycastHit hit;
    }

    /// <summary>The nearest entry of a ray into a collider; rays starting inside a collider pass through it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q, out RaycastHit hit)
    {
        hit = default;
        var dir = direction.normalized;
        // A unit vector has squared length 1 and a zero one 0, so 0.5 tells them apart despite
        // rounding.
        if (dir.sqrMagnitude < 0.5f || maxDistance < 0f) return false;
        Refresh();
        bool triggers = HitsTriggers(q);
        _candidates.Clear();
        _broadPhase.BeginAlong(origin, dir, maxDistance, ++_queryMark, _candidates);
        float best = maxDistance;
        bool found = false;
        var reach = new SegmentReach(origin, dir, maxDistance, 0f);
        // The buffer grows while it is walked, so the loop has no bound of its own; it ends when
        // the columns run out or the next entry lies beyond the best hit.
        for (int i = 0; ; i++)
        {
            // Columns are read as the ray reaches them; none past the nearest hit so far can hold a nearer one.
            while (i == _candidates.Count)
                if ((found && _broadPhase.NextEntry > best) || !_broadPhase.NextAlong(_candidates)) return found;
            // Strictly greater, so a candidate entered exactly at the best distance is still
            // tested and can win the tie below.
            if (found && _candidates.EntryAt(i) > best) break;
            var c = _candidates[i];
            if (!Passes(c, layerMask, triggers) || !reach.Near(c._aabbMin, c._aabbMax, best)) continue;
            if (!Geometry.Raycast(c._shape, origin, dir, best, out float t, out var normal)) continue;
            // Equal distances go to the lower id, whatever the visiting order: with ids 7 and 3
            // both hit at 5, 3 replaces 7, and 7 is skipped after 3.
            if (found && (t > best || (t == best && c._id > hit.collider._id))) continue;
            best = t;
            found = true;
            hit = new RaycastHit { collider = c, distance = t, point = origin + dir * t, normal = normal };
        }
        return found;
    }

    public bool CheckSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction q)
    {
        Refresh();
        bool triggers = HitsTriggers(q);
        var probe = Shape.Round(position, position, radius);
        Gather(probe.Bounds(), _candidates);
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (Passes(c, layerMask, triggers) && Geometry.Overlap(probe, c._shape)) return true;
        }
        return false;
    }

    /// <summary>Colliders touching a sphere, nearest shape centre first, ties in registration order; returns how many.</summary>
    public int OverlapSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction q)
    {
        Refresh();
        bool triggers = HitsTriggers(q);
        var probe = Shape.Round(position, position, radius);
        Gather(probe.Bounds(), _candidates);
        _results.Clear();
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (!Passes(c, layerMask, triggers) || !Geometry.Overlap(probe, c._shape)) continue;
            // Measured to the shape's centre, not its surface, so a large box touching the probe
            // can sort after a smaller, wholly nearer one.
            _results.Add(new QueryResult { collider = c, distance = (c._shape.center - position).magnitude });
        }
        SortResults();
        return _results.Count;
    }

    public Collider OverlapResult(int index) => _results[index].collider;

    /// <summary>Contacts of a moving sphere, nearest first, ties in registration order; returns how many there are in all.</summary>
    public int SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        // Cleared before the direction check, so a sweep that returns 0 leaves no hits from an
        // earlier query behind.
        _results.Clear();
        var dir = direction.normalized;
        if (dir.sqrMagnitude < 0.5f) return 0;
        Refresh();
        bool triggers = HitsTriggers(q);
        // A negative length becomes 0, which tests the sphere at its start.
        float reach = float.IsInfinity(maxDistance) ? UnboundedSweep : MathF.Max(maxDistance, 0f);
        var swept = Shape.Round(origin, origin + dir * reach, radius);
        Gather(swept.Bounds(), _candidates);
        var near = new SegmentReach(origin, dir, reach, radius);
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (!Passes(c, layerMask, triggers) || !near.Near(c._aabbMin, c._aabbMax, reach)) continue;
            if (!Geometry.SphereCast(c._shape, origin, radius, dir, reach, out float t, out var point, out var normal)) continue;
            _results.Add(new QueryResult
            {
                collider = c,
                distance = t,
                hit = new RaycastHit { collider = c, distance = t, point = point, normal = normal },
            });
        }
        SortResults();
        return _results.Count;
    }

    public RaycastHit SweepResult(int index) => _results[index].hit;

    /// <summary>
    /// Insertion sort in place: entries before i are already ordered, so 4, 1, 3 becomes 1, 4, 3
    /// and then 1, 3, 4.
    /// </summary>
    private void SortResults()
    {
        for (int i = 1; i < _results.Count; i++)
        {
            var item = _results[i];
            int j = i - 1;
            while (j >= 0 && Before(item, _results[j]))
            {
                _results[j + 1] = _results[j];
                j--;
            }
            _results[j + 1] = item;
        }
    }

    /// <summary>
    /// Ids break ties because list positions change when a collider is unregistered, while an id
    /// stays for good.
    /// </summary>
    private static bool Before(in QueryResult x, in QueryResult y) =>
        x.distance < y.distance || (x.distance == y.distance && x.collider._id < y.collider._id);
}
