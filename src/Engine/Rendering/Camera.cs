using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Rendering;

/// <summary>A perspective view from its object's transform, looking along +Z, into a normalised part of the screen.</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    [NonSerialized] internal bool _inWorld;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;

    /// <summary>The viewport in screen fractions, origin bottom-left; (0, 0, 1, 1) fills the screen.</summary>
    public Rect rect = new(0f, 0f, 1f, 1f);

    public Color backgroundColor = new(0.19f, 0.30f, 0.47f, 1f);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

    /// <summary>Cameras draw in increasing depth; a higher one draws over a lower one.</summary>
    public float depth;

    /// <summary>The first shown, enabled camera on an object tagged "MainCamera", or null.</summary>
    public static Camera main => RenderWorld.Of(GameEngine.Current).MainCamera;

    /// <summary>The viewport in pixels, origin bottom-left, clipped to the screen.</summary>
    public Rect pixelRect
    {
        get
        {
            var e = _gameObject._engine;
            float x0 = Mathf.Clamp01(rect.xMin), y0 = Mathf.Clamp01(rect.yMin);
            float x1 = Mathf.Clamp01(rect.xMax), y1 = Mathf.Clamp01(rect.yMax);
            return new Rect(x0 * e.ScreenWidth, y0 * e.ScreenHeight, MathF.Max(0f, x1 - x0) * e.ScreenWidth, MathF.Max(0f, y1 - y0) * e.ScreenHeight);
        }
    }

    /// <summary>Viewport width over height.</summary>
    public float aspect
    {
        get
        {
            var p = pixelRect;
            return p.height > 0f ? p.width / p.height : 1f;
        }
    }

    /// <summary>Pixel position (origin bottom-left) of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = transform;
        var local = Quaternion.Inverse(t.rotation) * (world - t.position);
        var p = pixelRect;
        float tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        float z = MathF.Abs(local.z) < 1e-6f ? 1e-6f : local.z;
        float nx = local.x / (z * tan * aspect), ny = local.y / (z * tan);
        return new Vector3(p.x + (nx + 1f) * 0.5f * p.width, p.y + (ny + 1f) * 0.5f * p.height, local.z);
    }

    /// <summary>Unit world direction from the camera through a pixel (origin bottom-left).</summary>
    public Vector3 ScreenPointToWorldDirection(Vector3 screen)
    {
        var p = pixelRect;
        float tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        float nx = p.width > 0f ? (screen.x - p.x) / p.width * 2f - 1f : 0f;
        float ny = p.height > 0f ? (screen.y - p.y) / p.height * 2f - 1f : 0f;
        var local = new Vector3(nx * tan * aspect, ny * tan, 1f);
        return (transform.rotation * local).normalized;
    }

    /// <summary>The ray from the camera through a pixel (origin bottom-left), starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var direction = ScreenPointToWorldDirection(screen);
        var forward = transform.forward;
        float along = Vector3.Dot(direction, forward);
        float toNear = along > 1e-6f ? nearClipPlane / along : nearClipPlane;
        return new Ray(transform.position + direction * toNear, direction);
    }

    /// <summary>The ray through a point of the viewport, (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var p = pixelRect;
        return ScreenPointToRay(new Vector3(p.x + viewport.x * p.width, p.y + viewport.y * p.height, 0f));
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        var world = RenderWorld.Of(_gameObject._engine);
        if (active) world.Add(this);
        else world.Remove(this);
    }

    internal override void OnRemoved() => RenderWorld.Of(_gameObject._engine).Remove(this);
}
