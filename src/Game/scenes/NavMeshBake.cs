using System.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.scenes.map;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// Starts baking the campus' navigation grid in its creation hook, on worker threads. Colliders built during a scene
/// load join the physics world only as the scene wakes, so the bake waits for this hook; the object stands right after
/// the map, so the campus is registered by then. The rest of the scene wakes meanwhile: whatever reads the grid first
/// (an agent's first step, as a rule) waits for the bake to finish.
/// </summary>
public sealed class NavMeshBake : MonoBehaviour
{
    public const string ObjectName = "NavMesh";

    [NonSerialized] private Task<NavGrid> _baking;
    [NonSerialized] private double _milliseconds;

    public NavGrid Grid => _baking is null ? null : BakedOrNone(_baking);

    /// <summary>How long the bake took, in milliseconds.</summary>
    public double Milliseconds
    {
        get
        {
            _ = Grid;
            return _milliseconds;
        }
    }

    protected override void Awake()
    {
        var clock = Stopwatch.StartNew();
        _baking = NavMeshBuilder.StartBake(SchoolMapLayout.Area, GameSceneBuilder.AgentRadius, grid =>
        {
            PrepareMachines(grid);
            _milliseconds = clock.Elapsed.TotalMilliseconds;
        });
    }

    // A bake that failed is reported by the engine's navigation, which takes the grid first; here it leaves no grid.
    private static NavGrid BakedOrNone(Task<NavGrid> baking)
    {
        try
        {
            baking.Wait();
        }
        catch (AggregateException)
        {
            return null;
        }
        return baking.Result;
    }

    /// <summary>The computer survivors pick a machine to head for again every frame they see the hunter.</summary>
    private static void PrepareMachines(NavGrid grid)
    {
        var machines = new Vector3[SchoolMapLayout.Machines.Length];
        for (int i = 0; i < machines.Length; i++) machines[i] = SchoolMapLayout.Machines[i].Position;
        grid.PrepareGoals(machines);
    }
}
