using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Rendering;

/// <summary>
/// A particle effect: while playing it emits for <see cref="duration"/> seconds (again and again when looping);
/// particles live on in world space, fading from <see cref="startColor"/> to <see cref="endColor"/>.
/// With <see cref="playOnAwake"/> it starts over whenever its object is shown.
/// </summary>
public sealed partial class ParticleSystem : Behaviour, IWorldIndexed
{
    public float duration = 1f;
    public bool loop;
    public bool playOnAwake = true;
    public float startLifetime = 0.6f;
    public float startSpeed = 2f;
    public float startSize = 0.12f;
    public Color startColor = Color.white;
    public Color endColor = new(1f, 1f, 1f, 0f);

    /// <summary>Multiple of the world's gravity (9.81 m/s² down).</summary>
    public float gravityModifier;

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 20f;

    /// <summary>Particles emitted at once when the effect starts.</summary>
    public int burstCount;

    public ParticleShape shape = ParticleShape.Sphere;
    public float shapeRadius = 0.1f;

    /// <summary>Half-angle of the cone, in degrees.</summary>
    public float coneAngle = 25f;

    public int maxParticles = 200;
    public ParticleStopAction stopAction = ParticleStopAction.None;

    [NonSerialized] private Particle[] _particles;
    [NonSerialized] private int _count;
    [NonSerialized] private bool _playing;
    [NonSerialized] private bool _emitting;
    [NonSerialized] private bool _paused;
    [NonSerialized] private bool _finishing;
    [NonSerialized] private float _time;
    [NonSerialized] private float _emitDebt;
    [NonSerialized] private uint _seed;
    [NonSerialized] internal int _worldIndex = -1;

    int IWorldIndexed.WorldIndex { get => _worldIndex; set => _worldIndex = value; }

    public bool isPlaying => _playing;
    public bool isEmitting => _emitting;
    public bool isStopped => !_playing && _count == 0;
    public int particleCount => _count;

    /// <summary>Seconds into the current cycle; setting 0 rewinds the effect to its start.</summary>
    public float time
    {
        get => _time;
        set
        {
            _time = Mathf.Clamp(value, 0f, duration);
            _emitDebt = 0f;
            if (_time == 0f && _playing) Burst();
        }
    }

    public ref readonly Particle GetParticle(int index) => ref _particles[index];

    /// <summary>Starts emitting from the current time; a stopped effect starts from its beginning.</summary>
    public void Play(bool withChildren = true)
    {
        if (withChildren) ForChildren(static p => p.Play(false));
        if (!_playing && !_paused) _time = 0f;
        _paused = false;
        bool fresh = !_playing || !_emitting;
        _playing = true;
        _emitting = true;
        if (fresh && _time == 0f) Burst();
    }

    /// <summary>Stops emitting; live particles fade out unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (withChildren) ForChildren(clear ? static p => p.Stop(false, true) : static p => p.Stop(false, false));
        _emitting = false;
        _playing = false;
        _paused = false;
        if (clear) _count = 0;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        if (withChildren) ForChildren(static p => p.Clear(false));
        _count = 0;
    }

    /// <summary>Jumps the effect forward by <paramref name="t"/> seconds; with <paramref name="restart"/> it starts from the beginning, paused.</summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true)
    {
        if (withChildren) ForChildren(restart ? p => p.Simulate(t, false, true) : p => p.Simulate(t, false, false));
        if (restart)
        {
            _count = 0;
            _time = 0f;
            _emitDebt = 0f;
        }
        if (t > 0f)
        {
            if (_time == 0f) Burst();
            _emitting = true;
            Advance(t);
        }
        _playing = false;
        _emitting = false;
        _paused = true;
    }

    /// <summary>Emits particles now, whether or not the effect plays.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    // Walks the subtree in place: replaying an effect must not allocate a component array each time.
    private void ForChildren(Action<ParticleSystem> action) => ForSubtree(_gameObject, action);

    private void ForSubtree(GameObject go, Action<ParticleSystem> action)
    {
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ParticleSystem p && !p._destroyed && !ReferenceEquals(p, this)) action(p);
        var children = go.transform._children;
        for (int i = 0; i < children.Count; i++) ForSubtree(children[i]._gameObject, action);
    }

    private void Burst()
    {
        for (int i = 0; i < burstCount; i++) Spawn();
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        var world = RenderWorld.Of(_gameObject._engine);
        if (active)
        {
            world.Add(this, _gameObject._engine);
            if (playOnAwake && _enabled)
            {
                _playing = false;
                _count = 0;
                Play(false);
            }
        }
        else world.Remove(this);
    }

    internal override void OnRemoved() => RenderWorld.Of(_gameObject._engine).Remove(this);
}
