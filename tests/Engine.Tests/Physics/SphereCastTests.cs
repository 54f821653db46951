/*
 * Tests sphere sweeps that write into a caller's buffer: overlap at the start, order by distance,
 * trigger filtering and a full buffer. The last test runs these sweeps with the other queries and
 * requires that repeated calls allocate no memory. Callers must use the returned count, since
 * entries past it keep their old content.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using Xunit;
using PhysicsApi = SchoolEscape.Engine.Physics.Physics;

namespace SchoolEscape.Engine.Tests.Physics;

public class SphereCastTests : PhysicsScene
{
    /// <summary>
    /// A sweep so short that it amounts to standing still; it is also passed as the direction,
    /// though it is not of unit length.
    /// </summary>
    private static readonly Vector3 Nudge = new(0f, 0f, 0.0001f);

    [Fact]
    public void SphereCastNonAlloc_PointThatHasNotMoved_StillReportsWhatOverlapsIt()
    {
        // Its axis is 0.3 away while the radii add up to 0.9, so the sphere overlaps it before
        // moving and the hit has distance 0.
        Capsule("victim", new Vector3(0f, 0f, 0.3f), 0.4f, 2f);
        var buffer = new RaycastHit[32];

        int n = PhysicsApi.SphereCastNonAlloc(new Vector3(0f, 1f, 0f), 0.5f, Nudge, buffer, Nudge.magnitude, PhysicsApi.AllLayers, QueryTriggerInteraction.Ignore);

        Assert.Equal(1, n);
        Assert.Equal("victim", buffer[0].collider.name);
        Assert.Equal(0f, buffer[0].distance);
    }

    [Fact]
    public void SphereCastNonAlloc_Sweep_OrdersByDistanceAndSkipsTriggersWhenAsked()
    {
        Sphere("far", new Vector3(0f, 0f, 4f), 0.5f);
        Box("mid", new Vector3(0.6f, 0f, 2f), Vector3.one);
        Sphere("zone", new Vector3(0f, 0f, 1f), 0.5f, trigger: true);
        Sphere("start", new Vector3(0f, 0f, 0.2f), 0.2f);
        Sphere("beyond", new Vector3(0f, 0f, 9f), 0.5f);
        var buffer = new RaycastHit[32];

        int n = PhysicsApi.SphereCastNonAlloc(Vector3.zero, 0.3f, Vector3.forward, buffer, 5f, PhysicsApi.AllLayers, QueryTriggerInteraction.Ignore);

        // "zone" is a trigger and is left out. "beyond" would be touched at 9 - 0.5 - 0.3 = 8.2,
        // past the 5 m sweep.
        Assert.Equal(new[] { "start", "mid", "far" }, buffer.Take(n).Select(h => h.collider.name));
        Assert.Equal(0f, buffer[0].distance);
        Assert.Equal(4f - 0.8f, buffer[2].distance, 3);
        // The box begins at x = 0.1, so the sphere of radius 0.3 meets its edge, not its face: 1.5
        // - sqrt(0.09 - 0.01) is about 1.22.
        Assert.InRange(buffer[1].distance, 1.2f, 1.6f);
    }

    [Fact]
    public void SphereCastNonAlloc_MoreContactsThanBuffer_CapsCountAndLeavesLaterEntriesAlone()
    {
        for (int i = 0; i < 5; i++) Sphere("s" + i, new Vector3(0f, 0f, 1f + i), 0.3f);
        // A distance no sweep gives, so an entry that was never written can be recognised.
        var marker = new RaycastHit { distance = -7f };
        var buffer = new[] { marker, marker, marker, marker };

        int n = PhysicsApi.SphereCastNonAlloc(Vector3.zero, 0.2f, Vector3.forward, buffer, 10f);
        var small = new[] { marker, marker, marker };
        // Contacts come at 0.5, 1.5, 2.5 and so on, so a sweep of 2.4 finds two and must leave the
        // third entry as it was.
        int m = PhysicsApi.SphereCastNonAlloc(Vector3.zero, 0.2f, Vector3.forward, small, 2.4f);

        Assert.Equal(4, n);
        Assert.Equal(new[] { "s0", "s1", "s2", "s3" }, buffer.Select(h => h.collider.name));
        Assert.Equal(2, m);
        Assert.Equal(-7f, small[2].distance);
        Assert.Null(small[2].collider);
    }

    [Fact]
    public void SphereCastNonAlloc_AfterWarmUp_AllocatesNothing()
    {
        Floor();
        // Integer division makes 15 rows of 20 boxes, enough for the queries to meet many
        // colliders.
        for (int i = 0; i < 300; i++) Box("b" + i, new Vector3(i % 20 - 10f, 0.5f, i / 20 - 7f), new Vector3(0.4f, 1f, 0.4f));
        var buffer = new RaycastHit[32];
        var overlap = new Collider[16];
        void Run()
        {
            for (int i = 0; i < 50; i++)
            {
                PhysicsApi.SphereCastNonAlloc(new Vector3(i % 10, 1f, 0f), 0.5f, Vector3.forward, buffer, 2f, PhysicsApi.AllLayers, QueryTriggerInteraction.Ignore);
                PhysicsApi.OverlapSphereNonAlloc(new Vector3(i % 10, 1f, 0f), 2f, overlap);
                PhysicsApi.Raycast(new Ray(new Vector3(-15f, 1f, i % 7), Vector3.right), out _, 100f);
                PhysicsApi.Linecast(new Vector3(0f, 1.6f, -9f), new Vector3(i % 10, 1f, 9f), out _);
                PhysicsApi.CheckSphere(new Vector3(i % 10, 0.2f, 0f), 0.3f, PhysicsApi.AllLayers, QueryTriggerInteraction.Ignore);
            }
        }
        // Runs once unmeasured, so that buffers and other one-time costs are paid before counting.
        Run();

        Assert.Equal(0, AllocationMeter.SteadyBytes(Run, 1));
    }
}
