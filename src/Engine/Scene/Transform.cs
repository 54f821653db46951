using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Scene;

/// <summary>Placement of an object relative to its parent, and its place among its siblings.</summary>
public partial class Transform : Component
{
    [NonSerialized] internal Transform _parent;
    [NonSerialized] internal readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.identity;
    private Vector3 _localScale = Vector3.one;

    /// <summary>Grows on every placement change of this transform or an ancestor's, for caches that follow it.</summary>
    /// <remarks>Kept per thread: each engine runs on its own thread, so engines side by side never race on it.</remarks>
    public static int ChangeStamp { get => _changeStamp; private set => _changeStamp = value; }

    [ThreadStatic] private static int _changeStamp;

    /// <summary>Grows when a UI element's own position or scale changes, or any transform changes parent: all a UI layout can follow.</summary>
    /// <remarks>Characters moving every frame leave it alone, so the UI is not laid out again for them.</remarks>
    internal static int UiChangeStamp { get => _uiChangeStamp; private set => _uiChangeStamp = value; }

    [ThreadStatic] private static int _uiChangeStamp;

    /// <summary>The <see cref="ChangeStamp"/> of this transform's last own placement or parent change.</summary>
    [NonSerialized] internal int _placedStamp;

    /// <summary>Whether this is a UI element, whose placement changes touch <see cref="UiChangeStamp"/>.</summary>
    [NonSerialized] private protected bool _placesUi;

    /// <summary>The parent, or null for a root; setting it keeps the world placement.</summary>
    public Transform parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor, or this transform for a root.</summary>
    public Transform root { get { var t = this; while (t._parent is not null) t = t._parent; return t; } }
    /// <summary>How many direct children it has.</summary>
    public int childCount => _children.Count;
    /// <summary>A direct child by sibling index; later siblings draw on top.</summary>
    public Transform GetChild(int index) => _children[index];

    // Writing the value already held leaves the stamp alone, so objects placed every frame without moving cost no re-sync.
    /// <summary>The position relative to the parent.</summary>
    public Vector3 localPosition
    {
        get => _localPosition;
        set { if (_localPosition.Equals(value)) return; _localPosition = value; _placedStamp = ++ChangeStamp; TellWatcher(); if (_placesUi) UiChangeStamp++; }
    }

    /// <summary>The rotation relative to the parent, kept normalised.</summary>
    public Quaternion localRotation
    {
        get => _localRotation;
        set { var q = value.Normalized(); if (_localRotation.Equals(q)) return; _localRotation = q; _placedStamp = ++ChangeStamp; TellWatcher(); }
    }

    /// <summary>Sets a local rotation that is already normalised, as <see cref="localRotation"/> would store it.</summary>
    /// <remarks>For poses whose normalised rotation is cached: normalising again may move the last bit.</remarks>
    internal void SetNormalizedLocalRotation(Quaternion q)
    {
        if (_localRotation.Equals(q)) return;
        _localRotation = q;
        _placedStamp = ++ChangeStamp;
        TellWatcher();
    }

    /// <summary>The scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => _localScale;
        set { if (_localScale.Equals(value)) return; _localScale = value; _placedStamp = ++ChangeStamp; TellWatcher(); if (_placesUi) UiChangeStamp++; }
    }

    /// <summary>The local rotation as Euler angles in degrees.</summary>
    public Vector3 localEulerAngles { get => _localRotation.eulerAngles; set => localRotation = Quaternion.Euler(value); }

    /// <summary>The world position.</summary>
    public Vector3 position
    {
        get => _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>The world rotation.</summary>
    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : _parent.rotation * _localRotation;
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    /// <summary>The world rotation as Euler angles in degrees (yaw is y).</summary>
    public Vector3 eulerAngles { get => rotation.eulerAngles; set => rotation = Quaternion.Euler(value); }

    /// <summary>The scale through the whole parent chain, ignoring skew.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : Vector3.Scale(_parent.lossyScale, _localScale);

    /// <summary>The world direction of local +Z; setting it turns the transform to face that way.</summary>
    public Vector3 forward { get => rotation * Vector3.forward; set => rotation = Quaternion.LookRotation(value); }
    /// <summary>The world direction of local +X.</summary>
    public Vector3 right => rotation * Vector3.right;
    /// <summary>The world direction of local +Y.</summary>
    public Vector3 up => rotation * Vector3.up;

    /// <summary>A local point to world space, through rotation and scale of the whole chain.</summary>
    public Vector3 TransformPoint(Vector3 p)
    {
        var local = _localRotation * Vector3.Scale(_localScale, p) + _localPosition;
        return _parent is null ? local : _parent.TransformPoint(local);
    }

    /// <summary>A local vector to world space, through rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 v)
    {
        var local = _localRotation * Vector3.Scale(_localScale, v);
        return _parent is null ? local : _parent.TransformVector(local);
    }

    /// <summary>A local direction to world space, by rotation only.</summary>
    public Vector3 TransformDirection(Vector3 d) => rotation * d;

    /// <summary>A world point to local space; a zero scale axis maps to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = _parent is null ? world : _parent.InverseTransformPoint(world);
        var unrotated = Quaternion.Inverse(_localRotation) * (p - _localPosition);
        return new Vector3(Div(unrotated.x, _localScale.x), Div(unrotated.y, _localScale.y), Div(unrotated.z, _localScale.z));
    }

    /// <summary>A world direction to local space, by rotation only.</summary>
    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(rotation) * d;

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? 0f : a / b;

    /// <summary>Sets the world position and rotation.</summary>
    public void SetPositionAndRotation(Vector3 p, Quaternion r) { position = p; rotation = r; }

    /// <summary>Moves by a world-space offset.</summary>
    public void Translate(Vector3 worldDelta) => position += worldDelta;

    /// <summary>Turns by Euler angles in degrees about the local axes.</summary>
    public void Rotate(float x, float y, float z) => localRotation = _localRotation * Quaternion.Euler(x, y, z);

    /// <summary>Turns to face another transform's position, keeping world up.</summary>
    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Turns to face a world point, keeping world up; a point at the position changes nothing.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        var d = worldPoint - position;
        if (d.sqrMagnitude > 1e-10f) rotation = Quaternion.LookRotation(d, Vector3.up);
    }

    /// <summary>Re-parents, keeping the world placement or the local placement; the child goes last among its siblings.</summary>
    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, _parent)) { if (newParent is not null) SetAsLastSibling(); return; }
        for (var t = newParent; t is not null; t = t._parent)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        var go = _gameObject;
        if (_parent is not null) _parent._children.Remove(this);
        else go._engine.Scenes.RemoveRoot(go);
        _parent = newParent;
        if (newParent is not null)
        {
            newParent._children.Add(this);
            SceneSystem.SetScene(this, newParent._gameObject._scene);
        }
        else go._engine.Scenes.AddRoot(go);
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = newParent is null ? Vector3.one : newParent.lossyScale;
            _localScale = new Vector3(Div(worldScale.x, ps.x), Div(worldScale.y, ps.y), Div(worldScale.z, ps.z));
        }
        _placedStamp = ++ChangeStamp;
        TellWatcher();
        UiChangeStamp++;
        OnParentChanged();
        bool parentActive = newParent is null || newParent._gameObject._activeInHierarchy;
        go._engine.Hooks.PropagateActive(go, parentActive);
    }

    /// <summary>Hook for subclasses (UI layout) when the parent changes.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Moves to the end among its siblings, so it draws above them.</summary>
    public void SetAsLastSibling()
    {
        if (_parent is not null) { _parent._children.Remove(this); _parent._children.Add(this); }
        else _gameObject._engine.Scenes.MoveRootLast(_gameObject);
    }

    /// <summary>Moves to the start among its siblings.</summary>
    public void SetAsFirstSibling()
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(0, this);
    }

    /// <summary>Its index among its siblings; 0 for a root.</summary>
    public int GetSiblingIndex() => _parent is null ? 0 : _parent._children.IndexOf(this);

    /// <summary>Moves to a sibling index, clamped to the sibling range.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    /// <summary>A direct child by name, inactive ones included; "a/b" walks down.</summary>
    public Transform Find(string path)
    {
        var current = this;
        int start = 0;
        while (current is not null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform next = null;
            foreach (var c in current._children)
                if (!c._gameObject._destroyed && part.SequenceEqual(c._gameObject.name)) { next = c; break; }
            current = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>The first transform below this one with that name, depth first, inactive ones included; null when none.</summary>
    public Transform FindDeep(string name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child.name == name) return child;
            var deeper = child.FindDeep(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>Whether this transform is the other one or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent) if (ReferenceEquals(t, other)) return true;
        return false;
    }

    internal void CopyPlacementFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        _placedStamp = ++ChangeStamp;
        TellWatcher();
    }

    /// <summary>Whether neither this transform nor any ancestor was placed or re-parented after the given <see cref="ChangeStamp"/>.</summary>
    /// <remarks>Compared as a difference, so the stamp may wrap around; a very old stamp at worst reads as changed.</remarks>
    internal bool ChainPlacedNoLaterThan(int stamp)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t._placedStamp - stamp > 0) return false;
        return true;
    }
}
