using System.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.scenes.map;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// Bakes the campus' navigation grid in its creation hook. Colliders built during a scene load join the physics
/// world only as the scene wakes, so the bake waits for this hook; the object stands right after the map, so the
/// campus is registered by then and every later object's hooks (agents included) find the grid.
/// </summary>
public sealed class NavMeshBake : MonoBehaviour
{
    public const string ObjectName = "NavMesh";

    [NonSerialized] private NavGrid _grid;

    public NavGrid Grid => _grid;

    /// <summary>How long the bake took, in milliseconds.</summary>
    public double Milliseconds { get; private set; }

    protected override void Awake()
    {
        var clock = Stopwatch.StartNew();
        _grid = NavMeshBuilder.Bake(SchoolMapLayout.Area, GameSceneBuilder.AgentRadius);
        PrepareFixedGoals(_grid);
        Milliseconds = clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>The machines, where survivors stand at them and the patrol points: the computer players head for these all match long.</summary>
    private static void PrepareFixedGoals(NavGrid grid)
    {
        var goals = new List<Vector3>();
        foreach (var spots in new[] { SchoolMapLayout.Machines, SchoolMapLayout.ApproachPoints, SchoolMapLayout.PatrolRoute })
            foreach (var spot in spots) goals.Add(spot.Position);
        grid.PrepareGoals(goals);
    }
}
