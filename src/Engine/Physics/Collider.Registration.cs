using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

public abstract partial class Collider
{
    /// <summary>Stable identity given at first registration: orders results and keys contact pairs.</summary>
    [NonSerialized] internal int _id = -1;
    [NonSerialized] internal int _index = -1;
    [NonSerialized] internal Shape _shape;
    [NonSerialized] internal Bounds _aabb;
    /// <summary>The corners of <see cref="_aabb"/>, kept so the broad phase does not work them out per test.</summary>
    [NonSerialized] internal Vector3 _aabbMin, _aabbMax;
    [NonSerialized] internal int _mark;
    [NonSerialized] internal int _collectMark;
    /// <summary>How the world watches this collider's transform, while registered.</summary>
    [NonSerialized] internal WatchedTransform _watched;
    [NonSerialized] internal int _cellX0, _cellZ0, _cellX1, _cellZ1;
    [NonSerialized] internal bool _inLargeList;
    [NonSerialized] internal bool _isBody;
    [NonSerialized] internal int _bodyVersion = -1;

    internal bool IsRegistered => _index >= 0;

    internal override void OnHierarchyActiveChanged(bool active)
    {
        var world = PhysicsWorld.Of(_gameObject._engine);
        if (active) world.Register(this);
        else world.Unregister(this);
    }

    internal override void OnRemoved()
    {
        if (IsRegistered) PhysicsWorld.Of(_gameObject._engine).Unregister(this);
    }

    /// <summary>Asks the world to re-read the shape before the next query.</summary>
    private protected void ShapeChanged()
    {
        if (IsRegistered) PhysicsWorld.Of(_gameObject._engine).MarkDirty();
    }

    [NonSerialized] private Vector3 _posePosition;
    [NonSerialized] private Quaternion _poseRotation;
    [NonSerialized] private Vector3 _poseScale;
    [NonSerialized] private Vector3 _poseCenter;
    [NonSerialized] private int _poseCheckedStamp;
    [NonSerialized] private bool _poseChecked;

    /// <summary>Re-reads the world shape when the pose or centre moved, or when forced; returns whether it was re-read.</summary>
    internal bool RefreshShape(bool force)
    {
        var t = transform;
        int stamp = Scene.Transform.ChangeStamp;
        // Nothing up the chain placed since the last look: the world pose is the one already read.
        bool chainStill = _poseChecked && t.ChainPlacedNoLaterThan(_poseCheckedStamp);
        _poseCheckedStamp = stamp;
        _poseChecked = true;
        if (!force && chainStill && center.Equals(_poseCenter)) return false;
        var position = t.position;
        var rotation = t.rotation;
        var scale = t.lossyScale;
        if (!force && position.Equals(_posePosition) && rotation.Equals(_poseRotation) && scale.Equals(_poseScale) && center.Equals(_poseCenter))
            return false;
        _posePosition = position;
        _poseCenter = center;
        _poseRotation = rotation;
        _poseScale = scale;
        _shape = ComputeShape(position, rotation, scale);
        _aabb = _shape.Bounds();
        _aabbMin = _aabb.min;
        _aabbMax = _aabb.max;
        return true;
    }

    /// <summary>Whether this collider belongs to something that moves (controller, agent, rigid body) and so takes part in contacts.</summary>
    internal bool IsBody(int bodyVersion)
    {
        if (_bodyVersion != bodyVersion)
        {
            _bodyVersion = bodyVersion;
            _isBody = _gameObject.GetComponentInParent<IMovingBody>() != null;
        }
        return _isBody;
    }
}
