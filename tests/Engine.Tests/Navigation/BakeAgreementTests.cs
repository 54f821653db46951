/*
 * Compares a baked navigation grid, cell by cell, with a slow and direct reckoning from the
 * colliders. ClutteredYard fills the scene, the bake turns it into cells, and for each cell
 * FloorBelow casts a ray down to find the ground while Obstructed tests whether a standing agent
 * would touch anything. Both answers must agree on walkability, and on height wherever there is
 * ground.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Tests.Physics;
using Xunit;

namespace SchoolEscape.Engine.Tests.Navigation;

public class BakeAgreementTests : PhysicsScene
{
    /// <summary>
    /// Only the radius is passed to the bake. Height, climb and cell size have to equal the values
    /// the builder itself uses, or the two reckonings drift apart.
    /// </summary>
    private const float Radius = 0.4f, Height = 1.8f, Climb = 0.4f, CellSize = 0.25f;
    private static readonly Bounds Area = new(new Vector3(0f, 1f, 0f), new Vector3(24f, 2.5f, 24f));

    /// <summary>Turned boxes, a ramp, steps, round shapes, a trigger and a character spread over a floor.</summary>
    private static void ClutteredYard()
    {
        Floor();
        // A fixed seed gives the same yard on each run, so a failing cell can be found again.
        var random = new GameRandom(5);
        for (int i = 0; i < 40; i++)
        {
            var box = Box("crate" + i, new Vector3(random.Range(-11f, 11f), random.Range(-0.3f, 1.2f), random.Range(-11f, 11f)),
                new Vector3(random.Range(0.2f, 3f), random.Range(0.1f, 1.5f), random.Range(0.2f, 3f)));
            box.transform.rotation = Quaternion.Euler(0f, random.Range(0f, 90f), 0f);
        }
        var ramp = Box("ramp", new Vector3(6f, 0.4f, -6f), new Vector3(4f, 0.2f, 3f));
        ramp.transform.rotation = Quaternion.Euler(0f, 0f, 25f);
        var steep = Box("steep", new Vector3(-6f, 0.5f, 6f), new Vector3(4f, 0.2f, 3f));
        steep.transform.rotation = Quaternion.Euler(60f, 0f, 0f);
        for (int i = 0; i < 5; i++) Sphere("ball" + i, new Vector3(-8f + 4f * i, 0.2f + 0.3f * i, -9f), 0.3f + 0.2f * i);
        Capsule("post", new Vector3(2f, 0f, 9f), 0.3f, 2.5f);
        Box("zone", new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 6f), trigger: true);
        Character(new Vector3(-2f, 0f, -2f));
    }

    [Fact]
    public void Bake_ClutteredYard_EveryCellAgreesWithRayAndOverlapTests()
    {
        ClutteredYard();
        var grid = NavMeshBuilder.Bake(Area, Radius);

        var world = PhysicsWorld.Of(Engine);
        var solids = new List<Collider>();
        world.Gather(new Bounds(Vector3.zero, new Vector3(100f, 100f, 100f)), solids);
        // Triggers and character bodies do not shape the grid, so the zone and the character must
        // not count here either.
        solids.RemoveAll(c => c.isTrigger || c.IsBody(world.BodyVersion));
        int checkedWalkable = 0, checkedBlocked = 0;
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
            {
                // The ray starts at the cell's centre on the area's top face: cell 0,0 is at x -12
                // + 0.125 = -11.875, y 2.25.
                var top = new Vector3(Area.min.x + (x + 0.5f) * CellSize, Area.max.y, Area.min.z + (z + 0.5f) * CellSize);
                bool floor = FloorBelow(solids, top, out float height, out float normalY);
                // The slope limit is 45 degrees, a normal y of about 0.707. The 25 degree ramp has
                // 0.906 and passes; the 60 degree one has 0.5 and fails.
                bool walkable = floor && normalY >= MathF.Cos(45f * Mathf.Deg2Rad) && !Obstructed(solids, top, height);
                Assert.True(walkable == grid.IsWalkable(x, z), $"cell {x},{z}: expected walkable {walkable}");
                if (!floor) continue;
                Assert.Equal(height, grid.HeightOf(x, z));
                if (walkable) checkedWalkable++; else checkedBlocked++;
            }
        // Keeps the comparison from passing on a grid that is nearly all open or all blocked.
        Assert.True(checkedWalkable > 1000 && checkedBlocked > 1000, $"{checkedWalkable} walkable, {checkedBlocked} blocked");
    }

    private static bool FloorBelow(List<Collider> solids, Vector3 top, out float height, out float normalY)
    {
        float best = float.PositiveInfinity;
        height = normalY = 0f;
        foreach (var c in solids)
        {
            // The ray is cut to the best distance so far, so a later hit can only be as near or
            // nearer and may overwrite the result.
            if (!Geometry.Raycast(c._shape, top, Vector3.down, MathF.Min(best, Area.size.y), out float t, out var n)) continue;
            best = t;
            height = top.y - t;
            normalY = n.y;
        }
        return !float.IsPositiveInfinity(best);
    }

    private static bool Obstructed(List<Collider> solids, Vector3 top, float floor)
    {
        // The capsule reaches from 0.4 above the floor, the height an agent can step over, up to
        // 1.8. Its end centres lie one radius inside that, at 0.8 and 1.4.
        var bottom = new Vector3(top.x, floor + Climb + Radius, top.z);
        var upper = new Vector3(top.x, MathF.Max(floor + Height - Radius, bottom.y), top.z);
        var probe = Shape.Round(bottom, upper, Radius);
        foreach (var c in solids)
            if (Geometry.Overlap(probe, c._shape)) return true;
        return false;
    }
}
