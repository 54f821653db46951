/*
 * Compares paths read from a prepared goal's field with paths found by ordinary search on the same
 * walls. BuildZigzag must place the walls first, because Zigzag bakes whatever stands in the scene
 * and then prepares the goal if asked. The tests check length, walkability, unreachable goals and
 * that earlier queries on a grid do not alter later answers. The last two cover a bake begun with
 * StartBake and picked up through NavMesh.grid.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Tests.Physics;
using Xunit;
using PhysicsApi = SchoolEscape.Engine.Physics.Physics;

namespace SchoolEscape.Engine.Tests.Navigation;

/// <summary>Paths toward prepared goals are read off a field of shortest walks; they must be as sound as searched ones.</summary>
public class PreparedGoalTests : PhysicsScene
{
    private static readonly Bounds Area = new(new Vector3(0f, 1f, 0f), new Vector3(20f, 2.5f, 20f));
    private static readonly Vector3 Goal = new(-4f, 0f, 7f);

    /// <summary>Two walls with gaps at opposite ends, and a walled-in pen in one corner.</summary>
    private static NavGrid Zigzag(bool prepared)
    {
        // Each call bakes a new grid, so a test can set a grid that has been used against one with
        // no earlier searches.
        var grid = NavMeshBuilder.Bake(Area, 0.4f);
        if (prepared) grid.PrepareGoals(new[] { Goal });
        return grid;
    }

    private static void BuildZigzag()
    {
        // The near wall spans x -9.5 to 5.5 and the far wall x -5.5 to 9.5, in an area from -10 to
        // 10. The half metre left at their closed ends is too narrow for a radius of 0.4, so a
        // walk from the south goes round by the right and then by the left. The pen is closed by
        // two walls and the area's edge.
        Floor();
        Box("near wall", new Vector3(-2f, 1.5f, -2f), new Vector3(15f, 3f, 0.5f));
        Box("far wall", new Vector3(2f, 1.5f, 3f), new Vector3(15f, 3f, 0.5f));
        Box("pen north", new Vector3(7.5f, 1.5f, -5f), new Vector3(5f, 3f, 0.5f));
        Box("pen west", new Vector3(5f, 1.5f, -7.5f), new Vector3(0.5f, 3f, 5f));
    }

    private static float Length(List<Vector3> corners)
    {
        float sum = 0f;
        for (int i = 1; i < corners.Count; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
        return sum;
    }

    /// <summary>
    /// The starts range from beyond both walls to (-4.2, 6.6), less than half a metre from the
    /// goal.
    /// </summary>
    public static TheoryData<float, float> Starts => new() { { -5.1f, -6.1f }, { 8f, -3f }, { -9f, 9f }, { 6f, 8.5f }, { -4.2f, 6.6f } };

    [Theory]
    [MemberData(nameof(Starts))]
    public void FindPath_PreparedGoal_NoLongerThanASearchAndNeverThroughAWall(float x, float z)
    {
        BuildZigzag();
        var start = new Vector3(x, 0f, z);
        var searched = new List<Vector3>();
        var read = new List<Vector3>();

        Assert.True(Zigzag(prepared: false).FindPath(start, Goal, searched));
        var grid = Zigzag(prepared: true);
        Assert.True(grid.FindPath(start, Goal, read));

        Assert.Equal(1, grid.PreparedGoalCount);
        // The bound is one-sided: the prepared path may be shorter than the searched one, but at
        // most 5 cm longer.
        Assert.True(Length(read) <= Length(searched) + 0.05f, Length(read) + " m against " + Length(searched) + " m searched");
        Assert.True(Vector3.Distance(Goal, read[^1]) < 1e-3f);
        for (int i = 1; i < read.Count; i++)
        {
            Assert.True(grid.LineOfSight(read[i - 1], read[i]), "segment " + i + " leaves the walkable cells");
            // The line is raised one metre so that it meets the walls, which stand from 0 to 3,
            // and not the floor.
            Assert.False(PhysicsApi.Linecast(read[i - 1] + Vector3.up, read[i] + Vector3.up), "segment " + i + " crosses a wall");
        }
    }

    [Fact]
    public void FindPath_PreparedGoalOutOfReach_EndsWhereASearchEnds()
    {
        BuildZigzag();
        var inPen = new Vector3(8f, 0f, -8f);
        var searched = new List<Vector3>();
        var read = new List<Vector3>();

        bool searchedComplete = Zigzag(prepared: false).FindPath(inPen, Goal, searched);
        bool readComplete = Zigzag(prepared: true).FindPath(inPen, Goal, read);

        Assert.False(searchedComplete);
        Assert.False(readComplete);
        // With no way out of the pen both calls return false but still give corners, and these
        // must match exactly.
        Assert.Equal(searched, read);
    }

    [Fact]
    public void FindPath_PreparedGoal_SameCornersAfterOtherSearchesAsOnAFreshGrid()
    {
        BuildZigzag();
        var grid = Zigzag(prepared: true);
        var corners = new List<Vector3>();
        var fresh = new List<Vector3>();
        // The starts form four rows of ten; the last two columns, at x 5.6 and 7.3, lie beyond the
        // pen's west wall, so unreachable goals are mixed in.
        for (int i = 0; i < 40; i++)
        {
            var start = new Vector3(-8f + (i % 10) * 1.7f, 0f, -8f + (i / 10) * 0.9f);
            // The nudged goal snaps into the goal's cell but ends the path elsewhere, so no corner worked out for one fits the other.
            var target = (i % 3) switch { 0 => new Vector3(6f, 0f, 8.5f), 1 => Goal + new Vector3(0.04f, 0f, 0.03f), _ => Goal };
            bool again = grid.FindPath(start, target, corners);
            // All 40 searches run on the shared grid, but only those whose number divides by 7 or
            // 5 are compared, as each comparison bakes another grid. The skipped ones still leave
            // their traces for the later ones to cope with.
            if (i % 7 != 0 && i % 5 != 0) continue;
            Assert.Equal(Zigzag(prepared: true).FindPath(start, target, fresh), again);
            Assert.Equal(fresh, corners);
        }
    }

    [Fact]
    public void PrepareGoals_AfterSearchesTowardIt_PathsFollowTheField()
    {
        BuildZigzag();
        var start = new Vector3(8f, 0f, -3f);
        var grid = Zigzag(prepared: false);
        var before = new List<Vector3>();
        // This search comes before the goal is prepared, so anything the grid remembers from it
        // must not be served afterwards.
        grid.FindPath(start, Goal, before);

        grid.PrepareGoals(new[] { Goal });
        var after = new List<Vector3>();
        var fresh = new List<Vector3>();
        grid.FindPath(start, Goal, after);
        Zigzag(prepared: true).FindPath(start, Goal, fresh);

        Assert.Equal(fresh, after);
    }

    [Fact]
    public void PrepareGoals_SeveralAtOnce_EachGivesThePathItGivesPreparedAlone()
    {
        BuildZigzag();
        // Goal is listed twice on purpose: the repeat shares one field, so five entries give a
        // count of 4.
        var goals = new[] { Goal, new Vector3(6f, 0f, 8.5f), new Vector3(-8f, 0f, -8f), new Vector3(8f, 0f, -3f), Goal };
        var together = NavMeshBuilder.Bake(Area, 0.4f);
        together.PrepareGoals(goals);
        Assert.Equal(4, together.PreparedGoalCount);
        var start = new Vector3(0f, 0f, -0.5f);
        var corners = new List<Vector3>();
        var alone = new List<Vector3>();
        foreach (var goal in goals)
        {
            var single = NavMeshBuilder.Bake(Area, 0.4f);
            single.PrepareGoals(new[] { goal });
            Assert.True(together.FindPath(start, goal, corners));
            Assert.True(single.FindPath(start, goal, alone));
            Assert.Equal(alone, corners);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FindPath_GoalWalledOff_EndsAtThePensCornerNearestTheGoal(bool prepared)
    {
        BuildZigzag();
        var grid = Zigzag(prepared);
        var corners = new List<Vector3>();

        Assert.False(grid.FindPath(new Vector3(8f, 0f, -8f), Goal, corners));

        // The pen's walls stand at x 5 and z -5, half a metre thick, and the walkable floor keeps the radius from them.
        var end = corners[^1];
        // The wall's inner face is at 5.25, and the radius of 0.4 puts the nearest standing place
        // at 5.65; the range up to 5.9 leaves room for the size of a cell. The z range mirrors it.
        Assert.InRange(end.x, 5.6f, 5.9f);
        Assert.InRange(end.z, -5.9f, -5.6f);
        for (int i = 1; i < corners.Count; i++) Assert.True(grid.LineOfSight(corners[i - 1], corners[i]), "segment " + i);
    }

    [Fact]
    public async Task StartBake_ReadBeforeItEnds_HandsOverTheGridTheBakeGivesWithItsGoalsPrepared()
    {
        BuildZigzag();
        var baked = Zigzag(prepared: true);
        var expected = new List<Vector3>();
        baked.FindPath(new Vector3(8f, 0f, -3f), Goal, expected);
        // Clears any registered grid, so the one read below can only come from StartBake.
        NavMesh.RemoveAllNavMeshData();

        var baking = NavMeshBuilder.StartBake(Area, 0.4f, grid => grid.PrepareGoals(new[] { Goal }));
        // The grid is read without awaiting the bake, so the read itself has to wait and return
        // the finished grid, goals included. The await further down shows it is the same object.
        var read = NavMesh.grid;
        var corners = new List<Vector3>();
        read.FindPath(new Vector3(8f, 0f, -3f), Goal, corners);

        Assert.Same(await baking, read);
        Assert.Equal(1, read.PreparedGoalCount);
        Assert.Equal(baked.WalkableCount, read.WalkableCount);
        Assert.Equal(expected, corners);
    }

    [Fact]
    public void StartBake_PreparingFails_LogsTheErrorAndLeavesNoGrid()
    {
        BuildZigzag();

        // The callback's exception does not reach this caller. Reading NavMesh.grid next waits for
        // the bake to end, so the error is already logged when the count is checked.
        NavMeshBuilder.StartBake(Area, 0.4f, _ => throw new InvalidOperationException("no goals today"));

        Assert.Null(NavMesh.grid);
        Assert.Equal(1, Engine.Log.ErrorCount);
        Assert.Contains(Engine.Log.Entries, e => e.Message.Contains("no goals today"));
    }
}
