using System.Numerics;
using Raylib_cs;
using SchoolEscape.Engine.Rendering;
using Material = SchoolEscape.Engine.Rendering.Material;

namespace SchoolEscape.Desktop.Rendering;

internal sealed unsafe partial class SceneRenderer
{
    /// <summary>A mesh whose bounding sphere is wider than this (the ground, the campus's welded scenery) draws after the rest.</summary>
    private const float LargeRadius = 20f;

    /// <summary>
    /// Draws the solid slots nearest first, so the software renderer skips the shading of what they hide, and the
    /// large meshes last, most of whose pixels are hidden by then; the see-through slots are queued with their
    /// distance to the eye.
    /// </summary>
    private void DrawOpaque(RenderWorld world, Vector3 eye, in ViewVolume view)
    {
        _shader.SetLit(true);
        _opaqueCount = 0;
        for (int i = 0; i < world.RendererCount; i++) QueueSlots(world.GetRenderer(i), view, eye);
        SortNearestFirst(_opaque, _opaqueCount);
        for (int i = 0; i < _opaqueCount; i++)
        {
            ref var item = ref _opaque[i];
            DrawMesh(item.Gpu, item.Flat, item.Renderer.GetSharedMaterial(item.Slot), item.Model);
            item.Renderer = null;
        }
    }

    private void QueueSlots(Renderer r, in ViewVolume view, Vector3 eye)
    {
        if (!r.enabled || r.materialCount == 0) return;
        var mesh = r.DrawnMesh;
        if (mesh is null) return;
        var engineWorld = Space.LocalToWorld(r.transform);
        // Culled before posing, so a body off screen costs no skinning.
        var bounds = CullBounds(r, mesh);
        if (!view.MayShow(bounds, engineWorld) || !TryGetGpu(r, mesh, out var gpu, out bool flat)) return;
        var model = Space.ToRaylibModel(engineWorld);
        var centre = Vector3.Transform(new Vector3(bounds.center.x, bounds.center.y, bounds.center.z), engineWorld);
        float distance = Vector3.DistanceSquared(new Vector3(centre.X, centre.Y, -centre.Z), eye);
        bool large = bounds.extents.magnitude * Space.Scale(engineWorld) > LargeRadius;
        for (int slot = 0; slot < r.materialCount; slot++)
        {
            var m = r.GetSharedMaterial(slot);
            if (m is null) continue;
            var item = new DrawItem { Renderer = r, Slot = slot, Model = model, Gpu = gpu, Flat = flat, Large = large };
            if (m.IsTransparent)
            {
                // Placed by the renderer's origin, as the see-through surfaces always were.
                var origin = engineWorld.Translation;
                item.Distance = Vector3.DistanceSquared(new Vector3(origin.X, origin.Y, -origin.Z), eye);
                Add(ref _transparent, ref _transparentCount, item);
            }
            else
            {
                item.Distance = distance;
                Add(ref _opaque, ref _opaqueCount, item);
            }
        }
    }

    /// <summary>Draws every slot of a renderer at once, see-through ones included.</summary>
    private void DrawRenderer(Renderer r, in ViewVolume view)
    {
        if (!r.enabled || r.materialCount == 0) return;
        var mesh = r.DrawnMesh;
        if (mesh is null) return;
        var engineWorld = Space.LocalToWorld(r.transform);
        if (!view.MayShow(CullBounds(r, mesh), engineWorld) || !TryGetGpu(r, mesh, out var gpu, out bool flat)) return;
        var model = Space.ToRaylibModel(engineWorld);
        for (int slot = 0; slot < r.materialCount; slot++)
        {
            var m = r.GetSharedMaterial(slot);
            if (m != null) DrawMesh(gpu, flat, m, model);
        }
    }

    private static void Add(ref DrawItem[] items, ref int count, in DrawItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    /// <summary>Small meshes nearest first, then the large ones in the order they came; an insertion sort keeps equal keys in order.</summary>
    private static void SortNearestFirst(DrawItem[] items, int count)
    {
        for (int i = 1; i < count; i++)
        {
            var item = items[i];
            int j = i;
            while (j > 0 && DrawsAfter(items[j - 1], item)) { items[j] = items[j - 1]; j--; }
            items[j] = item;
        }
    }

    private static bool DrawsAfter(in DrawItem a, in DrawItem b) => a.Large != b.Large ? a.Large : !a.Large && a.Distance > b.Distance;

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
            DrawMesh(item.Gpu, item.Flat, item.Renderer.GetSharedMaterial(item.Slot), item.Model);
            item.Renderer = null;
        }
    }

    private void DrawMesh(Raylib_cs.Mesh gpu, bool flat, Material m, Matrix4x4 model)
    {
        var c = m.color;
        float alpha = c.a * m.AlphaScale;
        SetDiffuse(new Raylib_cs.Color(Byte(c.r), Byte(c.g), Byte(c.b), Byte(alpha)));
        SetTexture(m.mainTexture is null ? _white : _textures.Get(m.mainTexture), flat);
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

    /// <summary>Binds the texture and the program for it: the plain white one needs no sampling.</summary>
    private void SetTexture(Raylib_cs.Texture2D texture, bool flat)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Shader = _shader.For(flat, textured: texture.Id != _white.Id);
    }

    private void SetDiffuse(Raylib_cs.Color color) => _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
}
