using System.Numerics;
using Raylib_cs;
using SchoolEscape.Engine.Rendering;
using Material = SchoolEscape.Engine.Rendering.Material;

namespace SchoolEscape.Desktop.Rendering;

internal sealed unsafe partial class SceneRenderer
{
    /// <summary>Draws every solid slot now and queues the see-through ones with their distance to the eye.</summary>
    private void DrawOpaque(RenderWorld world, Vector3 eye, in ViewVolume view)
    {
        _shader.SetLit(true);
        for (int i = 0; i < world.RendererCount; i++) DrawSlots(world.GetRenderer(i), view, eye, queueTransparent: true);
    }

    /// <summary>Draws every slot at once, see-through ones included.</summary>
    private void DrawRenderer(Renderer r, in ViewVolume view) => DrawSlots(r, view, default, queueTransparent: false);

    private void DrawSlots(Renderer r, in ViewVolume view, Vector3 eye, bool queueTransparent)
    {
        if (!r.enabled || r.materialCount == 0) return;
        var mesh = r.DrawnMesh;
        if (mesh is null) return;
        var engineWorld = Space.LocalToWorld(r.transform);
        // Culled before posing, so a body off screen costs no skinning.
        if (!view.MayShow(CullBounds(r, mesh), engineWorld) || !TryGetGpu(r, mesh, out var gpu)) return;
        var model = Space.ToRaylibModel(engineWorld);
        for (int slot = 0; slot < r.materialCount; slot++)
        {
            var m = r.GetSharedMaterial(slot);
            if (m is null) continue;
            if (queueTransparent && m.IsTransparent)
            {
                var centre = engineWorld.Translation;
                Queue(r, slot, model, Vector3.DistanceSquared(new Vector3(centre.X, centre.Y, -centre.Z), eye));
                continue;
            }
            DrawMesh(gpu, m, model);
        }
    }

    private void Queue(Renderer r, int slot, Matrix4x4 model, float distance)
    {
        if (_transparentCount == _transparent.Length) Array.Resize(ref _transparent, _transparent.Length * 2);
        _transparent[_transparentCount++] = new DrawItem { Renderer = r, Slot = slot, Model = model, Distance = distance };
    }

    /// <summary>Farthest first, so nearer glass blends over what lies behind it.</summary>
    private void DrawTransparent()
    {
        for (int i = 1; i < _transparentCount; i++)
        {
            var item = _transparent[i];
            int j = i;
            while (j > 0 && _transparent[j - 1].Distance < item.Distance) { _transparent[j] = _transparent[j - 1]; j--; }
            _transparent[j] = item;
        }
        _shader.SetLit(true);
        for (int i = 0; i < _transparentCount; i++)
        {
            ref var item = ref _transparent[i];
            if (TryGetGpu(item.Renderer, item.Renderer.DrawnMesh, out var gpu)) DrawMesh(gpu, item.Renderer.GetSharedMaterial(item.Slot), item.Model);
            item.Renderer = null;
        }
    }

    private void DrawShadows(RenderWorld world)
    {
        _shader.SetLit(false);
        _shader.SetEmission(Vector3.Zero);
        SetDiffuse(new Raylib_cs.Color(255, 255, 255, 255));
        SetTexture(_white);
        for (int i = 0; i < world.RendererCount; i++)
        {
            var r = world.GetRenderer(i);
            if (!r.enabled || !r.castShadow || r.DrawnMesh is null) continue;
            var b = r.bounds;
            float radius = MathF.Max(b.extents.x, b.extents.z) * 1.3f;
            if (radius <= 0f) continue;
            var engineWorld = Matrix4x4.CreateScale(radius, 1f, radius) * Matrix4x4.CreateTranslation(b.center.x, b.min.y + 0.02f, b.center.z);
            Submit(_shadow.Mesh, Space.ToRaylibModel(engineWorld));
        }
    }

    private void DrawMesh(Raylib_cs.Mesh gpu, Material m, Matrix4x4 model)
    {
        var c = m.color;
        float alpha = c.a * m.AlphaScale;
        SetDiffuse(new Raylib_cs.Color(Byte(c.r), Byte(c.g), Byte(c.b), Byte(alpha)));
        SetTexture(m.mainTexture is null ? _white : _textures.Get(m.mainTexture));
        var e = m.emission;
        _shader.SetEmission(new Vector3(e.r, e.g, e.b));
        Submit(gpu, model);
        MeshesDrawn++;
    }

    private void Submit(Raylib_cs.Mesh gpu, Matrix4x4 model)
    {
        Raylib.DrawMesh(gpu, _material, model);
        DrawCalls++;
        Triangles += gpu.TriangleCount;
    }

    private void SetTexture(Raylib_cs.Texture2D texture) => _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;

    private void SetDiffuse(Raylib_cs.Color color) => _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
}
