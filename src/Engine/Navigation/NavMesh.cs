using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Navigation;

/// <summary>Queries on the walkable grid of the engine running on this thread.</summary>
public static class NavMesh
{
    /// <summary>The area mask that accepts every area.</summary>
    public const int AllAreas = -1;

    private static NavigationWorld World => NavigationWorld.Of(GameEngine.Current ?? throw new InvalidOperationException("No engine is running on this thread."));

    /// <summary>The grid agents walk on, or null before a bake.</summary>
    public static NavGrid grid { get => World.Grid; set => World.Grid = value; }

    /// <summary>The walkable point nearest to a point within maxDistance.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        var g = World.Grid;
        if (g is null || !g.Sample(sourcePosition, maxDistance, out var p))
        {
            hit = default;
            hit.position = new Vector3(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
            hit.distance = float.PositiveInfinity;
            return false;
        }
        hit = new NavMeshHit { position = p, normal = Vector3.up, distance = Vector3.Distance(p, sourcePosition), mask = 1, hit = true };
        return true;
    }

    /// <summary>Drops the baked walkable grid; agents stop finding paths.</summary>
    public static void RemoveAllNavMeshData() => World.Grid = null;
}
