/*
 * Checks the school map that the world fixture builds against the layout tables it is built from.
 * The tests compare the objects' number, order, positions, tags, layers and colliders, because the
 * match finds them by tag, layer, name or index. Physics rays and renderer bounds cover what the
 * tables cannot show, such as ground under the spawns and boxes that fit their models.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.models;
using SchoolEscape.Game.scenes.map;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public class SchoolMapBuilderTests : WorldFixture
{
    [Fact]
    public void Build_Machines_AreTaggedAndLayeredUnderMachine_WithASolidCabinetAndAModel()
    {
        var root = GameObject.Find("Machine");
        Assert.Same(Map.MachineRoot, root);
        Assert.Equal(SchoolMapLayout.Machines.Length, root.transform.childCount);
        int layer = LayerMask.NameToLayer("Machine");
        for (int i = 0; i < Map.Machines.Length; i++)
        {
            var m = Map.Machines[i];
            Assert.Same(root.transform, m.transform.parent);
            Assert.Equal("Machine", m.tag);
            Assert.Equal(layer, m.layer);
            var box = m.GetComponent<BoxCollider>();
            Assert.False(box.isTrigger);
            Assert.NotNull(m.GetComponentInChildren<MachineScreen>());
            Assert.Equal(SchoolMapLayout.Machines[i].Position, m.transform.position);
        }
        // Searches the whole scene by tag, so a stray object tagged Machine outside the root would
        // raise the count and fail.
        Assert.Equal(SchoolMapLayout.Machines.Length, GameObject.FindGameObjectsWithTag("Machine").Length);
    }

    [Fact]
    public void Build_ApproachPoints_StandInFrontOfTheirMachineInOrder()
    {
        Assert.Equal(Map.Machines.Length, Map.ApproachPoints.Length);
        for (int i = 0; i < Map.Machines.Length; i++)
        {
            var machine = Map.Machines[i].transform;
            var offset = Map.ApproachPoints[i].position - machine.position;
            // The distance must leave room to stand in front of the cabinet and still be close
            // enough to use it.
            Assert.InRange(offset.magnitude, 1f, 1.6f);
            // The machine's front faces its approach point.
            Assert.True(Vector3.Dot(machine.forward, offset.normalized) > 0.95f, "machine " + (i + 1) + " faces away");
        }
    }

    /// <summary>
    /// The order of the children is the order of the route, so names and positions are compared
    /// index by index.
    /// </summary>
    [Fact]
    public void Build_PatrolRoot_HoldsTheRouteInOrder()
    {
        var route = SchoolMapLayout.PatrolRoute;
        Assert.Equal(route.Length, Map.PatrolRoot.childCount);
        for (int i = 0; i < route.Length; i++)
        {
            Assert.Equal(route[i].Name, Map.PatrolRoot.GetChild(i).name);
            Assert.Equal(route[i].Position, Map.PatrolRoot.GetChild(i).position);
        }
    }

    [Fact]
    public void Build_Props_CoverEveryKindOnThePropLayerWithASolidBodyAndAReachTrigger()
    {
        int layer = LayerMask.NameToLayer("Prop");
        var kinds = new HashSet<string>();
        foreach (var prop in Map.Props)
        {
            Assert.Equal(layer, prop.layer);
            var solid = prop.GetComponent<BoxCollider>();
            var reach = prop.GetComponent<SphereCollider>();
            Assert.False(solid.isTrigger);
            Assert.True(reach.isTrigger);
            Assert.InRange(reach.radius, 1f, 1.5f);
            Assert.Equal(1, prop.transform.childCount);
            // The kind is read from the name of the model, the prop's only child. The set drops
            // repeats, so several props of one kind count once and the final count shows whether a
            // kind is missing.
            kinds.Add(prop.transform.GetChild(0).name);
        }
        Assert.Equal(PropModels.Names.Length, kinds.Count);
        Assert.Equal(SchoolMapLayout.DisguiseProps[0].Name, Map.Props[0].name);
    }

    [Fact]
    public void Build_CopyableObjects_AreTaggedObjectOnTheObjectLayerWithABoxAroundTheirModel()
    {
        int layer = LayerMask.NameToLayer("Object");
        Assert.Equal(SchoolMapLayout.CopyableObjects.Length, Map.Objects.Length);
        foreach (var o in Map.Objects)
        {
            Assert.Equal("Object", o.tag);
            Assert.Equal(layer, o.layer);
            var box = o.GetComponent<BoxCollider>().bounds;
            var model = o.GetComponentInChildren<MeshRenderer>().bounds;
            // Containing the model's centre shows that the box is in the right place, and the
            // height comparison below shows that it fits the model.
            Assert.True(box.Contains(model.center) && box.size.y > 0.3f, o.name + " has no box around its model");
            Assert.Equal(model.size.y, box.size.y, 2);
        }
    }

    [Fact]
    public void Build_EndPoint_IsAnInactiveTriggerAndTheGateAnActiveSolid()
    {
        Assert.Equal("EndPoint", Map.EndPoint.name);
        Assert.False(Map.EndPoint.activeSelf);
        Assert.True(Map.EndPoint.GetComponent<BoxCollider>().isTrigger);
        // Find skips inactive objects, so the null confirms that the exit cannot be found by name
        // until it is switched on.
        Assert.Null(GameObject.Find("EndPoint"));
        Assert.Equal("Gate", Map.Gate.name);
        Assert.True(Map.Gate.activeSelf);
        Assert.False(Map.Gate.GetComponent<BoxCollider>().isTrigger);
    }

    [Fact]
    public void Build_Spawns_StandOnTheGroundWithTheirNames()
    {
        Assert.Equal("startPosition", Map.StartPosition.name);
        Assert.Equal("hunterPosition", Map.HunterPosition.name);
        Assert.Equal(SchoolMapLayout.ComputerSurvivorStarts.Length, Map.ComputerSurvivorStarts.Length);
        foreach (var spawn in new[] { Map.StartPosition, Map.HunterPosition, Map.ComputerHunterStart })
        {
            // The ray starts 1 above the spawn and reaches 2 down, so it finds ground from 1 above
            // to 1 below the marker. The first hit must be the ground itself, so an obstacle
            // standing on the spot fails too.
            Assert.True(Physics.Raycast(spawn.transform.position + Vector3.up, Vector3.down, out var hit, 2f));
            Assert.Equal("Ground", hit.collider.name);
        }
    }

    [Fact]
    public void Build_Scenery_DrawsInAFewMergedRenderers()
    {
        var scenery = Map.Root.transform.Find("Scenery");
        Assert.Equal(Map.SceneryRenderers, scenery.childCount);
        Assert.InRange(scenery.childCount, 5, 16);
        var materials = new HashSet<Material>();
        // Add returns false for a material already seen, so two renderers that share one, and
        // should have been merged, fail here.
        for (int i = 0; i < scenery.childCount; i++) Assert.True(materials.Add(scenery.GetChild(i).GetComponent<MeshRenderer>().sharedMaterial));
    }
}
