/*
 * Runs a frame's 3D drawing from Draw: it uploads a newly built scene, orders the enabled cameras,
 * sends the light to the shaders once and takes each camera through the passes in DrawCamera. The
 * passes share _material, whose albedo map and shader each of them rewrites, and the DrawItem
 * arrays, refilled for each camera. Queuing the solid slots also fills the see-through list, so
 * DrawOpaque has to run before DrawTransparent. The mesh caches are told the frame is over only
 * after the last camera.
 */
using System.Numerics;
using Raylib_cs;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Rendering;
using Camera = SchoolEscape.Engine.Rendering.Camera;
using EColor = SchoolEscape.Engine.Mathematics.Color;
using RMaterial = Raylib_cs.Material;

namespace SchoolEscape.Desktop.Rendering;

/// <summary>Draws the engine's render world: every camera by depth into its viewport, solid surfaces first, then shadows and see-through ones.</summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly SkinnedMeshCache _skinned = new();
    private readonly BlobShadow _shadow = new();
    private readonly GpuTextureCache _textures = new();
    private RMaterial _material;
    private readonly Raylib_cs.Texture2D _white;
    private Camera[] _cameras = new Camera[4];
    private DrawItem[] _opaque = new DrawItem[256];
    private int _opaqueCount;
    private DrawItem[] _transparent = new DrawItem[64];
    private int _transparentCount;

    /// <summary>
    /// One material slot waiting to be drawn. The arrays outlive the frame, so Renderer is set to
    /// null after drawing to avoid keeping a removed object alive.
    /// </summary>
    private struct DrawItem
    {
        public Renderer Renderer;
        public int Slot;
        public Matrix4x4 Model;
        public Raylib_cs.Mesh Gpu;
        public bool Flat;
        public bool Large;
        /// <summary>
        /// Squared, which is enough for ordering: 3 and 4 metres become 9 and 16.
        /// </summary>
        public float Distance;
    }

    /// <summary>
    /// Shaders and the default material need a graphics context, so the window must be open before
    /// this is constructed.
    /// </summary>
    public SceneRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.For(flat: true, textured: false);
        // The default material's white texture; SetTexture compares ids with it to pick a program
        // that samples nothing.
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>Cameras drawn in the last frame.</summary>
    public int CamerasDrawn { get; private set; }

    /// <summary>Mesh draws (one per material slot and camera) in the last frame, shadows excluded.</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>Draw calls of the 3D view in the last frame: meshes, shadows, rims and the particle batch.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles the last frame's mesh draws sent.</summary>
    public int Triangles { get; private set; }

    public void Draw(GameEngine engine)
    {
        var world = RenderWorld.Of(engine);
        // Comes before the camera check, so a scene without an enabled camera is uploaded too.
        PrepareNewScene(engine, world);
        int count = SortCameras(world);
        CamerasDrawn = count;
        // Reset before the early return, so a frame without cameras reports zeros.
        MeshesDrawn = 0;
        DrawCalls = 0;
        Triangles = 0;
        if (count == 0) return;
        SetLighting(world);
        for (int i = 0; i < count; i++) DrawCamera(world, _cameras[i]);
        _meshes.EndFrame();
        _skinned.EndFrame();
    }

    /// <summary>Enabled cameras into the reused buffer, by increasing depth; equal depths keep their order.</summary>
    private int SortCameras(RenderWorld world)
    {
        if (_cameras.Length < world.CameraCount) _cameras = new Camera[world.CameraCount * 2];
        int n = 0;
        for (int i = 0; i < world.CameraCount; i++)
        {
            var c = world.GetCamera(i);
            if (!c.enabled) continue;
            int j = n++;
            // Only a strictly greater depth moves up: depths 1, 0, 1 become 0, 1, 1 with the two
            // 1s in their first order.
            while (j > 0 && _cameras[j - 1].depth > c.depth) { _cameras[j] = _cameras[j - 1]; j--; }
            _cameras[j] = c;
        }
        return n;
    }

    /// <summary>
    /// Without a sun, a fixed slanting light is used, normalised because the shader takes its dot
    /// product with the normal.
    /// </summary>
    private void SetLighting(RenderWorld world)
    {
        var sun = world.Sun;
        var direction = sun is null ? Space.Point(new SchoolEscape.Engine.Mathematics.Vector3(0.3f, -1f, 0.5f).normalized) : Space.Point(sun.transform.forward);
        var sunColor = sun is null ? new Vector3(0.6f, 0.58f, 0.55f) : Rgb(sun.color) * sun.intensity;
        _shader.SetLighting(direction, sunColor, Rgb(world.AmbientLight));
    }

    private void DrawCamera(RenderWorld world, Camera camera)
    {
        var pixels = camera.pixelRect;
        int x = (int)pixels.x, y = (int)pixels.y, w = (int)pixels.width, h = (int)pixels.height;
        // Also keeps the aspect ratio below from dividing by zero.
        if (w <= 0 || h <= 0) return;
        // What is batched so far belongs to the current matrices and viewport, so it is drawn
        // before they change.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Clear(camera, x, y, w, h);
        Rlgl.Viewport(x, y, w, h);
        var t = camera.transform;
        var eye = Space.Point(t.position);
        Rlgl.SetMatrixProjection(Space.Perspective(camera.fieldOfView, (float)w / h, camera.nearClipPlane, camera.farClipPlane));
        Rlgl.SetMatrixModelView(Raymath.MatrixLookAt(eye, eye + Space.Point(t.forward), Space.Point(t.up)));
        Rlgl.EnableDepthTest();

        // Cleared here because DrawOpaque resets only its own count while appending to this list.
        _transparentCount = 0;
        var view = ViewVolume.Of(camera, (float)w / h);
        DrawOpaque(world, eye, view);
        DrawVisibleOutlines(world, view);
        // Depth is still tested but not written: solid surfaces hide the discs, glass and
        // particles, which do not cut holes in one another.
        Rlgl.DisableDepthMask();
        DrawShadows(world);
        DrawTransparent();
        DrawParticles(world, camera);
        // Depth clears obey this mask, so it must be on again before the next pass wipes the depth
        // buffer.
        Rlgl.EnableDepthMask();
        DrawOutlinesThroughWalls(world, view, x, y, w, h);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        // The window's own size, which follows a resize or full screen; the framebuffer size Rlgl keeps does not.
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private static void Clear(Camera camera, int x, int y, int w, int h)
    {
        if (camera.clearFlags == CameraClearFlags.Nothing) return;
        // A clear ignores the viewport, so the scissor keeps it off the pixels of other cameras.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var c = camera.backgroundColor;
        Rlgl.ClearColor(Byte(c.r), Byte(c.g), Byte(c.b), 255);
        // With colour writes masked off, the clear touches the depth buffer only.
        bool depthOnly = camera.clearFlags == CameraClearFlags.Depth;
        if (depthOnly) Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        if (depthOnly) Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    private static Vector3 Rgb(EColor c) => new(c.r, c.g, c.b);

    /// <summary>
    /// Rounds to nearest, then clamps: 0.5 gives 128, 1.2 gives 255 and -0.1 gives 0.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    public void Dispose()
    {
        _meshes.Dispose();
        _skinned.Dispose();
        _textures.Dispose();
        // The id stays 0 until particles have first been drawn.
        if (_sprite.Id != 0) Raylib.UnloadTexture(_sprite);
        _shadow.Dispose();
        _material.Shader = default;
        _shader.Dispose();
    }
}
