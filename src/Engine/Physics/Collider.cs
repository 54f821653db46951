using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Physics;

/// <summary>Base of the shapes that queries and trigger contacts see.</summary>
public abstract class Collider : Component
{
    [NonSerialized] private bool _enabled = true;

    public bool isTrigger;
    public Vector3 center;

    /// <summary>A disabled collider drops out of queries and contacts.</summary>
    public bool enabled { get => _enabled; set => _enabled = value; }

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds bounds { get; }

    internal override void CopyEngineStateFrom(Component source) => _enabled = ((Collider)source)._enabled;
}
