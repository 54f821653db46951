/*
 * Checks the static physics queries, namely rays, lines, sphere checks and sphere overlaps, along
 * with the layer names and masks that filter them. Tests place colliders with the PhysicsScene
 * helpers, query at once and compare the collider found, its distance or the order of the results.
 * Several change a collider between two queries without running a frame, so queries must see the
 * current state. Tick is needed where a destroyed object has to be really gone. The alias
 * PhysicsApi is there because plain Physics would resolve to this namespace instead of the class.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using Xunit;
using PhysicsApi = SchoolEscape.Engine.Physics.Physics;

namespace SchoolEscape.Engine.Tests.Physics;

public class PhysicsQueryTests : PhysicsScene
{
    [Theory]
    [InlineData("box", 4.5f)]
    [InlineData("sphere", 4.5f)]
    [InlineData("capsule", 4.5f)]
    public void Raycast_ShapesInARow_HitsNearestWithDistanceAndNormal(string nearest, float expected)
    {
        // The far box is created first, so returning the first registered hit instead of the
        // nearest would fail.
        Box("far", new Vector3(0f, 1f, 10f), Vector3.one);
        // The three shapes all present their near surface at z 4.5: half a box side or one radius
        // in front of z 5.
        _ = nearest switch
        {
            "box" => Box("near", new Vector3(0f, 1f, 5f), Vector3.one),
            "sphere" => Sphere("near", new Vector3(0f, 1f, 5f), 0.5f),
            _ => Capsule("near", new Vector3(0f, 0f, 5f), 0.5f, 2f),
        };

        bool hit = PhysicsApi.Raycast(new Ray(new Vector3(0f, 1f, 0f), Vector3.forward), out var info, 100f);

        Assert.True(hit);
        Assert.Equal("near", info.collider.name);
        Assert.Equal(expected, info.distance, 3);
        Assert.True(Vector3.Distance(Vector3.back, info.normal) < 1e-3f);
        Assert.Same(info.collider.transform, info.transform);
    }

    [Fact]
    public void Raycast_NothingInRange_ReportsNoHitAndEmptyRecord()
    {
        Box("far", new Vector3(0f, 1f, 10f), Vector3.one);

        // The face of the box is 9.5 m away, beyond the 5 m limit. A miss must also leave the out
        // record without a collider.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.forward, out var info, 5f));
        Assert.Null(info.collider);
    }

    [Theory]
    [InlineData(new[] { "Default", "Object" }, "wall")]
    [InlineData(new[] { "Object" }, "object")]
    [InlineData(new[] { "Machine" }, null)]
    public void Raycast_LayerMask_SkipsOtherLayers(string[] layers, string expected)
    {
        Box("wall", new Vector3(0f, 1f, 3f), Vector3.one);
        Box("object", new Vector3(0f, 1f, 6f), Vector3.one, "Object");

        PhysicsApi.Raycast(new Ray(new Vector3(0f, 1f, 0f), Vector3.forward), out var info, 100f, LayerMask.GetMask(layers));

        // The null-conditional access lets the case where no layer matches compare null with null.
        Assert.Equal(expected, info.collider?.name);
    }

    [Fact]
    public void Raycast_IgnoreRaycastLayer_UnseenByDefaultLayers()
    {
        Box("ignored", new Vector3(0f, 1f, 3f), Vector3.one, "Ignore Raycast");
        Box("wall", new Vector3(0f, 1f, 6f), Vector3.one);

        // No mask is passed, so this covers the overload's default layers; the wall behind must be
        // hit through the ignored box.
        PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.forward, out var info);

        Assert.Equal("wall", info.collider.name);
    }

    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, "machine")]
    [InlineData(QueryTriggerInteraction.Collide, "machine")]
    [InlineData(QueryTriggerInteraction.Ignore, "PlayerArmature")]
    public void Linecast_MachineTriggerSphereInTheWay_BlocksSightUnlessTriggersIgnored(QueryTriggerInteraction q, string expected)
    {
        var eyes = new Vector3(0f, 1.6f, 0f);
        Character(new Vector3(0f, 0f, 8f));
        // The sight line falls from 1.6 to 1 and passes z 4 at height 1.3, inside the trigger's 1
        // m radius. UseGlobal expects the same answer as Collide, so triggers block by default.
        Sphere("machine", new Vector3(0f, 1f, 4f), 1f, "Machine", trigger: true);

        bool hit = PhysicsApi.Linecast(eyes, new Vector3(0f, 1f, 8f), out var info, PhysicsApi.DefaultRaycastLayers, q);

        Assert.True(hit);
        Assert.Equal(expected, info.collider.name);
    }

    [Fact]
    public void Linecast_StartingInsideOwnBody_ReportsTheTargetNotItself()
    {
        Capsule("self", Vector3.zero, 0.5f, 2f);
        Capsule("hunter", new Vector3(0f, 0f, 6f), 0.5f, 2f);

        // The line starts on the axis of the first capsule. A collider that contains the start
        // must not be reported, or a character would block its own sight.
        bool hit = PhysicsApi.Linecast(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 6f), out var info);

        Assert.True(hit);
        Assert.Equal("hunter", info.collider.name);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("hideParent")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void Queries_InactiveDisabledOrDestroyedCollider_AreNeverFound(string how)
    {
        var parent = new GameObject("parent");
        var target = Box("target", new Vector3(0f, 1f, 3f), Vector3.one);
        target.transform.SetParent(parent.transform);
        // A frame passes first, so the collider is already in use before it is taken away.
        Tick();
        switch (how)
        {
            case "hide": target.SetActive(false); break;
            case "hideParent": parent.SetActive(false); break;
            case "disable": target.GetComponent<BoxCollider>().enabled = false; break;
            // Destroy takes effect only when a frame runs, hence the extra Tick; the other three
            // ways must work at once.
            default: EngineObject.Destroy(target); Tick(); break;
        }

        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.forward, 10f));
        Assert.Empty(PhysicsApi.OverlapSphere(new Vector3(0f, 1f, 3f), 1f));
        Assert.False(PhysicsApi.CheckSphere(new Vector3(0f, 1f, 3f), 1f));
    }

    [Fact]
    public void Queries_ShownAgain_FindTheCollider()
    {
        var target = Box("target", new Vector3(0f, 1f, 3f), Vector3.one);
        target.SetActive(false);
        // No Tick follows, so showing the object must bring its collider back within SetActive or
        // by the next query.
        target.SetActive(true);

        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.forward, 10f));
    }

    [Fact]
    public void Raycast_AfterTeleportInSameFrame_SeesTheNewPlace()
    {
        var target = Box("target", new Vector3(0f, 1f, 3f), Vector3.one);
        // This first query makes the engine see the old place, so the ones after the move would
        // expose a stale cached pose.
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.forward, 10f));

        target.transform.position = new Vector3(5f, 1f, 3f);

        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.forward, 10f));
        Assert.True(PhysicsApi.Raycast(new Vector3(5f, 1f, 0f), Vector3.forward, 10f));
    }

    [Fact]
    public void Raycast_ThroughRotatedAndScaledParent_UsesWorldShape()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(0f, 1f, 5f);
        parent.transform.localScale = new Vector3(4f, 1f, 1f);
        parent.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        var child = Box("wide", Vector3.zero, Vector3.one);
        // Passing false keeps the local pose, so the child takes on the parent's place, turn and
        // scale instead of staying at the world origin.
        child.transform.SetParent(parent.transform, false);

        PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.forward, out var info, 20f);

        // The 90 degree yaw lays the 4 m side along z, so the box reaches from z 3 to 7.
        Assert.Equal(3f, info.distance, 3);
        // Across x the box is just 1 m wide, from -0.5 to 0.5, so a ray at x 1 passes it. Ignoring
        // the rotation would give a hit here.
        Assert.False(PhysicsApi.Raycast(new Vector3(1f, 1f, 0f), Vector3.forward, 20f));
    }

    [Fact]
    public void CheckSphere_TriggerOnly_FoundUnlessTriggersIgnored()
    {
        Sphere("zone", new Vector3(0f, 0f, 0f), 1f, trigger: true);

        // Radii 1 and 0.3 touch up to 1.3 m between centres: 1.2 overlaps and 1.5 does not.
        Assert.True(PhysicsApi.CheckSphere(new Vector3(0f, 0f, 1.2f), 0.3f));
        Assert.False(PhysicsApi.CheckSphere(new Vector3(0f, 0f, 1.2f), 0.3f, PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.False(PhysicsApi.CheckSphere(new Vector3(0f, 0f, 1.5f), 0.3f));
    }

    [Fact]
    public void OverlapSphere_ByDistanceThenRegistration_StableAcrossCalls()
    {
        Box("b-far", new Vector3(2.5f, 0f, 0f), Vector3.one, "Object");
        Box("a-near-first", new Vector3(0f, 0f, 1f), Vector3.one, "Object");
        Box("c-near-second", new Vector3(1f, 0f, 0f), Vector3.one, "Object");
        Box("wall", new Vector3(0f, 0f, -1f), Vector3.one);
        // Both near boxes have their closest face 0.5 m away, so the tie goes to the one
        // registered first. The far box was registered before them yet comes last, and the wall is
        // dropped by the mask.
        var expected = new[] { "a-near-first", "c-near-second", "b-far" };

        for (int i = 0; i < 3; i++)
        {
            var found = PhysicsApi.OverlapSphere(Vector3.zero, 3f, LayerMask.GetMask("Object"));
            Assert.Equal(expected, found.Select(c => c.name));
        }
        // Three colliders match but the buffer holds two: the return value is the number written,
        // and the nearest ones are kept.
        var buffer = new Collider[2];
        Assert.Equal(2, PhysicsApi.OverlapSphereNonAlloc(Vector3.zero, 3f, buffer, LayerMask.GetMask("Object")));
        Assert.Equal(expected.Take(2), buffer.Select(c => c.name));
    }

    [Fact]
    public void OverlapSphere_OrientedBoxCorner_OnlyWhenShapesTouch()
    {
        var box = Box("rotated", Vector3.zero, new Vector3(2f, 2f, 2f));
        box.transform.rotation = Quaternion.Euler(0f, 45f, 0f);

        // Turned by 45 degrees, the box has an edge at x 1.414, and the sphere reaches in to 1.3.
        Assert.Single(PhysicsApi.OverlapSphere(new Vector3(1.5f, 0f, 0f), 0.2f));
        // This sphere lies within the box's axis-aligned bounds but about 0.7 m from its real
        // face, so a test on bounds alone would wrongly find it.
        Assert.Empty(PhysicsApi.OverlapSphere(new Vector3(1.2f, 0f, 1.2f), 0.2f));
    }

    [Fact]
    public void LayerMask_NamesAndIndices_RoundTrip()
    {
        foreach (var name in new[] { "Default", "TransparentFX", "Ignore Raycast", "Water", "UI", "Player", "Object" })
            Assert.Equal(name, LayerMask.LayerToName(LayerMask.NameToLayer(name)));
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        // The unknown name must add no bit. Shifting by its index of -1 would set bit 31 in C#.
        Assert.Equal((1 << 0) | (1 << LayerMask.NameToLayer("Object")), LayerMask.GetMask("Default", "Object", "Nope"));
        Assert.Equal(0, PhysicsApi.DefaultRaycastLayers & (1 << LayerMask.NameToLayer("Ignore Raycast")));
    }

    // Out of line, so that no reference to the boxes stays on this test's own stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference[] QueryThenDestroy(int boxes)
    {
        var gone = new WeakReference[boxes];
        var objects = new GameObject[boxes];
        for (int i = 0; i < boxes; i++)
        {
            objects[i] = Box("old" + i, new Vector3(i * 0.1f, 1f, 5f), Vector3.one).gameObject;
            // A weak reference lets the test watch the object without keeping it alive.
            gone[i] = new WeakReference(objects[i]);
        }
        // All the boxes lie within 3 m, so the query's result holds every one of them before they
        // are destroyed.
        Assert.Equal(boxes, PhysicsApi.OverlapSphere(new Vector3(0f, 1f, 5f), 3f).Length);
        foreach (var o in objects) EngineObject.Destroy(o);
        return gone;
    }

    [Fact]
    public void DestroyedColliders_AreNotKeptAliveByTheQueryBuffers()
    {
        var gone = QueryThenDestroy(20);
        // Frames must run for the destruction to take effect before collection is attempted.
        Tick(2);
        // This query finds nothing, so entries left over from the larger result would still hold
        // the old boxes if they were not cleared.
        PhysicsApi.OverlapSphere(new Vector3(0f, 1f, 5f), 3f);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Objects reachable from a finalizer outlive the first collection, so a second one runs
        // after the finalizers are done.
        GC.Collect();

        Assert.Equal(0, gone.Count(g => g.IsAlive));
    }

    [Theory]
    [InlineData(TestLayers.Player, "Player", null)]
    [InlineData(TestLayers.Player, "Someone", typeof(InvalidOperationException))]
    [InlineData(20, "Object", typeof(InvalidOperationException))]
    [InlineData(0, "Ground", typeof(InvalidOperationException))]
    [InlineData(32, "Beyond", typeof(ArgumentOutOfRangeException))]
    [InlineData(21, "", typeof(ArgumentException))]
    public void NameLayer_AgainOrClashing_KeepsTheFirstNaming(int layer, string name, Type refused)
    {
        // Repeating the same pair is accepted. Renaming a layer, giving a taken name to another
        // layer, an index past 31 and an empty name are refused.
        var thrown = Record.Exception(() => LayerMask.NameLayer(layer, name));
        if (refused is null) Assert.Null(thrown);
        else Assert.IsType(refused, thrown);
        Assert.Equal(TestLayers.Player, LayerMask.NameToLayer("Player"));
        Assert.Equal(TestLayers.Object, LayerMask.NameToLayer("Object"));
        Assert.Equal("Default", LayerMask.LayerToName(0));
    }
}
