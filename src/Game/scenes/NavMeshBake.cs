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
        PrepareMachines(_grid);
        Milliseconds = clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>The computer survivors pick a machine to head for again every frame they see the hunter.</summary>
    private static void PrepareMachines(NavGrid grid)
    {
        var machines = new Vector3[SchoolMapLayout.Machines.Length];
        for (int i = 0; i < machines.Length; i++) machines[i] = SchoolMapLayout.Machines[i].Position;
        grid.PrepareGoals(machines);
    }
}
