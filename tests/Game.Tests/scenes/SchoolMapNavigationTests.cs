/*
 * Runs path and walkability queries on the navigation grid of the built campus. The base
 * constructor builds the world, and xUnit creates a new instance for each test, so every test
 * starts from its own map and grid.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.scenes.map;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public class SchoolMapNavigationTests : WorldFixture
{
    /// <summary>
    /// Reused by successive FindPath calls; its last entry is read as the end of the latest path.
    /// </summary>
    private readonly List<Vector3> _corners = new();

    [Fact]
    public void Paths_FromTheSurvivorStart_ReachEveryApproachPoint()
    {
        var start = Map.StartPosition.transform.position;
        foreach (var point in Map.ApproachPoints)
        {
            Assert.True(Grid.IsWalkable(point.position), point.name + " is off the grid");
            Assert.True(Grid.FindPath(start, point.position, _corners), "no path to " + point.name);
            // A found path is not enough: it must also end within 0.3 of the point asked for.
            Assert.True((_corners[^1] - point.position).magnitude < 0.3f, point.name + " path ends at " + _corners[^1]);
        }
    }

    [Fact]
    public void Paths_FromTheHunterStart_FollowTheWholePatrolRouteAndBackToItsStart()
    {
        var from = Map.HunterPosition.transform.position;
        // The bound is inclusive and the index wraps, so with 8 children the last pass (i = 8)
        // leads back to child 0 and closes the loop.
        for (int i = 0; i <= Map.PatrolRoot.childCount; i++)
        {
            var to = Map.PatrolRoot.GetChild(i % Map.PatrolRoot.childCount).position;
            Assert.True(Grid.FindPath(from, to, _corners), "no path to " + (i % Map.PatrolRoot.childCount));
            from = to;
        }
    }

    [Fact]
    public void Spawns_AndComputerSurvivorStarts_AreOnTheGrid()
    {
        Assert.True(Grid.IsWalkable(Map.StartPosition.transform.position));
        Assert.True(Grid.IsWalkable(Map.HunterPosition.transform.position));
        Assert.True(Grid.IsWalkable(Map.ComputerHunterStart.transform.position));
        foreach (var s in Map.ComputerSurvivorStarts) Assert.True(Grid.IsWalkable(s.transform.position), s.name);
    }

    [Fact]
    public void Grid_KeepsWallsAndTheFountainOffTheWalkableCells()
    {
        // The first two points are fixed coordinates and must follow any move of the wall or
        // fountain; the third follows the layout's gate.
        Assert.False(Grid.IsWalkable(new Vector3(-13f, 0f, 12f)));
        Assert.False(Grid.IsWalkable(new Vector3(-2f, 0f, -4f)));
        Assert.False(Grid.IsWalkable(new Vector3(0f, 0f, SchoolMapLayout.Gate.Center.z)));
        Assert.InRange(Grid.WalkableCount, 20000, 46000);
    }
}
