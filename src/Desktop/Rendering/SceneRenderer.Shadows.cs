/*
 * Gathers the discs anew for each camera into _shadow, then submits them as one unlit, untextured
 * mesh that blends over the solid surfaces already drawn.
 */
using System.Numerics;
using SchoolEscape.Engine.Rendering;

namespace SchoolEscape.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>
    /// Disc positions are already in engine world coordinates, so the model matrix only converts
    /// them to raylib's space.
    /// </summary>
    private static readonly Matrix4x4 _engineSpace = Space.ToRaylibModel(Matrix4x4.Identity);

    /// <summary>A soft disc under every shadow caster, a little wider than its footprint, all in one draw.</summary>
    private void DrawShadows(RenderWorld world)
    {
        _shadow.Clear();
        for (int i = 0; i < world.RendererCount; i++)
        {
            var r = world.GetRenderer(i);
            if (!r.enabled || !r.castShadow || r.DrawnMesh is null) continue;
            var b = r.bounds;
            // Half-sizes of 0.5 and 0.3 give a radius of 0.65; the small lift below keeps the disc
            // from flickering against the floor.
            float radius = MathF.Max(b.extents.x, b.extents.z) * 1.3f;
            if (radius > 0f) _shadow.Add(b.center.x, b.min.y + 0.02f, b.center.z, radius);
        }
        if (_shadow.Count == 0) return;
        _shader.SetLit(false);
        _shader.SetEmission(Vector3.Zero);
        SetDiffuse(new Raylib_cs.Color(255, 255, 255, 255));
        SetTexture(_white, flat: true);
        Submit(_shadow.Upload(), _engineSpace);
    }
}
