using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Rendering;

namespace SchoolEscape.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private int _preparedLoads = -1;

    /// <summary>
    /// In the frame a scene is built, every renderer it has goes up, seen or not: meshes, bodies' posing buffers and
    /// textures. A body or prop coming into view for the first time in play then costs no upload and no allocation.
    /// </summary>
    private void PrepareNewScene(GameEngine engine, RenderWorld world)
    {
        if (engine.Scenes.LoadCount == _preparedLoads) return;
        _preparedLoads = engine.Scenes.LoadCount;
        for (int i = 0; i < world.RendererCount; i++)
        {
            var r = world.GetRenderer(i);
            var mesh = r.DrawnMesh;
            if (mesh is null || !TryGetGpu(r, mesh, out _, out _)) continue;
            for (int slot = 0; slot < r.materialCount; slot++)
                if (r.GetSharedMaterial(slot)?.mainTexture is { } texture) _textures.Get(texture);
        }
    }
}
