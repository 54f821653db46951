/*
 * Build is the only entry point: it turns the layout's data into scene objects and hands them back
 * in one SchoolMap record. Collision and looks take separate routes. Solid and Tree create objects
 * that carry only a box collider, while the Add methods put the matching shapes into a shared
 * SceneryBatch, which becomes renderers only when Emit runs at the end. The small helpers nest
 * everything under named groups without moving it, so layout coordinates serve directly as local
 * positions.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.models;

namespace SchoolEscape.Game.scenes.map;

/// <summary>
/// Builds the campus of <see cref="SchoolMapLayout"/> under the root "SchoolMap". Every solid block is an object
/// of its own with a static box collider on the default layer; their looks are welded per surface material into
/// the renderers under "Scenery", so the whole campus draws in about a dozen calls. The gate is a separate object
/// that the match hides when it opens; the exit trigger "EndPoint" is built inactive and shown at the same moment.
/// </summary>
public static partial class SchoolMapBuilder
{
    public const string RootName = "SchoolMap";
    public const string MachineRootName = "Machine";
    public const string MachineTag = "Machine";
    public const string ObjectTag = "Object";
    public const string PatrolRootName = "PathPoints";
    public const string ApproachRootName = "MachinePoints";

    /// <summary>Radius of a disguise prop's reach trigger.</summary>
    public const float PropReach = 1.2f;

    public static SchoolMap Build()
    {
        var root = new GameObject(RootName);
        var materials = MapPalette.CreateMaterials();
        var foliage = MapPalette.CreateFoliage();
        var batch = new SceneryBatch();
        // Tallied by hand beside each step rather than counted in the scene, so a helper that
        // gains or loses a collider needs its sum here changed too.
        int colliders = 0;

        var blocks = Group(root, "Blocks");
        Solid(blocks, SchoolMapLayout.Ground);
        colliders++;
        // Goes into the batch before all other scenery, because Emit draws materials in the
        // reverse order of first use and the ground should draw last.
        AddGround(batch, materials);
        foreach (var floor in SchoolMapLayout.Floors) AddFloor(batch, materials, floor);
        AddTrackLines(batch, materials[(int)Surface.Track]);
        foreach (var block in SchoolMapLayout.Solids)
        {
            Solid(blocks, block);
            colliders++;
            AddBlock(batch, materials, foliage, block);
        }
        var trees = Group(root, "Trees");
        foreach (var tree in SchoolMapLayout.Trees)
        {
            Tree(trees, tree);
            colliders++;
            AddTree(batch, foliage, tree.Position);
        }

        var gate = BuildGate(root);
        var endPoint = BuildEndPoint(root);
        // One for the gate and one for the exit trigger.
        colliders += 2;
        var machineRoot = Group(root, MachineRootName).gameObject;
        var machines = BuildMachines(machineRoot.transform);
        colliders += machines.Length;
        var approach = Points(Group(root, ApproachRootName), SchoolMapLayout.ApproachPoints);
        var patrol = Group(root, PatrolRootName);
        // The returned array is not needed: the route is read from the patrol root's children,
        // whose order is the order of creation.
        Points(patrol, SchoolMapLayout.PatrolRoute);
        var spawns = Group(root, "Spawns");
        var start = Point(spawns, SchoolMapLayout.SurvivorStart).gameObject;
        var hunter = Point(spawns, SchoolMapLayout.HunterStart).gameObject;
        var enemy = Point(spawns, SchoolMapLayout.ComputerHunterStart).gameObject;
        var aiStarts = new GameObject[SchoolMapLayout.ComputerSurvivorStarts.Length];
        for (int i = 0; i < aiStarts.Length; i++) aiStarts[i] = Point(spawns, SchoolMapLayout.ComputerSurvivorStarts[i]).gameObject;
        var props = BuildProps(Group(root, "Props"));
        // Each prop counts twice, so 4 props add 8.
        colliders += 2 * props.Length;
        var objects = BuildObjects(Group(root, "Objects"));
        colliders += objects.Length;

        // Must follow every Add call, since shapes collected after the meshes are made would not
        // be drawn.
        int renderers = batch.Emit(Group(root, "Scenery"));
        // Several neighbouring arguments share the type GameObject, so swapping two, such as
        // hunter and enemy, would still compile.
        return new SchoolMap(root, machineRoot, machines, approach, patrol, start, hunter, enemy, aiStarts, gate, endPoint, props, objects,
            colliders, renderers);
    }

    private static Transform Group(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go.transform;
    }

    /// <summary>
    /// The object stays unscaled and the collider takes the block's full size: the ground, centred
    /// at -0.25 and 0.5 high, has its top at height 0.
    /// </summary>
    private static GameObject Solid(Transform parent, MapBlock block)
    {
        var go = new GameObject(block.Name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = block.Center;
        go.AddComponent<BoxCollider>().size = block.Size;
        return go;
    }

    private static void Tree(Transform parent, MapSpot spot)
    {
        var go = new GameObject(spot.Name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = spot.Position;
        var trunk = go.AddComponent<BoxCollider>();
        trunk.size = new Vector3(0.4f, TrunkHeight, 0.4f);
        // The spot lies at the tree's foot, so the box is raised by half its height to stand on
        // it.
        trunk.center = new Vector3(0f, TrunkHeight / 2f, 0f);
    }

    private static Transform Point(Transform parent, MapSpot spot)
    {
        var go = new GameObject(spot.Name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = spot.Position;
        go.transform.localRotation = Quaternion.Euler(0f, spot.Yaw, 0f);
        return go.transform;
    }

    /// <summary>
    /// Keeps the order of the spots, so index i of the result belongs to spot i.
    /// </summary>
    private static Transform[] Points(Transform parent, MapSpot[] spots)
    {
        var points = new Transform[spots.Length];
        for (int i = 0; i < spots.Length; i++) points[i] = Point(parent, spots[i]);
        return points;
    }

    /// <summary>
    /// The holder carries the spot's position and yaw, while the model keeps its own local offset
    /// and rotation beneath it.
    /// </summary>
    private static GameObject Placed(Transform parent, MapSpot spot, GameObject model)
    {
        var go = Point(parent, spot).gameObject;
        model.transform.SetParent(go.transform, false);
        return go;
    }
}
