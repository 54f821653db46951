using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

/// <summary>
/// Queries against the colliders of the engine running on this thread. Rays, lines and overlaps report triggers
/// unless told otherwise; a ray or line starting inside a collider passes through it. Trigger contacts are
/// reported at physics steps for pairs with a trigger and a moving body (controller, agent or rigid body); a pair
/// whose collider is disabled, hidden or destroyed reports one leave at the next step.
/// </summary>
public static class Physics
{
    /// <summary>The bit of the layer that rays, lines and sweeps skip by default.</summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>Every layer except the ignore-raycast layer.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    private static PhysicsWorld World => PhysicsWorld.Current ?? throw new InvalidOperationException("No engine is running on this thread.");

    /// <summary>Whether queries report trigger colliders unless told otherwise; on by default.</summary>
    public static bool queriesHitTriggers { get => World.QueriesHitTriggers; set => World.QueriesHitTriggers = value; }

    /// <summary>The gravity of the engine running on this thread.</summary>
    public static Vector3 gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>The nearest collider a ray enters within maxDistance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    /// <summary>Whether a ray enters any collider within maxDistance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    /// <summary>The nearest collider a ray enters within maxDistance.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    /// <summary>Whether a ray enters any collider within maxDistance.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    /// <summary>The nearest collider crossed on the way from start to end.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var d = end - start;
        float length = d.magnitude;
        if (length < 1e-6f) { hitInfo = default; return false; }
        return World.Raycast(start, d / length, length, layerMask, queryTriggerInteraction, out hitInfo);
    }

    /// <summary>Whether any collider lies on the way from start to end.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>Whether any collider touches the sphere.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.CheckSphere(position, radius, layerMask, queryTriggerInteraction);

    /// <summary>Every collider touching the sphere, nearest shape centre first, ties in registration order.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        int count = world.OverlapSphere(position, radius, layerMask, queryTriggerInteraction);
        var result = count == 0 ? Array.Empty<Collider>() : new Collider[count];
        for (int i = 0; i < count; i++) result[i] = world.OverlapResult(i);
        return result;
    }

    /// <summary>Like <see cref="OverlapSphere"/> into a caller's buffer; returns how many were written.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        int count = Math.Min(world.OverlapSphere(position, radius, layerMask, queryTriggerInteraction), results.Length);
        for (int i = 0; i < count; i++) results[i] = world.OverlapResult(i);
        return count;
    }

    /// <summary>
    /// Contacts of a sphere moving from origin, including colliders it already overlaps (distance 0), nearest first
    /// with ties in registration order. Writes at most the buffer's length and leaves later entries alone.
    /// </summary>
    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        int count = Math.Min(world.SphereCast(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction), results.Length);
        for (int i = 0; i < count; i++) results[i] = world.SweepResult(i);
        return count;
    }

    /// <summary>The first contact of a moving sphere.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        bool any = world.SphereCast(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction) > 0;
        hitInfo = any ? world.SweepResult(0) : default;
        return any;
    }
}
