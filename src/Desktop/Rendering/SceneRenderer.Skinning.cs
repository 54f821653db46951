using Raylib_cs;
using SchoolEscape.Engine.Rendering;
using EMesh = SchoolEscape.Engine.Rendering.Mesh;

namespace SchoolEscape.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>The GPU mesh to draw for a renderer: a skinned body posed by its bones this frame, otherwise the shared upload.</summary>
    private bool TryGetGpu(Renderer r, EMesh mesh, out Raylib_cs.Mesh gpu)
    {
        if (r is SkinnedMeshRenderer skin && SkinnedMeshCache.CanPose(skin)) return _skinned.TryGet(skin, out gpu);
        return _meshes.TryGet(mesh, out gpu);
    }
}
