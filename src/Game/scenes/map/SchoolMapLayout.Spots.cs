namespace SchoolEscape.Game.scenes.map;

public static partial class SchoolMapLayout
{
    /// <summary>The cipher machines, each facing its approach point.</summary>
    public static readonly MapSpot[] Machines =
    {
        new("Machine1", V(-22f, 0f, 18.6f), 180f),
        new("Machine2", V(3f, 0f, 18.6f), 180f),
        new("Machine3", V(-25.2f, 0f, 10f), 90f),
        new("Machine4", V(-8f, 0f, -10f), 0f),
        new("Machine5", V(-24.5f, 0f, -16.5f), 90f),
        new("Machine6", V(24f, 0f, 12f), 180f),
        new("Machine7", V(16f, 0f, -14f), 0f),
    };

    /// <summary>Where a survivor stands to decode each machine, index-aligned with <see cref="Machines"/>.</summary>
    public static readonly MapSpot[] ApproachPoints =
    {
        new("Approach1", V(-22f, 0f, 17.3f)),
        new("Approach2", V(3f, 0f, 17.3f)),
        new("Approach3", V(-23.9f, 0f, 10f)),
        new("Approach4", V(-8f, 0f, -8.7f)),
        new("Approach5", V(-23.2f, 0f, -16.5f)),
        new("Approach6", V(24f, 0f, 10.7f)),
        new("Approach7", V(16f, 0f, -12.7f)),
    };

    /// <summary>The hunter's patrol route, a loop through every part of the campus.</summary>
    public static readonly MapSpot[] PatrolRoute =
    {
        new("Path0", V(-18f, 0f, 10f)), new("Path1", V(0f, 0f, 10f)), new("Path2", V(9f, 0f, 2f)),
        new("Path3", V(18f, 0f, 8f)), new("Path4", V(24f, 0f, -4f)), new("Path5", V(14f, 0f, -16f)),
        new("Path6", V(2f, 0f, -18f)), new("Path7", V(-10f, 0f, -14f)), new("Path8", V(-12f, 0f, -2f)),
        new("Path9", V(-22f, 0f, 2f)),
    };

    public static readonly MapSpot SurvivorStart = new("startPosition", V(-4f, 0f, -16f));
    public static readonly MapSpot HunterStart = new("hunterPosition", V(22f, 0f, 12f), 200f);
    /// <summary>Well away from the user's hunter spawn, so the computer hunter, still present until the match starts, raises no danger there.</summary>
    public static readonly MapSpot ComputerHunterStart = new("EnemyStart", V(24f, 0f, -2f), 270f);

    /// <summary>Where the computer survivors stand when the match begins.</summary>
    public static readonly MapSpot[] ComputerSurvivorStarts =
    {
        new("AiStart1", V(-7f, 0f, -17f)), new("AiStart2", V(-1f, 0f, -17.5f)),
        new("AiStart3", V(-9f, 0f, -19f)), new("AiStart4", V(2f, 0f, -19f)),
    };

    /// <summary>Disguise props on the "Prop" layer; Kind is the prop kind's index.</summary>
    public static readonly MapSpot[] DisguiseProps =
    {
        new("PropBox", V(-14f, 0f, -8f), 10f, 0), new("PropKeyboard", V(-12.5f, 0f, 18.8f), 0f, 1),
        new("PropBasketball", V(18f, 0f, 0f), 0f, 2), new("PropChair", V(-18f, 0f, 14f), 30f, 3),
        new("PropGrass", V(6f, 0f, -6f), 0f, 4), new("PropTyre", V(26f, 0f, -12f), 0f, 5),
        new("PropBin", V(5f, 0f, 9f), 0f, 6), new("PropGuitar", V(4.5f, 0f, 14f), 70f, 7),
        new("PropOfficeChair", V(-19.5f, 0f, -10.5f), 200f, 8), new("PropRedChair", V(-4f, 0f, 3f), 160f, 9),
        new("PropStool", V(-18f, 0f, -17.5f), 0f, 10), new("PropStump", V(8f, 0f, -12f), 0f, 11),
        new("PropBox2", V(25f, 0f, 16f), 40f, 0), new("PropBin2", V(-16f, 0f, -21f), 0f, 6),
        new("PropTyre2", V(13f, 0f, 14f), 0f, 5), new("PropGrass2", V(-27.5f, 0f, 0f), 0f, 4),
    };

    /// <summary>Everyday objects tagged "Object" that a survivor can copy as a disguise.</summary>
    public static readonly MapSpot[] CopyableObjects =
    {
        new("Desk1", V(-23f, 0f, 16f)), new("Desk2", V(-20.5f, 0f, 16f)), new("Desk3", V(-18f, 0f, 16f)),
        new("Desk4", V(-12.5f, 0f, 15.5f)), new("Desk5", V(-10f, 0f, 15.5f)), new("Desk6", V(-7.5f, 0f, 15.5f)),
        new("Desk7", V(-1.5f, 0f, 15.5f)), new("Desk8", V(1f, 0f, 15.5f)), new("Desk9", V(3.5f, 0f, 15.5f)),
        new("Plant1", V(-25f, 0f, 8.8f), 0f, 1), new("Plant2", V(5f, 0f, 11.2f), 0f, 1), new("Plant3", V(-16f, 0f, -9.8f), 0f, 1),
        new("Bench1", V(-6f, 0f, -7f), 0f, 2), new("Bench2", V(3f, 0f, -9f), 90f, 2), new("Bench3", V(27f, 0f, 6f), 90f, 2),
        new("Cone1", V(14f, 0f, 2f), 0f, 3), new("Cone2", V(22f, 0f, -2f), 0f, 3),
    };
}
