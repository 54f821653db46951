/*
 * Checks that physics queries see a collider at its new place after any change that moves it. Each
 * test first casts a ray, so that the physics side has read the old pose, then makes one named
 * change and casts again at the old and the new place. Every change is chosen to bring the box
 * from z 0 to z 10, so the same closing checks serve all cases. The first test moves parts of a
 * fixed hierarchy, the second alters the hierarchy itself or what is active in it.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using Xunit;
using PhysicsApi = SchoolEscape.Engine.Physics.Physics;

namespace SchoolEscape.Engine.Tests.Physics;

/// <summary>Queries re-read only colliders whose transform chain was placed since they last looked; every kind of move must still show.</summary>
public class ColliderPoseTests : PhysicsScene
{
    public static TheoryData<string> Moves => new() { "own position", "parent position", "grandparent rotation", "parent scale", "new parent", "centre" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Raycast_AfterAMoveAnywhereUpTheChain_FindsTheColliderAtItsNewPlace(string move)
    {
        var grandparent = new GameObject("grandparent");
        var parent = new GameObject("parent");
        parent.transform.SetParent(grandparent.transform, false);
        var box = Box("box", Vector3.zero, Vector3.one);
        box.transform.SetParent(parent.transform, false);
        var elsewhere = new GameObject("elsewhere");
        elsewhere.transform.position = new Vector3(0f, 0f, 10f);
        var bystander = Box("bystander", new Vector3(-20f, 0f, 0f), Vector3.one);
        // This query makes the box's first pose known. Without it, a stale pose could not show up
        // later, as nothing would have been read yet.
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.down), out _, 10f));

        switch (move)
        {
            case "own position": box.transform.localPosition = new Vector3(0f, 0f, 10f); break;
            case "parent position": parent.transform.position = new Vector3(0f, 0f, 10f); break;
            case "grandparent rotation":
                parent.transform.localPosition = new Vector3(0f, 0f, -10f);
                // Reads the box at z -10 first, so that the half turn about the y axis, which
                // takes it to z 10, is the one change left to notice.
                Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0f, 5f, -10f), Vector3.down), out _, 10f));
                grandparent.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
                break;
            case "parent scale":
                box.transform.localPosition = new Vector3(0f, 0f, 1f);
                Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0f, 5f, 1f), Vector3.down), out _, 10f));
                // The box sits at local z 1, so a scale of 10 moves its centre to z 10. It also
                // grows to reach from z 5 to 15, which still leaves z 0 empty.
                parent.transform.localScale = new Vector3(1f, 1f, 10f);
                break;
            // With false the local position stays zero, so the box lands on its new parent at z
            // 10.
            case "new parent": box.transform.SetParent(elsewhere.transform, false); break;
            default: box.GetComponent<BoxCollider>().center = new Vector3(0f, 0f, 10f); break;
        }
        // A second collider moves too, so the next query has other work to do and must still not
        // pass over the box.
        bystander.transform.position = new Vector3(-21f, 0f, 0f);

        Assert.False(PhysicsApi.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.down), out _, 10f), "still found where it was");
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0f, 5f, 10f), Vector3.down), out var hit, 10f), "not found where it went");
        Assert.Equal("box", hit.collider.name);
    }

    public static TheoryData<string> LaterMoves => new()
    {
        "new parent moved before any query", "new parent moved after a query", "new grandparent moved",
        "copy's root moved", "parent moved while hidden", "centre changed with nothing else moving",
    };

    [Theory]
    [MemberData(nameof(LaterMoves))]
    public void Raycast_AfterTheHierarchyChanged_FollowsMovesOfTheNewAncestors(string move)
    {
        var parent = new GameObject("parent");
        var box = Box("box", Vector3.zero, Vector3.one);
        box.transform.SetParent(parent.transform, false);
        var fresh = new GameObject("fresh");
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.down), out _, 10f));
        var target = new Vector3(0f, 0f, 10f);

        switch (move)
        {
            case "new parent moved before any query":
                // No query falls between the new parent and its move, so both changes have to be
                // picked up together.
                box.transform.SetParent(fresh.transform, false);
                fresh.transform.position = target;
                break;
            case "new parent moved after a query":
                box.transform.SetParent(fresh.transform, false);
                // The new parent still stands at the origin, so the box is found at home. After
                // this query, the parent's move is the sole sign that the box's place has changed.
                Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.down), out _, 10f));
                fresh.transform.position = target;
                break;
            case "new grandparent moved":
                // The change is made two levels above the collider: the box keeps its parent, and
                // the parent gets a new one.
                parent.transform.SetParent(fresh.transform, false);
                Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.down), out _, 10f));
                fresh.transform.position = target;
                break;
            case "copy's root moved":
                var copy = EngineObject.Instantiate(parent);
                EngineObject.Destroy(parent);
                // Destruction takes effect with the tick. After it, the hit at home can come from
                // the copy's box alone, which shows that the copy was read before its root moves.
                Tick();
                Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.down), out _, 10f));
                copy.transform.position = target;
                break;
            case "parent moved while hidden":
                // The parent moves while the box is inactive, so the box has to take up its
                // current place when it is shown again.
                box.SetActive(false);
                parent.transform.position = target;
                box.SetActive(true);
                break;
            default:
                // No transform moves here; the collider's own centre is the single thing that
                // changes, unlike in the test above, where a bystander moves as well.
                box.GetComponent<BoxCollider>().center = target;
                break;
        }

        Assert.False(PhysicsApi.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.down), out _, 10f), "still found where it was");
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0f, 5f, 10f), Vector3.down), out var hit, 10f), "not found where it went");
        Assert.Equal("box", hit.collider.name);
    }
}
