using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Rendering;

/// <summary>While enabled, draws a coloured rim around every shown renderer of its object and its children.</summary>
public sealed class Outline : Behaviour, IWorldIndexed
{
    [NonSerialized] internal int _worldIndex = -1;

    int IWorldIndexed.WorldIndex { get => _worldIndex; set => _worldIndex = value; }

    public OutlineMode OutlineMode = OutlineMode.OutlineAll;
    public Color OutlineColor = new(1f, 0.82f, 0.2f, 1f);

    /// <summary>Rim thickness; 1 is about 4 mm in the world.</summary>
    public float OutlineWidth = 4f;

    internal override void OnHierarchyActiveChanged(bool active)
    {
        var world = RenderWorld.Of(_gameObject._engine);
        if (active) world.Add(this);
        else world.Remove(this);
    }

    internal override void OnRemoved() => RenderWorld.Of(_gameObject._engine).Remove(this);
}
