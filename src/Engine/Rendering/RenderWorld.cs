using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Rendering;

/// <summary>
/// The shown renderers, cameras and lights of one engine, kept up to date as objects are shown, hidden and
/// destroyed, so a drawer walks flat lists each frame instead of the scene.
/// </summary>
public sealed class RenderWorld : IFrameSystem
{
    private readonly IndexedList<Renderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly IndexedList<Outline> _outlines = new();
    private readonly IndexedList<ParticleSystem> _effects = new();
    private bool _stepping;

    public static RenderWorld Of(GameEngine engine) => engine.GetService<RenderWorld>();

    public Color AmbientLight { get; set; } = new(0.45f, 0.47f, 0.52f, 1f);

    /// <summary>Whether a window draws this world; while it does not, work that only the pictures show may be left undone.</summary>
    public bool Drawn { get; set; }

    public int RendererCount => _renderers.Count;
    public Renderer GetRenderer(int index) => _renderers[index];

    /// <summary>Shown cameras in the order they appeared.</summary>
    public int CameraCount => _cameras.Count;
    public Camera GetCamera(int index) => _cameras[index];

    /// <summary>Outline components on shown objects, enabled or not.</summary>
    public int OutlineCount => _outlines.Count;
    public Outline GetOutline(int index) => _outlines[index];

    /// <summary>Particle effects on shown objects.</summary>
    public int EffectCount => _effects.Count;
    public ParticleSystem GetEffect(int index) => _effects[index];

    public Camera MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (c._enabled && c.gameObject.CompareTag(Camera.MainCameraTag)) return c;
            }
            return null;
        }
    }

    /// <summary>The first shown, enabled directional light, or null.</summary>
    public Light Sun
    {
        get
        {
            for (int i = 0; i < _lights.Count; i++)
                if (_lights[i]._enabled && _lights[i].type == LightType.Directional) return _lights[i];
            return null;
        }
    }

    internal void Add(Renderer r) => _renderers.Add(r);

    internal void Remove(Renderer r) => _renderers.Remove(r);

    /// <summary>Steps every shown effect by the frame's scaled time; last first, so one that removes itself skips nobody.</summary>
    public void Run(GameEngine engine, FrameStage stage)
    {
        float dt = engine.Clock.DeltaTime;
        for (int i = _effects.Count - 1; i >= 0; i--)
            if (i < _effects.Count) _effects[i].Advance(dt);
    }

    internal void Add(ParticleSystem p, GameEngine engine)
    {
        if (!_stepping)
        {
            _stepping = true;
            engine.AddSystem(FrameStage.Animation, this);
        }
        _effects.Add(p);
    }

    internal void Remove(ParticleSystem p) => _effects.Remove(p);

    internal void Add(Outline o) => _outlines.Add(o);

    internal void Remove(Outline o) => _outlines.Remove(o);

    internal void Add(Camera c)
    {
        if (c._inWorld) return;
        c._inWorld = true;
        _cameras.Add(c);
    }

    internal void Remove(Camera c)
    {
        if (!c._inWorld) return;
        c._inWorld = false;
        _cameras.Remove(c);
    }

    internal void Add(Light l)
    {
        if (l._inWorld) return;
        l._inWorld = true;
        _lights.Add(l);
    }

    internal void Remove(Light l)
    {
        if (!l._inWorld) return;
        l._inWorld = false;
        _lights.Remove(l);
    }
}
