using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Physics;

/// <summary>
/// The world watches every collider's transform and its ancestors and keeps those placed since the last refresh,
/// so a refresh reads the colliders below them instead of looking at every collider.
/// </summary>
internal sealed partial class PhysicsWorld
{
    private readonly List<WatchedTransform> _placed = new(32);
    private readonly List<Collider> _placedColliders = new(32);
    private int _collectMark;

    public void NotePlaced(WatchedTransform watched) => _placed.Add(watched);

    /// <summary>Watches a transform and every ancestor; walked whole, so ancestors gained by re-parenting join.</summary>
    private WatchedTransform Watch(Transform t)
    {
        var own = WatchOne(t);
        for (t = t._parent; t is not null; t = t._parent) WatchOne(t);
        return own;
    }

    private WatchedTransform WatchOne(Transform t)
    {
        if (t._watcher is WatchedTransform w && ReferenceEquals(w.World, this)) return w;
        w = new WatchedTransform(this, t);
        t._watcher = w;
        return w;
    }

    private void ClearPlacements()
    {
        for (int i = 0; i < _placed.Count; i++) _placed[i].Transform._placementNoted = false;
        _placed.Clear();
    }

    /// <summary>The registered colliders at or below the placed transforms, each once, in the order of the collider list.</summary>
    private void CollectPlaced()
    {
        _placedColliders.Clear();
        int mark = ++_collectMark;
        for (int i = 0; i < _placed.Count; i++)
        {
            var w = _placed[i];
            w.Transform._placementNoted = false;
            Watch(w.Transform);
            CollectBelow(w, mark);
        }
        _placed.Clear();
        // Re-read in list order, as a sweep over the whole list would: the broad phase's cell lists keep that order.
        for (int i = 1; i < _placedColliders.Count; i++)
        {
            var item = _placedColliders[i];
            int j = i - 1;
            while (j >= 0 && _placedColliders[j]._index > item._index) { _placedColliders[j + 1] = _placedColliders[j]; j--; }
            _placedColliders[j + 1] = item;
        }
    }

    private void CollectBelow(WatchedTransform w, int mark)
    {
        var own = w.Colliders;
        for (int i = 0; i < own.Count; i++)
        {
            var c = own[i];
            if (c._collectMark == mark) continue;
            c._collectMark = mark;
            _placedColliders.Add(c);
        }
        var children = w.Transform._children;
        for (int i = 0; i < children.Count; i++)
            if (children[i]._watcher is WatchedTransform child && ReferenceEquals(child.World, this)) CollectBelow(child, mark);
    }
}
