using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Navigation;

/// <summary>
/// The walkable grid and the agents of one engine. Agents move once per frame after Update and the scheduled
/// calls, before LateUpdate.
/// </summary>
internal sealed class NavigationWorld : IFrameSystem
{
    private readonly List<NavMeshAgent> _agents = new();

    private NavGrid _grid;
    private Task<NavGrid> _baking;

    /// <summary>The walkable grid; one still being baked is waited for, so every reader sees it whole.</summary>
    public NavGrid Grid
    {
        get
        {
            if (_baking != null) TakeBake();
            return _grid;
        }
        set
        {
            _baking = null;
            _grid = value;
        }
    }

    /// <summary>Makes the grid a bake on worker threads will hand over.</summary>
    public void Bakes(Task<NavGrid> baking)
    {
        _grid = null;
        _baking = baking;
    }

    /// <summary>A bake that failed is logged as an error and leaves no grid, as if none had been baked.</summary>
    private void TakeBake()
    {
        var baking = _baking;
        _baking = null;
        try
        {
            _grid = baking.GetAwaiter().GetResult();
        }
        catch (Exception ex)
        {
            GameEngine.ReportCallbackException("The navigation bake", ex);
        }
    }

    public static NavigationWorld Of(GameEngine engine) =>
        engine.System<NavigationWorld>(FrameStage.Animation);

    public void Add(NavMeshAgent agent) => _agents.Add(agent);

    public void Remove(NavMeshAgent agent) => _agents.Remove(agent);

    public void Run(GameEngine engine, FrameStage stage)
    {
        float dt = engine.Clock.DeltaTime;
        if (dt <= 0f) return;
        int count = _agents.Count;
        for (int i = 0; i < count && i < _agents.Count; i++)
        {
            var a = _agents[i];
            if (a.isActiveAndEnabled) a.Step(dt);
        }
        Separate();
        for (int i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            if (a.isActiveAndEnabled) a.Apply();
        }
    }

    /// <summary>Pushes overlapping agents apart on the ground plane, half each, staying on walkable cells.</summary>
    private void Separate()
    {
        for (int i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            if (!a.isActiveAndEnabled) continue;
            for (int j = i + 1; j < _agents.Count; j++)
            {
                var b = _agents[j];
                if (!b.isActiveAndEnabled) continue;
                var d = a.nextPosition - b.nextPosition;
                d.y = 0f;
                float min = a.radius + b.radius;
                float dist = d.magnitude;
                if (dist >= min) continue;
                var dir = dist > 1e-4f ? d / dist : new Vector3(1f, 0f, 0f);
                var push = dir * ((min - dist) * 0.5f);
                a.Nudge(push);
                b.Nudge(-push);
            }
        }
    }
}
