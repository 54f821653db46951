using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;

namespace SchoolEscape.Game.content.models;

/// <summary>
/// The campus colours: warm cream walls over a darker trim band, terracotta pillars, fresh grass, light paving and
/// a red running track. Scenery meshes carry these as vertex colours; their materials stay white so one material
/// per surface can draw a whole merged batch.
/// </summary>
public static class MapPalette
{
    public static readonly Color Grass = Color.FromBytes(122, 178, 84);
    public static readonly Color GrassDark = Color.FromBytes(98, 154, 70);
    public static readonly Color Pavement = Color.FromBytes(222, 212, 190);
    public static readonly Color PavementEdge = Color.FromBytes(190, 178, 156);
    public static readonly Color Track = Color.FromBytes(196, 86, 66);
    public static readonly Color LaneLine = Color.FromBytes(248, 244, 236);
    public static readonly Color ClassroomFloor = Color.FromBytes(206, 168, 120);
    public static readonly Color CanteenFloor = Color.FromBytes(214, 220, 214);
    public static readonly Color Wall = Color.FromBytes(246, 232, 200);
    public static readonly Color OuterWall = Color.FromBytes(238, 214, 178);
    public static readonly Color WallTrim = Color.FromBytes(168, 104, 78);
    public static readonly Color WallCap = Color.FromBytes(150, 86, 64);
    public static readonly Color Pillar = Color.FromBytes(196, 104, 72);
    public static readonly Color Trim = Color.FromBytes(120, 120, 128);
    public static readonly Color Wood = Color.FromBytes(176, 124, 78);
    public static readonly Color WoodDark = Color.FromBytes(128, 86, 52);
    public static readonly Color Blackboard = Color.FromBytes(46, 96, 70);
    public static readonly Color Chalk = Color.FromBytes(236, 240, 232);
    public static readonly Color Planter = Color.FromBytes(184, 98, 68);
    public static readonly Color Soil = Color.FromBytes(104, 72, 50);
    public static readonly Color Stone = Color.FromBytes(200, 196, 186);
    public static readonly Color Water = new(0.42f, 0.72f, 0.92f, 0.62f);
    public static readonly Color GateIron = Color.FromBytes(52, 72, 64);
    public static readonly Color GateGold = Color.FromBytes(214, 170, 72);
    public static readonly Color Bark = Color.FromBytes(120, 82, 56);
    public static readonly Color Leaves = Color.FromBytes(86, 150, 72);
    public static readonly Color LeavesLight = Color.FromBytes(132, 190, 92);
    public static readonly Color Sky = Color.FromBytes(158, 204, 236);

    public static readonly Color[] Flowers =
    {
        Color.FromBytes(244, 96, 110), Color.FromBytes(255, 214, 90), Color.FromBytes(250, 250, 246), Color.FromBytes(184, 120, 220),
    };

    /// <summary>The main colour of a surface.</summary>
    public static Color Of(Surface surface) => surface switch
    {
        Surface.Grass => Grass,
        Surface.Pavement => Pavement,
        Surface.Track => Track,
        Surface.Floor => ClassroomFloor,
        Surface.OuterWall => OuterWall,
        Surface.BuildingWall => Wall,
        Surface.Pillar => Pillar,
        Surface.Trim => Trim,
        Surface.Wood => Wood,
        Surface.Blackboard => Blackboard,
        Surface.Planter => Planter,
        Surface.Water => Water,
        Surface.Gate => GateIron,
        _ => Color.white,
    };

    /// <summary>The surfaces' material names, by the surface's value: spelt out, as the first name an enum is asked for
    /// costs about a millisecond of reflection in the frame that loads the match.</summary>
    public static readonly string[] MaterialNames =
    {
        "Map_" + nameof(Surface.Grass), "Map_" + nameof(Surface.Pavement), "Map_" + nameof(Surface.Track),
        "Map_" + nameof(Surface.Floor), "Map_" + nameof(Surface.OuterWall), "Map_" + nameof(Surface.BuildingWall),
        "Map_" + nameof(Surface.Pillar), "Map_" + nameof(Surface.Trim), "Map_" + nameof(Surface.Wood),
        "Map_" + nameof(Surface.Blackboard), "Map_" + nameof(Surface.Planter), "Map_" + nameof(Surface.Water),
        "Map_" + nameof(Surface.Gate),
    };

    /// <summary>One shared material per surface, indexed by the surface's value; water is see-through.</summary>
    public static Material[] CreateMaterials()
    {
        var materials = new Material[MaterialNames.Length];
        for (int i = 0; i < materials.Length; i++)
        {
            var m = new Material(MaterialNames[i]);
            if ((Surface)i == Surface.Water) m.color = new Color(1f, 1f, 1f, Water.a);
            materials[i] = m;
        }
        return materials;
    }

    public static Material CreateFoliage() => new("Map_Foliage");
}
