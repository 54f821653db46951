using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.content.models;

namespace SchoolEscape.Game.scenes.map;

/// <summary>
/// The school campus as data, in metres with Y up and Z north. A walled campus of 60 x 44 m: the teaching
/// building with three classrooms and a corridor in the north-west, the canteen in the south-west, the
/// courtyard in the middle, the sports ground in the east and the gate in the south wall.
/// </summary>
public static partial class SchoolMapLayout
{
    public const float HalfWidth = 30f;
    public const float HalfDepth = 22f;
    public const float OuterWallHeight = 2.4f;
    public const float BuildingWallHeight = 3.2f;

    /// <summary>
    /// The navigation bake's box, from under the ground to knee height. A bake ray that starts inside a solid passes
    /// through it to the ground, so walls, tables and the fountain are blocked cells rather than walkable islands on
    /// their tops; nothing on the campus is meant to be climbed onto.
    /// </summary>
    public static readonly Bounds Area = new(new Vector3(0f, -0.025f, 0f), new Vector3(2f * HalfWidth + 2f, 0.95f, 2f * HalfDepth + 2f));

    /// <summary>The gate in the south wall, hidden when it opens.</summary>
    public static readonly MapBlock Gate = new("Gate", new Vector3(0f, 1.25f, -HalfDepth), new Vector3(6f, 2.5f, 0.3f), Surface.Gate);

    /// <summary>The exit trigger in the gate's opening.</summary>
    public static readonly MapBlock EndPoint = new("EndPoint", new Vector3(0f, 1f, -HalfDepth - 0.3f), new Vector3(6f, 2f, 1.2f), Surface.Pavement, Solid: false);

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    private static MapBlock Wall(string name, float x0, float z0, float x1, float z1, float height, Surface surface, float thickness) =>
        new(name, V((x0 + x1) / 2f, height / 2f, (z0 + z1) / 2f),
            V(MathF.Max(MathF.Abs(x1 - x0), thickness), height, MathF.Max(MathF.Abs(z1 - z0), thickness)), surface);

    private static MapBlock Outer(string name, float x0, float z0, float x1, float z1) =>
        Wall(name, x0, z0, x1, z1, OuterWallHeight, Surface.OuterWall, 0.5f);

    private static MapBlock Inner(string name, float x0, float z0, float x1, float z1, float height = BuildingWallHeight) =>
        Wall(name, x0, z0, x1, z1, height, Surface.BuildingWall, 0.3f);

    private static MapBlock Flat(string name, float x0, float z0, float x1, float z1, Surface surface) =>
        new(name, V((x0 + x1) / 2f, 0.01f, (z0 + z1) / 2f), V(x1 - x0, 0.02f, z1 - z0), surface, Solid: false);
}
