using SchoolEscape.Engine.Mathematics;
using Xunit;
using PhysicsApi = SchoolEscape.Engine.Physics.Physics;

namespace SchoolEscape.Engine.Tests.Physics;

/// <summary>Columns are found by index over the colliders' extent and by table beyond it; rays read columns as they reach them.</summary>
public class BroadPhaseTests : PhysicsScene
{
    public static TheoryData<float> FarPlaces => new() { 30f, 5000f, 150000f };

    [Theory]
    [MemberData(nameof(FarPlaces))]
    public void Queries_CollidersAddedOrMovedFarAway_AreFoundThereAndNoLongerAtHome(float far)
    {
        var home = Box("home", Vector3.zero, Vector3.one);
        var mover = Box("mover", new Vector3(4f, 0f, 0f), Vector3.one);
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(4f, 5f, 0f), Vector3.down), out _, 10f));

        var added = Box("added", new Vector3(far, 0f, far), Vector3.one);
        mover.transform.position = new Vector3(-far, 0f, far);

        Assert.False(PhysicsApi.Raycast(new Ray(new Vector3(4f, 5f, 0f), Vector3.down), out _, 10f), "mover still found at home");
        foreach (var (go, at) in new[] { (home, Vector3.zero), (added, new Vector3(far, 0f, far)), (mover, new Vector3(-far, 0f, far)) })
        {
            Assert.True(PhysicsApi.Raycast(new Ray(at + new Vector3(0f, 5f, 0f), Vector3.down), out var hit, 10f), go.name + " not hit");
            Assert.Same(go.transform, hit.transform);
            Assert.Equal(new[] { go.name }, Names(PhysicsApi.OverlapSphere(at, 1f)));
        }
    }

    [Fact]
    public void Raycast_ColliderReachedInAnEarlierColumnButHitFarther_LosesToANearerOneFurtherOn()
    {
        // A long plank turned across the ray: its box starts in the ray's first column, its face is 5 m out.
        var plank = Box("plank", new Vector3(5f, 1f, 0f), new Vector3(0.2f, 1f, 12f));
        plank.transform.rotation = Quaternion.Euler(0f, 45f, 0f);
        Box("post", new Vector3(3f, 1f, 0f), new Vector3(0.5f, 1f, 0.5f));

        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0f, 1f, 0f), Vector3.right), out var hit, 100f));
        Assert.Equal("post", hit.collider.name);
        Assert.Equal(2.75f, hit.distance, 3);
    }

    [Fact]
    public void Queries_MoreCandidatesThanAQueryFirstHolds_SeeThemAllAndKeepTheNearestHit()
    {
        // A crowd of small boxes high in the ray's first column: inside the ray's box, never on its line.
        const int crowd = 150;
        for (int i = 0; i < crowd; i++) Box("crowd" + i, new Vector3(0.1f + (i % 15) * 0.12f, 9f, 0.1f + (i / 15) * 0.18f), new Vector3(0.05f, 0.05f, 0.05f));
        var target = Box("target", new Vector3(8f, 8f, 8f), Vector3.one);

        Assert.True(PhysicsApi.Raycast(new Ray(Vector3.zero, new Vector3(1f, 1f, 1f)), out var hit, 30f));
        Assert.Same(target.transform, hit.transform);
        Assert.Equal(crowd, PhysicsApi.OverlapSphere(new Vector3(0.9f, 9f, 0.9f), 1.5f).Length);
    }

    private static string[] Names(SchoolEscape.Engine.Physics.Collider[] colliders)
    {
        var names = new string[colliders.Length];
        for (int i = 0; i < colliders.Length; i++) names[i] = colliders[i].name;
        return names;
    }
}
