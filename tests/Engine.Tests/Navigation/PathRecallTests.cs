/*
 * Checks that a grid which has already answered searches gives the same paths as a newly baked
 * one. The tests build the scene first and bake afterwards, since the bake reads the colliders
 * that stand at that moment. One grid is then asked repeatedly while a second, baked from the same
 * scene, answers the same question for the first time. Both the returned bool and the corner list
 * must agree, compared through Exactly.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Tests.Physics;
using Xunit;

namespace SchoolEscape.Engine.Tests.Navigation;

/// <summary>A grid remembers its last searches; asking again must give exactly what a grid asked for the first time gives.</summary>
public class PathRecallTests : PhysicsScene
{
    private static readonly Bounds Area = new(new Vector3(0f, 1f, 0f), new Vector3(20f, 2.5f, 20f));

    /// <summary>Two walls with gaps at opposite ends, so paths across them turn twice.</summary>
    private static NavGrid Zigzag() => NavMeshBuilder.Bake(Area, 0.4f);

    private static void BuildZigzag()
    {
        Floor();
        Box("near wall", new Vector3(-2f, 1.5f, -2f), new Vector3(15f, 3f, 0.5f));
        Box("far wall", new Vector3(2f, 1.5f, 3f), new Vector3(15f, 3f, 0.5f));
    }

    public static TheoryData<float, float> Nudges => new() { { 0f, 0f }, { 0.03f, 0.02f }, { -0.04f, 0.05f } };

    [Theory]
    [MemberData(nameof(Nudges))]
    public void FindPath_AskedAgainFromTheSameCell_GivesTheCornersAFreshGridGives(float nudgeX, float nudgeZ)
    {
        BuildZigzag();
        var grid = Zigzag();
        var start = new Vector3(-5.1f, 0f, -6.1f);
        var goal = new Vector3(-4f, 0f, 7f);
        var first = new List<Vector3>();
        // The near wall leaves its wide gap beyond x 5.5 and the far wall below x -5.5, so a route
        // from z -6.1 to z 7 needs a start, at least two turns and an end: four corners.
        Assert.True(grid.FindPath(start, goal, first));
        Assert.True(first.Count >= 4, first.Count + " corners");

        var nudged = start + new Vector3(nudgeX, 0f, nudgeZ);
        var again = new List<Vector3>();
        bool recalled = grid.FindPath(nudged, goal, again);
        var fresh = new List<Vector3>();
        bool searched = Zigzag().FindPath(nudged, goal, fresh);

        Assert.Equal(searched, recalled);
        Assert.Equal(fresh, again, Exactly);
    }

    [Fact]
    public void FindPath_ManySearchesInBetween_StillMatchesAFreshGrid()
    {
        BuildZigzag();
        var grid = Zigzag();
        var goal = new Vector3(-4f, 0f, 7f);
        var inWall = new Vector3(-2f, 0f, -2f);
        var corners = new List<Vector3>();
        var fresh = new List<Vector3>();
        for (int round = 0; round < 3; round++)
            for (int i = 0; i < 60; i++)
            {
                // Fifteen columns by four rows of starts, x from -8 to 7.4 and z from -8 to -5.9,
                // which is more searches than a few remembered ones could cover.
                var start = new Vector3(-8f + (i % 15) * 1.1f, 0f, -8f + (i / 15) * 0.7f);
                var target = i % 4 == 0 ? inWall : goal;
                bool recalled = grid.FindPath(start, target, corners);
                // Baking a fresh grid is the costly part, so six starts are compared per round (i
                // = 1, 11, 21 and so on in round 1), while the reused grid still runs all 60
                // searches.
                if (i % 10 != round) continue;
                bool searched = Zigzag().FindPath(start, target, fresh);
                Assert.Equal(searched, recalled);
                Assert.Equal(fresh, corners, Exactly);
            }
    }

    private static readonly IEqualityComparer<Vector3> Exactly = EqualityComparer<Vector3>.Create(
        (a, b) => a.x == b.x && a.y == b.y && a.z == b.z, v => v.x.GetHashCode());
}
