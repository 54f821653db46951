using Raylib_cs;
using SchoolEscape.Engine.Rendering;

namespace SchoolEscape.Desktop.Rendering;

internal sealed unsafe partial class SceneRenderer
{
    private const float MetresPerOutlineWidth = 0.004f;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly List<Renderer> _outlined = new();

    /// <summary>Rims that only show where nothing stands in front, drawn among the solid surfaces.</summary>
    private void DrawVisibleOutlines(RenderWorld world, in ViewVolume view)
    {
        for (int i = 0; i < world.OutlineCount; i++)
        {
            var o = world.GetOutline(i);
            if (o.enabled && o.OutlineMode == OutlineMode.OutlineVisible) DrawRim(o, view);
        }
        _shader.SetRim(0f);
    }

    /// <summary>
    /// Objects outlined through walls go last: the depth buffer is wiped so they and their rims draw over
    /// everything, still hiding their own far sides.
    /// </summary>
    private void DrawOutlinesThroughWalls(RenderWorld world, in ViewVolume view, int x, int y, int w, int h)
    {
        bool cleared = false;
        for (int i = 0; i < world.OutlineCount; i++)
        {
            var o = world.GetOutline(i);
            if (!o.enabled || o.OutlineMode != OutlineMode.OutlineAll) continue;
            if (!cleared)
            {
                Rlgl.DrawRenderBatchActive();
                ClearDepth(x, y, w, h);
                cleared = true;
            }
            _shader.SetRim(0f);
            _shader.SetLit(true);
            o.gameObject.GetComponentsInChildren(false, _outlined);
            foreach (var r in _outlined) DrawRenderer(r, view);
            DrawRim(o, view);
        }
        _outlined.Clear();
        _shader.SetRim(0f);
    }

    /// <summary>The object's meshes pushed outwards, back faces only, so just the rim around the object shows.</summary>
    private void DrawRim(Outline o, in ViewVolume view)
    {
        o.gameObject.GetComponentsInChildren(false, _outlined);
        _shader.SetRim(MathF.Max(0f, o.OutlineWidth) * MetresPerOutlineWidth);
        var c = o.OutlineColor;
        SetDiffuse(new Raylib_cs.Color(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a)));
        SetTexture(_white, flat: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullFront);
        foreach (var r in _outlined)
        {
            if (!r.enabled || r.materialCount == 0) continue;
            var mesh = r.DrawnMesh;
            if (mesh is null || !TryGetGpu(r, mesh, out var gpu, out _)) continue;
            var engineWorld = Space.LocalToWorld(r.transform);
            if (!view.MayShow(mesh.bounds, engineWorld)) continue;
            Submit(gpu, Space.ToRaylibModel(engineWorld));
        }
        Rlgl.SetCullFace(CullBack);
        _outlined.Clear();
    }

    private static void ClearDepth(int x, int y, int w, int h)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }
}
