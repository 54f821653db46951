/*
 * Tests the navigation grid and the agents that walk on it, in small scenes of boxes on a floor.
 * Most tests bake a map first, through WalledMap() or directly, because agents and NavMesh queries
 * answer from the latest bake. Grid tests then query it for walkable cells, sight lines, paths and
 * nearest points. Agent tests set a destination and tick the engine until the path is used up,
 * with a tick limit so that a stuck agent fails instead of hanging.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Tests.Physics;
using Xunit;
using PhysicsApi = SchoolEscape.Engine.Physics.Physics;

namespace SchoolEscape.Engine.Tests.Navigation;

public class NavigationTests : PhysicsScene
{
    private static readonly Bounds Area = new(new Vector3(0f, 1f, 0f), new Vector3(20f, 2.5f, 20f));

    /// <summary>A floor with a wall across the middle, open at x > 4.</summary>
    private static NavGrid WalledMap()
    {
        Floor();
        // The wall spans x from -10 to 4 and z from -0.25 to 0.25. It meets the area's left edge,
        // so the only way round is on the right.
        Box("wall", new Vector3(-3f, 1.5f, 0f), new Vector3(14f, 3f, 0.5f));
        return NavMeshBuilder.Bake(Area, 0.4f);
    }

    /// <summary>
    /// The object's position is at the feet, with the capsule's centre 1 above it. The radius
    /// equals the 0.4 used for baking, so a walkable cell has room for this agent.
    /// </summary>
    private static NavMeshAgent Agent(string name, Vector3 position)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer("Player") };
        go.transform.position = position;
        var body = go.AddComponent<CapsuleCollider>();
        body.center = new Vector3(0f, 1f, 0f);
        body.radius = 0.4f;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.radius = 0.4f;
        agent.speed = 4f;
        return agent;
    }

    [Fact]
    public void Bake_WallAcrossTheFloor_BlocksCellsNearItOnly()
    {
        var grid = WalledMap();

        Assert.False(grid.IsWalkable(new Vector3(-3f, 0f, 0f)));
        // The wall's face is at 0.25 and the agent's radius adds 0.4, so cells closer than about
        // 0.65 are blocked: 0.5 is inside that margin and 1 is outside.
        Assert.False(grid.IsWalkable(new Vector3(-3f, 0f, 0.5f)));
        Assert.True(grid.IsWalkable(new Vector3(-3f, 0f, 1f)));
        Assert.True(grid.IsWalkable(new Vector3(6f, 0f, 0f)));
    }

    /// <summary>
    /// The margin reaches round the wall's end to about x = 4.4. The line from (2, -3) to (6, 3)
    /// crosses z = 0 at x = 4 and is blocked, while the one from (3.5, -3) to (8, 3) crosses at
    /// 5.75 and is clear. The last row is a line of zero length.
    /// </summary>
    [Theory]
    [InlineData(6f, -3f, 6f, 3f, true)]
    [InlineData(-3f, -3f, -3f, 3f, false)]
    [InlineData(0f, -3f, 8f, 3f, false)]
    [InlineData(2f, -3f, 6f, 3f, false)]
    [InlineData(3.5f, -3f, 8f, 3f, true)]
    [InlineData(-8f, -2f, 2f, -1.5f, true)]
    [InlineData(-8f, -2f, 2f, -0.5f, false)]
    [InlineData(6f, 2f, 6f, 2f, true)]
    public void LineOfSight_AgainstTheWallsEnd_TrueOnlyWhenNoCellOnTheWayIsBlocked(float x0, float z0, float x1, float z1, bool clear)
    {
        var grid = WalledMap();
        var from = new Vector3(x0, 0f, z0);
        var to = new Vector3(x1, 0f, z1);

        Assert.Equal(clear, grid.LineOfSight(from, to));
        // Sight must not depend on which end the walk through the cells starts from.
        Assert.Equal(clear, grid.LineOfSight(to, from));
    }

    [Fact]
    public void FindPath_AroundWall_GoesThroughTheGapWithoutCrossingIt()
    {
        var grid = WalledMap();
        var corners = new List<Vector3>();

        bool complete = grid.FindPath(new Vector3(-3f, 0f, -3f), new Vector3(-3f, 0f, 3f), corners);

        Assert.True(complete);
        // At least one bend is needed to get round the wall, and the upper limit fails a path that
        // still lists cell after cell.
        Assert.True(corners.Count >= 3 && corners.Count <= 6, corners.Count + " corners");
        Assert.Contains(corners, c => c.x > 3.9f);
        Assert.True(Vector3.Distance(new Vector3(-3f, 0f, 3f), corners[^1]) < 1e-3f);
        // Raised by 1 so that the lines run through the wall's height and clear of the floor.
        for (int i = 1; i < corners.Count; i++)
            Assert.False(PhysicsApi.Linecast(corners[i - 1] + Vector3.up, corners[i] + Vector3.up), "segment " + i + " crosses the wall");
    }

    /// <summary>
    /// The limit is a distance in three dimensions: a point 3 above the floor is found within 3.5
    /// but not within 2. The point at x = 12 lies 2 outside the area, so it needs a limit above 2
    /// and lands on the edge at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 1f, true, 0f, 5f)]
    [InlineData(0f, 3f, 5f, 3.5f, true, 0f, 5f)]
    [InlineData(0f, 3f, 5f, 2f, false, 0f, 0f)]
    [InlineData(12f, 0f, 0f, 3f, true, 10f, 0f)]
    [InlineData(12f, 0f, 0f, 1f, false, 0f, 0f)]
    public void SamplePosition_InsideOrOutsideMaxDistance(float x, float y, float z, float max, bool found, float ex, float ez)
    {
        // The returned grid is not needed here, since the static NavMesh query uses the map just
        // baked.
        WalledMap();

        bool hit = NavMesh.SamplePosition(new Vector3(x, y, z), out var info, max, NavMesh.AllAreas);

        Assert.Equal(found, hit);
        Assert.Equal(found, info.hit);
        if (!found) return;
        Assert.Equal(ex, info.position.x, 1);
        Assert.Equal(ez, info.position.z, 1);
        Assert.Equal(0f, info.position.y, 2);
    }

    [Fact]
    public void Sample_PointsNearWallsAndTheEdgesOfAStep_FindTheNearestPointAnyCellOffers()
    {
        Floor();
        Box("wall", new Vector3(-3f, 1.5f, 0f), new Vector3(14f, 3f, 0.5f));
        Box("step", new Vector3(6f, 0.15f, 4f), new Vector3(3f, 0.3f, 3f));
        var grid = NavMeshBuilder.Bake(Area, 0.4f);
        Assert.True(grid.FloorAt(new Vector3(6f, 0f, 4f), 0f) > 0.2f, "the step's top is walkable");
        // The uneven strides put the points at many different offsets within their cells.
        for (float x = 3.9f; x <= 8.1f; x += 0.093f)
            for (float z = -0.9f; z <= 6f; z += 0.117f)
                foreach (float y in new[] { 0f, 0.05f, 0.14f, 0.2f, 0.28f })
                {
                    var p = new Vector3(x, y, z);

                    Assert.True(grid.Sample(p, 3f, out var found));

                    // Distances are compared, not points, because two cells can offer points
                    // equally near.
                    Assert.Equal(NearestOfEveryCell(grid, p), (found - p).magnitude, 5);
                }
    }

    /// <summary>What every walkable cell offers: the point itself above its own cell, else the nearest point inside a cell.</summary>
    private static float NearestOfEveryCell(NavGrid grid, Vector3 p)
    {
        grid.CellOf(p, out int px, out int pz);
        // Points offered by other cells stay 5% of a cell inside its borders. Sample must use the
        // same inset for the distances to agree.
        float inset = grid.CellSize * 0.05f, best = float.PositiveInfinity;
        for (int x = 0; x < grid.Width; x++)
            for (int z = 0; z < grid.Depth; z++)
            {
                if (!grid.IsWalkable(x, z)) continue;
                float x0 = grid.Origin.x + x * grid.CellSize + inset, z0 = grid.Origin.z + z * grid.CellSize + inset;
                // In its own cell the point moves only up or down. Elsewhere it is clamped to the
                // inset square: x0 already includes one inset, so the far side is a cell less two
                // insets away.
                var q = x == px && z == pz
                    ? new Vector3(p.x, grid.HeightOf(x, z), p.z)
                    : new Vector3(Mathf.Clamp(p.x, x0, x0 + grid.CellSize - 2f * inset), grid.HeightOf(x, z), Mathf.Clamp(p.z, z0, z0 + grid.CellSize - 2f * inset));
                best = MathF.Min(best, (q - p).magnitude);
            }
        return best;
    }

    [Fact]
    public void Agent_SetDestination_PathAtOnceThenArrivesAndPathClears()
    {
        WalledMap();
        var agent = Agent("ai", new Vector3(-3f, 0f, -3f));
        var target = new Vector3(-3f, 0f, 3f);

        agent.SetDestination(target);

        // No frame has run yet, so the path must have been found inside SetDestination itself.
        Assert.True(agent.hasPath);
        Assert.False(agent.pathPending);
        // The straight distance is only 6. Going round the wall's end takes well over 12, so this
        // shows the length is measured along the path.
        Assert.True(agent.remainingDistance > 12f);
        Assert.True(Host.TickUntil(() => !agent.hasPath, 600));
        Assert.True(Vector3.Distance(target, agent.transform.position) < 0.2f);
        Assert.Equal(0f, agent.remainingDistance);
    }

    [Fact]
    public void Agent_Walking_TurnsTowardItsMotionAndNeverEntersTheWall()
    {
        WalledMap();
        var agent = Agent("ai", new Vector3(-3f, 0f, -3f));
        agent.SetDestination(new Vector3(-3f, 0f, 3f));

        for (int i = 0; i < 600 && agent.hasPath; i++)
        {
            Tick();
            var p = agent.transform.position;
            // The agent's centre must stay 0.25 + 0.4 from the wall's middle line, less 0.05 of
            // tolerance, wherever the wall stands (x below 4).
            Assert.False(p.x < 4f && MathF.Abs(p.z) < 0.25f + agent.radius - 0.05f, "inside the wall at " + p);
        }
        // The loop also ends at its tick limit, so arrival has to be checked separately.
        Assert.False(agent.hasPath);
        // From about z = 3 this goal lies straight ahead along +Z, so the agent, which came in
        // from the right, has to turn to face forward.
        agent.SetDestination(new Vector3(-3f, 0f, 8f));
        Tick(90);

        Assert.True(Vector3.Angle(Vector3.forward, agent.transform.forward) < 20f, "facing " + agent.transform.forward + " at " + agent.transform.position + " " + agent.hasPath + agent.velocity);
    }

    [Fact]
    public void Agent_IsStopped_HoldsStillAndKeepsThePath()
    {
        WalledMap();
        var agent = Agent("ai", new Vector3(6f, 0f, -5f));
        agent.SetDestination(new Vector3(6f, 0f, 5f));
        // Lets the agent get under way, so that stopping it has something to stop.
        Tick(20);

        agent.isStopped = true;
        // Clears the speed it already has, so the position taken next should not drift while it is
        // stopped.
        agent.velocity = Vector3.zero;
        var held = agent.transform.position;
        Tick(60);

        Assert.True(agent.hasPath);
        Assert.True(Vector3.Distance(held, agent.transform.position) < 1e-3f);
        // Walking resumes on the kept path without another SetDestination.
        agent.isStopped = false;
        Assert.True(Host.TickUntil(() => !agent.hasPath, 600));
    }

    [Fact]
    public void Agent_SpeedZero_StandsStill()
    {
        WalledMap();
        var agent = Agent("ai", new Vector3(6f, 0f, -5f));
        agent.speed = 0f;

        agent.SetDestination(new Vector3(6f, 0f, 5f));
        Tick(60);

        // A speed of zero stops the movement only. The path is still found and kept.
        Assert.True(agent.hasPath);
        Assert.Equal(-5f, agent.transform.position.z, 3);
    }

    [Fact]
    public void Agents_SameDestination_DoNotOverlapMuch()
    {
        WalledMap();
        var a = Agent("a", new Vector3(5f, 0f, -6f));
        var b = Agent("b", new Vector3(7f, 0f, -6f));
        var goal = new Vector3(6f, 0f, 4f);

        for (int i = 0; i < 400; i++)
        {
            // The goal is set again on every frame, so repeated requests must not keep the agents
            // from moving apart.
            a.SetDestination(goal);
            b.SetDestination(goal);
            Tick();
        }

        var d = a.transform.position - b.transform.position;
        d.y = 0f;
        // The radii add up to 0.8, so the centres must end more than 0.64 apart, although both
        // agents want the same spot.
        Assert.True(d.magnitude > (a.radius + b.radius) * 0.8f, "gap " + d.magnitude);
    }

    [Fact]
    public void Agent_Hidden_AcceptsEveryMemberAndDoesNotMove()
    {
        WalledMap();
        var agent = Agent("ai", new Vector3(6f, 0f, -5f));
        agent.gameObject.SetActive(false);

        agent.speed = 5f;
        agent.isStopped = false;
        agent.velocity = Vector3.zero;
        agent.updateRotation = true;
        agent.SetDestination(new Vector3(6f, 0f, 5f));
        // The values are thrown away: reading them on an inactive agent just must not throw.
        _ = agent.remainingDistance + (agent.isOnNavMesh ? 1 : 0);
        Tick(30);

        Assert.Equal(-5f, agent.transform.position.z, 3);
        agent.gameObject.SetActive(true);
        Assert.True(Host.TickUntil(() => !agent.hasPath, 600));
    }

    [Fact]
    public void Agent_Warp_MovesAtOnceAndDropsThePath()
    {
        WalledMap();
        var agent = Agent("ai", new Vector3(6f, 0f, -5f));
        agent.SetDestination(new Vector3(6f, 0f, 5f));

        // The target lies 0.5 above the floor on the far side of the wall. The agent arrives
        // without a tick and is set down at floor height.
        Assert.True(agent.Warp(new Vector3(-5f, 0.5f, 5f)));

        Assert.False(agent.hasPath);
        Assert.True(Vector3.Distance(new Vector3(-5f, 0f, 5f), agent.transform.position) < 1e-3f);
        Assert.True(agent.isOnNavMesh);
    }

    [Fact]
    public void AgentWalkingThroughTrigger_EnterAndExitOnce()
    {
        WalledMap();
        var agent = Agent("ai", new Vector3(6f, 0f, -6f));
        var seen = agent.gameObject.AddComponent<ContactRecorder>();
        // Placed after the bake and as a trigger, across the agent's straight way along x = 6.
        Box("Machine", new Vector3(6f, 1f, 0f), new Vector3(2f, 2f, 0.5f), "Machine", trigger: true);

        agent.SetDestination(new Vector3(6f, 0f, 6f));
        Assert.True(Host.TickUntil(() => !agent.hasPath, 600));
        // Extra frames give a late or repeated contact event time to show up before the list is
        // compared.
        Tick(3);

        Assert.Equal(new[] { "enter Machine", "exit Machine" }, seen.Events);
    }

    [Fact]
    public void Instantiate_CopyOfAnAgentWithBody_WalksAndIsSeenByQueries()
    {
        WalledMap();
        var original = Agent("ai", new Vector3(6f, 0f, -5f));
        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<NavMeshAgent>();
        // The copy starts where the original stands, so it is moved away to x = -6 before it
        // walks.
        copy.Warp(new Vector3(-6f, 0f, -5f));

        copy.SetDestination(new Vector3(-6f, 0f, -8f));

        Assert.True(Host.TickUntil(() => !copy.hasPath, 300));
        Assert.Equal(-8f, copy.transform.position.z, 1);
        // The original has not moved, so the copy does not share its path or its transform.
        Assert.Equal(-5f, original.transform.position.z, 3);
        // The ray runs along x = -6 at the capsule's middle height. The original stands at x = 6,
        // so a hit here has to come from the copy's own collider at its new place.
        Assert.True(PhysicsApi.Raycast(new Vector3(-6f, 1f, -12f), Vector3.forward, out var hit, 10f));
        Assert.Same(copy.gameObject, hit.collider.gameObject);
    }

    [Fact]
    public void SetDestination_UnreachableGoal_PartialPathKeptUntilTheAgentIsMoved()
    {
        Floor();
        // The four walls close off a room around the goal, so the cells inside are free but cannot
        // be reached from outside.
        Box("n", new Vector3(-5f, 1.5f, 6f), new Vector3(4f, 3f, 0.3f));
        Box("s", new Vector3(-5f, 1.5f, 2f), new Vector3(4f, 3f, 0.3f));
        Box("e", new Vector3(-3f, 1.5f, 4f), new Vector3(0.3f, 3f, 4f));
        Box("w", new Vector3(-7f, 1.5f, 4f), new Vector3(0.3f, 3f, 4f));
        NavMeshBuilder.Bake(Area, 0.4f);
        var agent = Agent("ai", new Vector3(5f, 0f, -5f));
        var goal = new Vector3(-5f, 0f, 4f);

        Assert.True(agent.SetDestination(goal));
        var end = agent.pathCorners[^1];
        // The goal shifts slightly but stays in the room, and the path must still end at the same
        // corner.
        agent.SetDestination(goal + new Vector3(0.3f, 0f, 0f));
        Assert.Equal(end, agent.pathCorners[^1]);
        // From the goal to a wall's outer face is 2.15, and the radius makes it about 2.55, so the
        // path ends just outside the room.
        Assert.True(Vector3.Distance(goal, end) > 1.5f && Vector3.Distance(goal, end) < 3f, "ends at " + end);

        // Moving the transform directly leaves the kept path starting in the wrong place. The next
        // request has to plan again from the new position.
        agent.transform.position = new Vector3(5f, 0f, 8f);
        agent.SetDestination(goal);

        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 8f), agent.pathCorners[0]) < 0.5f);
    }
}
