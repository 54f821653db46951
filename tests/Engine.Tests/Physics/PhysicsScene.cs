/*
 * Supplies the building blocks of the physics tests: each helper makes a named object on a layer,
 * places it, adds one collider and returns it ready to query. Derived tests call them in the order
 * they want the colliders registered, since equal distances are settled by that order.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Tests.Physics;

/// <summary>Builds small test worlds: a floor, boxes, spheres, characters.</summary>
public abstract class PhysicsScene : EngineFixture
{
    /// <summary>
    /// The size is the full edge length, so a unit box reaches 0.5 each way from the position. The
    /// layer must be a defined name, because NameToLayer gives -1 for others.
    /// </summary>
    protected static GameObject Box(string name, Vector3 position, Vector3 size, string layer = "Default", bool trigger = false)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    protected static GameObject Sphere(string name, Vector3 position, float radius, string layer = "Default", bool trigger = false)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = position;
        var s = go.AddComponent<SphereCollider>();
        s.radius = radius;
        s.isTrigger = trigger;
        return go;
    }

    protected static GameObject Capsule(string name, Vector3 position, float radius, float height, string layer = "Default")
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = position;
        var c = go.AddComponent<CapsuleCollider>();
        c.radius = radius;
        c.height = height;
        // Raises the shape by half its height, so the position marks the capsule's lowest point
        // and not its middle.
        c.center = new Vector3(0f, height * 0.5f, 0f);
        return go;
    }

    /// <summary>A 40 m square floor whose top is at y = 0.</summary>
    protected static GameObject Floor() => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    /// <summary>A character whose feet are at the given point: radius 0.5, height 2.</summary>
    protected static CharacterController Character(Vector3 feet, string name = "PlayerArmature")
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer("Player"), tag = "Player" };
        go.transform.position = feet;
        var cc = go.AddComponent<CharacterController>();
        // Half the height of 2, which puts the bottom of the capsule at the feet.
        cc.center = new Vector3(0f, 1f, 0f);
        return cc;
    }
}
