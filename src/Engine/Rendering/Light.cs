using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Rendering;

/// <summary>A light; the first shown directional one is the scene's sun, shining along its object's forward axis.</summary>
public sealed class Light : Behaviour
{
    [NonSerialized] internal bool _inWorld;

    public LightType type = LightType.Directional;
    public Color color = new(1f, 0.96f, 0.88f, 1f);
    public float intensity = 1f;

    internal override void OnHierarchyActiveChanged(bool active)
    {
        var world = RenderWorld.Of(_gameObject._engine);
        if (active) world.Add(this);
        else world.Remove(this);
    }

    internal override void OnRemoved() => RenderWorld.Of(_gameObject._engine).Remove(this);
}
