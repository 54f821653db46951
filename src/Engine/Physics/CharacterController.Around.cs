using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

/// <summary>
/// A move's three sweeps (lift, walk, drop) look at nearly the same ground. The blockers under a box around the whole
/// move are gathered once; a sweep whose own box lies inside it and covers the same broad-phase columns keeps those
/// that touch its box, which are the very colliders, in the very order, a gather of its own box would give.
/// </summary>
public partial class CharacterController
{
    [NonSerialized] private readonly ColliderBuffer _around = new(64);
    [NonSerialized] private Vector3 _aroundMin, _aroundMax;
    [NonSerialized] private int _aroundX0, _aroundZ0, _aroundX1, _aroundZ1;
    [NonSerialized] private bool _aroundHeld;

    /// <summary>Gathers the blockers around a whole move, with room for where each sweep can start and reach.</summary>
    private void GatherAround(PhysicsWorld world, Vector3 start, float lift, float walk, float drop)
    {
        float longest = MathF.Max(MathF.Max(lift, walk), drop);
        float side = skinWidth + longest + walk + ApartMargin;
        float up = skinWidth + longest + lift + walk + drop + ApartMargin;
        var box = ShapeAt(start).Bounds();
        box.extents += new Vector3(side, up, side);
        world.Gather(box, _around);
        KeepBlockers(_around);
        _aroundMin = box.min;
        _aroundMax = box.max;
        BroadPhase.Cover(box, out _aroundX0, out _aroundZ0, out _aroundX1, out _aroundZ1);
        _aroundHeld = true;
    }

    /// <summary>Fills the sweep's buffer with the blockers whose boxes touch the area, as a gather of it would.</summary>
    private void GatherNearby(PhysicsWorld world, Bounds area)
    {
        var min = area.min;
        var max = area.max;
        BroadPhase.Cover(area, out int x0, out int z0, out int x1, out int z1);
        bool inside = _aroundHeld && x0 == _aroundX0 && z0 == _aroundZ0 && x1 == _aroundX1 && z1 == _aroundZ1
            && min.x >= _aroundMin.x && min.y >= _aroundMin.y && min.z >= _aroundMin.z
            && max.x <= _aroundMax.x && max.y <= _aroundMax.y && max.z <= _aroundMax.z;
        if (!inside)
        {
            world.Gather(area, _nearby);
            KeepBlockers(_nearby);
            return;
        }
        _nearby.Clear();
        for (int i = 0; i < _around.Count; i++)
        {
            var c = _around[i];
            var lo = c._aabbMin;
            var hi = c._aabbMax;
            if (lo.x <= max.x && hi.x >= min.x && lo.y <= max.y && hi.y >= min.y && lo.z <= max.z && hi.z >= min.z) _nearby.Add(c);
        }
    }
}
