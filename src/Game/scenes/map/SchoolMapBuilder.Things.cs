/*
 * Makes the things on the map that play acts on: machines, disguise props, copyable objects, the
 * gate and the exit trigger. The three array builders walk a layout array, set each model under a
 * placed holder through Placed, and return holders in the layout's order. The gate and the exit
 * instead start from Solid, which already gives them a box collider. Build calls all five and
 * works out its collider total from the array lengths, so a change in colliders per item here must
 * be matched there.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.models;

namespace SchoolEscape.Game.scenes.map;

public static partial class SchoolMapBuilder
{
    /// <summary>Machines on the "Machine" layer and tag, each with a solid cabinet collider and its model as a child.</summary>
    private static GameObject[] BuildMachines(Transform parent)
    {
        int layer = LayerMask.NameToLayer("Machine");
        var spots = SchoolMapLayout.Machines;
        var machines = new GameObject[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            // The holder takes the spot's position and yaw and the model follows as its child;
            // tag, layer and collider go on the holder alone.
            var go = Placed(parent, spots[i], MachineModel.Build());
            go.tag = MachineTag;
            go.layer = layer;
            var box = go.AddComponent<BoxCollider>();
            box.size = MachineModel.CabinetSize;
            // A box is centred on its object's origin, which lies at floor level, so it is raised
            // by half its height to stand on the floor.
            box.center = new Vector3(0f, MachineModel.CabinetSize.y / 2f, 0f);
            machines[i] = go;
        }
        return machines;
    }

    /// <summary>Disguise props on the "Prop" layer: a solid collider fitting the model and a reach trigger around it.</summary>
    private static GameObject[] BuildProps(Transform parent)
    {
        int layer = LayerMask.NameToLayer("Prop");
        var spots = SchoolMapLayout.DisguiseProps;
        var props = new GameObject[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var go = Placed(parent, spots[i], PropModels.Build(spots[i].Kind));
            go.layer = layer;
            // Mesh and model must come from the same Kind, or the collider would not match what is
            // seen.
            Fit(go, PropModels.MeshOf(spots[i].Kind));
            // A second collider beside the solid box. With radius 1.2 and its centre 0.5 up, it
            // reaches about 1.09 m sideways at floor level.
            var reach = go.AddComponent<SphereCollider>();
            reach.isTrigger = true;
            reach.radius = PropReach;
            reach.center = new Vector3(0f, 0.5f, 0f);
            props[i] = go;
        }
        return props;
    }

    /// <summary>Copyable objects tagged "Object" on the "Object" layer, with a box fitting the model.</summary>
    private static GameObject[] BuildObjects(Transform parent)
    {
        int layer = LayerMask.NameToLayer("Object");
        var spots = SchoolMapLayout.CopyableObjects;
        var objects = new GameObject[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var go = Placed(parent, spots[i], ObjectModels.Build(spots[i].Kind));
            go.tag = ObjectTag;
            go.layer = layer;
            Fit(go, ObjectModels.MeshOf(spots[i].Kind));
            objects[i] = go;
        }
        return objects;
    }

    /// <summary>
    /// Takes the box from the mesh's own bounds, so it lines up only while the model child sits
    /// unshifted and unscaled under the holder.
    /// </summary>
    private static void Fit(GameObject go, Mesh mesh)
    {
        var box = go.AddComponent<BoxCollider>();
        var b = mesh.bounds;
        box.size = b.size;
        box.center = b.center;
    }

    /// <summary>The gate: iron bars in a frame, one renderer, with a collider that blocks until the match hides it.</summary>
    private static GameObject BuildGate(GameObject root)
    {
        var block = SchoolMapLayout.Gate;
        var go = Solid(root.transform, block);
        go.AddComponent<MeshFilter>().sharedMesh = GateMesh(block.Size);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material("Map_Gate");
        return go;
    }

    /// <summary>
    /// Builds around the block's centre, as Solid puts the gate's origin there: for a height of
    /// 2.5, y runs from -1.25 to 1.25.
    /// </summary>
    private static Mesh GateMesh(Vector3 size)
    {
        var b = new ModelBuilder();
        float half = size.x / 2f, h = size.y / 2f;
        b.Box(MapPalette.GateIron, new Vector3(0f, h - 0.08f, 0f), new Vector3(size.x, 0.12f, 0.12f));
        b.Box(MapPalette.GateIron, new Vector3(0f, -h + 0.2f, 0f), new Vector3(size.x, 0.1f, 0.1f));
        b.Box(MapPalette.GateIron, new Vector3(0f, 0.2f, 0f), new Vector3(size.x, 0.08f, 0.08f));
        // For a width of 6 the bars run from -2.85 to 2.85, 20 in all; the limit of 2.9 leaves
        // slack for rounding in the repeated float additions.
        for (float x = -half + 0.15f; x <= half - 0.1f; x += 0.3f)
        {
            b.Box(MapPalette.GateIron, new Vector3(x, 0f, 0f), new Vector3(0.05f, size.y, 0.05f));
            b.Sphere(MapPalette.GateGold, new Vector3(x, h + 0.04f, 0f), new Vector3(0.09f, 0.12f, 0.09f));
        }
        // Turned 45 degrees about Z, the square plate shows as a diamond; at 0.14 deep it stands
        // out just beyond the 0.12 rails.
        b.Box(MapPalette.GateGold, new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.5f, 0.14f), new Vector3(0f, 0f, 45f));
        return b.ToMesh("Map_GateBars");
    }

    /// <summary>The exit trigger in the gate's opening, with a soft glowing sill; inactive until the gate opens.</summary>
    private static GameObject BuildEndPoint(GameObject root)
    {
        var block = SchoolMapLayout.EndPoint;
        var go = Solid(root.transform, block);
        // Solid adds a blocking box; as a trigger it lets characters walk through the opening.
        go.GetComponent<BoxCollider>().isTrigger = true;
        var glow = new GameObject("ExitGlow");
        glow.transform.SetParent(go.transform, false);
        // The origin is the block's centre, 1 m up, so the local height of -0.97 puts the sill at
        // 0.03, just above the layout's flat floors, which end at 0.02.
        glow.transform.localPosition = new Vector3(0f, -block.Center.y + 0.03f, 0f);
        glow.AddComponent<MeshFilter>().sharedMesh = new ModelBuilder()
            .Box(Color.white, Vector3.zero, new Vector3(block.Size.x, 0.02f, block.Size.z)).ToMesh("Map_ExitGlow");
        var material = new Material("Map_ExitGlow") { color = new Color(0.45f, 1f, 0.55f, 0.55f), emission = new Color(0.2f, 0.6f, 0.25f) };
        glow.AddComponent<MeshRenderer>().sharedMaterial = material;
        // Deactivating the parent hides the glow along with the trigger.
        go.SetActive(false);
        return go;
    }
}
