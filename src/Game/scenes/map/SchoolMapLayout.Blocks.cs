using SchoolEscape.Game.content.models;

namespace SchoolEscape.Game.scenes.map;

public static partial class SchoolMapLayout
{
    /// <summary>The ground the whole campus stands on, a little wider than the walls.</summary>
    public static readonly MapBlock Ground = new("Ground", V(0f, -0.25f, -1f), V(2f * HalfWidth + 8f, 0.5f, 2f * HalfDepth + 10f), Surface.Grass);

    /// <summary>Ground markings and floors: drawn, walked on, not blocking.</summary>
    public static readonly MapBlock[] Floors =
    {
        Flat("BuildingFloor", -26f, 8f, 6f, 20f, Surface.Floor),
        Flat("CanteenFloor", -27f, -19f, -15f, -9f, Surface.Floor),
        Flat("Courtyard", -13f, -20f, 10f, 7f, Surface.Pavement),
        Flat("GatePath", -3f, -22f, 3f, -20f, Surface.Pavement),
        Flat("SportsTrack", 12f, -19f, 28.5f, 17f, Surface.Track),
        Flat("SportsField", 15f, -15f, 25.5f, 13f, Surface.Grass),
    };

    /// <summary>Everything that blocks: walls, pillars, furniture, beds and trees.</summary>
    public static readonly MapBlock[] Solids =
    {
        // Campus walls, with the gate's opening in the south.
        Outer("WallNorth", -HalfWidth, HalfDepth, HalfWidth, HalfDepth),
        Outer("WallEast", HalfWidth, -HalfDepth, HalfWidth, HalfDepth),
        Outer("WallWest", -HalfWidth, -HalfDepth, -HalfWidth, HalfDepth),
        Outer("WallSouthWest", -HalfWidth, -HalfDepth, -3f, -HalfDepth),
        Outer("WallSouthEast", 3f, -HalfDepth, HalfWidth, -HalfDepth),

        // Teaching building: back wall, ends, classroom partitions and the classroom fronts with doors.
        Inner("BuildingBack", -26f, 20f, 6f, 20f),
        Inner("BuildingWest", -26f, 8f, -26f, 20f),
        Inner("BuildingEast", 6f, 12f, 6f, 20f),
        Inner("Partition1", -15.3f, 12f, -15.3f, 20f),
        Inner("Partition2", -4.7f, 12f, -4.7f, 20f),
        Inner("Room1FrontA", -26f, 12f, -21.55f, 12f),
        Inner("Room1FrontB", -19.75f, 12f, -15.3f, 12f),
        Inner("Room2FrontA", -15.3f, 12f, -10.9f, 12f),
        Inner("Room2FrontB", -9.1f, 12f, -4.7f, 12f),
        Inner("Room3FrontA", -4.7f, 12f, -0.25f, 12f),
        Inner("Room3FrontB", 1.55f, 12f, 6f, 12f),
        new("Pillar1", V(-22f, 1.6f, 8f), V(0.45f, 3.2f, 0.45f), Surface.Pillar),
        new("Pillar2", V(-14f, 1.6f, 8f), V(0.45f, 3.2f, 0.45f), Surface.Pillar),
        new("Pillar3", V(-6f, 1.6f, 8f), V(0.45f, 3.2f, 0.45f), Surface.Pillar),
        new("Pillar4", V(2f, 1.6f, 8f), V(0.45f, 3.2f, 0.45f), Surface.Pillar),
        new("Blackboard1", V(-20.6f, 1.6f, 19.8f), V(4f, 1.2f, 0.1f), Surface.Blackboard),
        new("Blackboard2", V(-10f, 1.6f, 19.8f), V(4f, 1.2f, 0.1f), Surface.Blackboard),
        new("Blackboard3", V(0.65f, 1.6f, 19.8f), V(4f, 1.2f, 0.1f), Surface.Blackboard),

        // Canteen with its door on the east side.
        Inner("CanteenNorth", -27f, -9f, -15f, -9f, 3f),
        Inner("CanteenSouth", -27f, -19f, -15f, -19f, 3f),
        Inner("CanteenWest", -27f, -19f, -27f, -9f, 3f),
        Inner("CanteenEastA", -15f, -19f, -15f, -15f, 3f),
        Inner("CanteenEastB", -15f, -13f, -15f, -9f, 3f),
        new("CanteenTable1", V(-20.5f, 0.4f, -12f), V(3f, 0.8f, 1.2f), Surface.Wood),
        new("CanteenTable2", V(-20.5f, 0.4f, -16f), V(3f, 0.8f, 1.2f), Surface.Wood),
        new("Counter", V(-26.3f, 0.55f, -14f), V(1f, 1.1f, 6f), Surface.Trim),

        // Courtyard: flower beds, a fountain, a flag pole.
        new("BedWest", V(-10f, 0.3f, 1f), V(3f, 0.6f, 1.5f), Surface.Planter),
        new("BedEast", V(6f, 0.3f, 1f), V(3f, 0.6f, 1.5f), Surface.Planter),
        new("BedSouth", V(-2f, 0.3f, -13f), V(5f, 0.6f, 1.2f), Surface.Planter),
        new("Fountain", V(-2f, 0.35f, -4f), V(3f, 0.7f, 3f), Surface.Water),
        new("FlagPole", V(-2f, 3f, 4.5f), V(0.15f, 6f, 0.15f), Surface.Trim),

        // Sports ground: basketball posts and a low stand.
        new("HoopNorth", V(20f, 1.6f, 15.5f), V(0.25f, 3.2f, 0.25f), Surface.Trim),
        new("HoopSouth", V(20f, 1.6f, -17.5f), V(0.25f, 3.2f, 0.25f), Surface.Trim),
        new("Stand", V(28.8f, 0.5f, 0f), V(1.6f, 1f, 14f), Surface.Pavement),
    };

    /// <summary>Trees of the courtyard and along the walls: a trunk that blocks and a crown above head height.</summary>
    public static readonly MapSpot[] Trees =
    {
        new("Tree1", V(-12f, 0f, -18f)), new("Tree2", V(8f, 0f, -18f)), new("Tree3", V(9f, 0f, 5f)),
        new("Tree4", V(-12f, 0f, 5.5f)), new("Tree5", V(-28f, 0f, 4f)), new("Tree6", V(-28f, 0f, -4f)),
        new("Tree7", V(10f, 0f, 19f)), new("Tree8", V(28f, 0f, 20f)), new("Tree9", V(28f, 0f, -20f)),
    };
}
