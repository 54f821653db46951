using SchoolEscape.Engine.Rendering;
using EMesh = SchoolEscape.Engine.Rendering.Mesh;

namespace SchoolEscape.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>
    /// The GPU mesh to draw for a renderer: a skinned body posed by its bones this frame (lit as a smooth one),
    /// otherwise the shared upload, with whether its faces are flat-shaded.
    /// </summary>
    private bool TryGetGpu(Renderer r, EMesh mesh, out Raylib_cs.Mesh gpu, out bool flat)
    {
        flat = false;
        if (r is SkinnedMeshRenderer skin && SkinnedMeshCache.CanPose(skin)) return _skinned.TryGet(skin, out gpu);
        return _meshes.TryGet(mesh, out gpu, out flat);
    }

    /// <summary>
    /// The box a renderer may draw into. A posed body leaves its bind-pose box (lying down, an arm raised), so
    /// its box grows by its own largest half-size, about a limb's reach, in every direction.
    /// </summary>
    private static SchoolEscape.Engine.Mathematics.Bounds CullBounds(Renderer r, EMesh mesh)
    {
        var b = mesh.bounds;
        if (r is not SkinnedMeshRenderer skin || !skin.IsSkinned) return b;
        var e = b.extents;
        float reach = MathF.Max(e.x, MathF.Max(e.y, e.z));
        b.extents = new SchoolEscape.Engine.Mathematics.Vector3(e.x + reach, e.y + reach, e.z + reach);
        return b;
    }
}
