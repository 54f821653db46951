using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

/// <summary>
/// The colliders of one engine, their cached world shapes and the broad phase. Shapes are re-read lazily before a
/// query whenever a transform at or above a collider was placed since the last read, so queries see every move made
/// earlier in the frame.
/// </summary>
internal sealed partial class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly BroadPhase _broadPhase = new();
    private readonly ColliderBuffer _listGather = new(64);
    private int _nextId;
    private bool _dirty = true;
    private bool _collidersLeft;
    private int _queryMark;

    private PhysicsWorld(GameEngine engine) => Engine = engine;

    public GameEngine Engine { get; }

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The world's gravity, per engine so engines side by side never share it.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Grows whenever a moving body appears or goes, so colliders re-check whether they belong to one.</summary>
    public int BodyVersion { get; private set; }

    public int Count => _colliders.Count;

    /// <summary>The world of an engine, created with its physics-step system on first use.</summary>
    public static PhysicsWorld Of(GameEngine engine)
    {
        var world = engine.FindService<PhysicsWorld>();
        if (world is not null) return world;
        world = new PhysicsWorld(engine);
        engine.SetService(world);
        engine.AddSystem(FrameStage.PhysicsStep, new PhysicsStepSystem(world));
        return world;
    }

    public static PhysicsWorld Current => GameEngine.Current is { } engine ? Of(engine) : null;

    public void Register(Collider c)
    {
        if (c.IsRegistered || c.IsDestroyed) return;
        if (c._id < 0) c._id = _nextId++;
        c._index = _colliders.Count;
        _colliders.Add(c);
        c.RefreshShape(true);
        c._watched = Watch(c.transform);
        c._watched.Colliders.Add(c);
        c.PrepareHooks();
        _broadPhase.Insert(c);
        BodyVersion++;
    }

    public void Unregister(Collider c)
    {
        if (!c.IsRegistered) return;
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[c._index] = moved;
        moved._index = c._index;
        _colliders.RemoveAt(last);
        c._index = -1;
        c._watched.Colliders.Remove(c);
        _broadPhase.Remove(c);
        BodyVersion++;
        _collidersLeft = true;
    }

    /// <summary>After colliders left the world, the query buffers let go of what they held from before.</summary>
    private void ForgetLeftColliders()
    {
        if (!_collidersLeft) return;
        _collidersLeft = false;
        _listGather.Release();
        _candidates.Release();
        _contactCandidates.Release();
    }

    public void MarkDirty() => _dirty = true;

    public void BodiesChanged() => BodyVersion++;

    /// <summary>
    /// After placements at or above colliders, re-reads the shapes of those below them whose pose moved; after a
    /// shape change (size, radius, centre), re-reads them all.
    /// </summary>
    public void Refresh()
    {
        if (_dirty)
        {
            _dirty = false;
            ClearPlacements();
            for (int i = 0; i < _colliders.Count; i++)
            {
                var c = _colliders[i];
                Watch(c.transform);
                if (c.RefreshShape(true)) _broadPhase.Update(c);
            }
            return;
        }
        if (_placed.Count == 0) return;
        CollectPlaced();
        for (int i = 0; i < _placedColliders.Count; i++)
        {
            var c = _placedColliders[i];
            if (c.RefreshShape(false)) _broadPhase.Update(c);
        }
    }

    /// <summary>Fills the buffer with registered colliders whose boxes touch the given box, each once.</summary>
    public void Gather(Bounds box, ColliderBuffer results)
    {
        results.Clear();
        int mark = ++_queryMark;
        BroadPhase.Cover(box, out int x0, out int z0, out int x1, out int z1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > _colliders.Count)
        {
            for (int i = 0; i < _colliders.Count; i++)
            {
                var c = _colliders[i];
                if (c._aabb.Intersects(box)) { c._mark = mark; results.Add(c); }
            }
            return;
        }
        _broadPhase.Gather(box, x0, z0, x1, z1, mark, results);
    }

    /// <summary>Fills the list with registered colliders whose boxes touch the given box, each once, in gather order.</summary>
    public void Gather(Bounds box, List<Collider> results)
    {
        results.Clear();
        Gather(box, _listGather);
        _listGather.CopyTo(results);
        _listGather.Clear();
    }

    internal bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    internal static bool Passes(Collider c, int layerMask, bool hitTriggers) =>
        c.enabled && (layerMask & (1 << c._gameObject.layer)) != 0 && (hitTriggers || !c.isTrigger);
}
