using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Physics;

/// <summary>
/// The world watches every collider's transform and its ancestors and keeps those placed since the last refresh,
/// so a refresh reads the colliders below them instead of looking at every collider.
/// </summary>
internal sealed partial class PhysicsWorld : ITransformWatcher
{
    private readonly List<Transform> _placed = new(32);
    private readonly List<Collider> _placedColliders = new(32);
    private int _collectMark;

    void ITransformWatcher.Placed(Transform transform) => _placed.Add(transform);

    /// <summary>Watches a transform and every ancestor; walked whole, so ancestors gained by re-parenting join.</summary>
    private void Watch(Transform t)
    {
        for (; t is not null; t = t._parent) t._watcher = this;
    }

    private void ClearPlacements()
    {
        for (int i = 0; i < _placed.Count; i++) _placed[i]._placementNoted = false;
        _placed.Clear();
    }

    /// <summary>The registered colliders at or below the placed transforms, each once, in the order of the collider list.</summary>
    private void CollectPlaced()
    {
        _placedColliders.Clear();
        int mark = ++_collectMark;
        for (int i = 0; i < _placed.Count; i++)
        {
            var t = _placed[i];
            t._placementNoted = false;
            Watch(t);
            CollectBelow(t, mark);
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

    private void CollectBelow(Transform t, int mark)
    {
        var go = t._gameObject;
        if (go is null) return;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Collider c || !c.IsRegistered || c._collectMark == mark) continue;
            c._collectMark = mark;
            _placedColliders.Add(c);
        }
        var children = t._children;
        for (int i = 0; i < children.Count; i++)
            if (ReferenceEquals(children[i]._watcher, this)) CollectBelow(children[i], mark);
    }
}
