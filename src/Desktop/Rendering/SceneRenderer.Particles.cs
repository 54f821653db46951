/*
 * Builds camera-facing quads in rlgl's batch, using the camera's right and up axes scaled by half
 * of each particle's size. The sprite texture is made on first use, kept in _sprite and unloaded
 * by the renderer's Dispose. The camera's matrices and the depth mask must be set before
 * DrawParticles runs, because it flushes the batch itself.
 */
using Raylib_cs;
using SchoolEscape.Engine.Rendering;
using Camera = SchoolEscape.Engine.Rendering.Camera;

namespace SchoolEscape.Desktop.Rendering;

internal sealed unsafe partial class SceneRenderer
{
    private Raylib_cs.Texture2D _sprite;

    /// <summary>Every live particle as a soft round sprite facing the camera, blended over the scene.</summary>
    private void DrawParticles(RenderWorld world, Camera camera)
    {
        if (world.EffectCount == 0) return;
        if (_sprite.Id == 0) _sprite = MakeSprite();
        var t = camera.transform;
        var right = Space.Point(t.right);
        var up = Space.Point(t.up);
        Rlgl.SetTexture(_sprite.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int e = 0; e < world.EffectCount; e++)
        {
            var effect = world.GetEffect(e);
            if (!effect.enabled) continue;
            for (int i = 0; i < effect.particleCount; i++)
            {
                ref readonly var p = ref effect.GetParticle(i);
                var centre = Space.Point(p.position);
                float half = p.size * 0.5f;
                var r = right * half;
                var u = up * half;
                // Flushes first if four more vertices would not fit, so a quad is not split
                // between two batches.
                Rlgl.CheckRenderBatchLimit(4);
                var c = p.color;
                Rlgl.Color4ub(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));
                // Counter-clockwise as the camera sees it, from the top left, so back-face culling
                // keeps the quad.
                Corner(centre - r + u, 0f, 0f);
                Corner(centre - r - u, 0f, 1f);
                Corner(centre + r - u, 1f, 1f);
                Corner(centre + r + u, 1f, 0f);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        DrawCalls++;
    }

    private static void Corner(System.Numerics.Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Raylib_cs.Texture2D MakeSprite()
    {
        // Both ends are white and only alpha fades, so the particle's colour keeps its hue out to
        // the rim.
        var image = Raylib.GenImageGradientRadial(32, 32, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
