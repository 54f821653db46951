/*
 * Builds four furniture-like models from coloured primitives. Build checks the kind, gets its mesh
 * from MeshOf and has ModelObject put it on a new object. MeshOf welds a kind's mesh the first
 * time it is asked for and keeps it in a static array, so later copies share it. The kind number
 * indexes both Names and _meshes and picks the case in Make, so these must keep one order and
 * agree with Count.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.content.models;

/// <summary>The everyday objects a survivor can copy: a desk, a potted plant, a bench and a traffic cone; base at y = 0, front towards +Z.</summary>
public static class ObjectModels
{
    public const int Count = 4;

    public static readonly string[] Names = { "Desk", "Plant", "Bench", "Cone" };

    /// <summary>
    /// Guards _meshes, so two threads asking for the same kind cannot both weld it.
    /// </summary>
    private static readonly object _lock = new();
    private static readonly Mesh[] _meshes = new Mesh[Count];

    public static GameObject Build(int kind)
    {
        // The cast turns a negative kind into a huge number, so one comparison rejects both ends:
        // -1 fails just as 4 does.
        if ((uint)kind >= Count) throw new ArgumentOutOfRangeException(nameof(kind), kind, "Object kinds are numbered 0 to " + (Count - 1) + ".");
        return ModelObject.Create(Names[kind], MeshOf(kind));
    }

    public static Mesh MeshOf(int kind)
    {
        // Make runs only while the slot is null. The array access comes first, so a kind outside 0
        // to 3 throws before Make could treat it as a cone.
        lock (_lock) return _meshes[kind] ??= Make(kind).ToMesh("Object_" + Names[kind]);
    }

    private static ModelBuilder Make(int kind) => kind switch
    {
        0 => Desk(),
        1 => Plant(),
        2 => Bench(),
        _ => Cone(),
    };

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    private static ModelBuilder Desk()
    {
        var top = Color.FromBytes(214, 170, 112);
        var steel = Color.FromBytes(82, 120, 156);
        var b = new ModelBuilder()
            .Box(top, V(0f, 0.74f, 0f), V(1.2f, 0.04f, 0.6f))
            .Box(Color.FromBytes(180, 136, 86), V(0f, 0.69f, 0.05f), V(1.1f, 0.06f, 0.46f))
            .Box(Color.FromBytes(250, 250, 246), V(0.25f, 0.765f, 0.05f), V(0.3f, 0.012f, 0.22f), V(0f, 12f, 0f))
            .Box(Color.FromBytes(90, 150, 210), V(-0.3f, 0.77f, 0f), V(0.22f, 0.02f, 0.3f), V(0f, -6f, 0f));
        // The index picks the corner: i = 2 is even and not below 2, giving x = -0.56, z = 0.26.
        // Legs 0.72 tall centred at 0.36 end exactly at the underside of the top, 0.74 - 0.02.
        for (int i = 0; i < 4; i++)
            b.Box(steel, V(i % 2 == 0 ? -0.56f : 0.56f, 0.36f, i < 2 ? -0.26f : 0.26f), V(0.04f, 0.72f, 0.04f));
        b.Box(steel, V(0f, 0.16f, -0.26f), V(1.1f, 0.03f, 0.03f));
        return b;
    }

    private static ModelBuilder Plant()
    {
        var b = new ModelBuilder()
            .Taper(Color.FromBytes(190, 96, 62), V(0f, 0.2f, 0f), 0.17f, 0.23f, 0.4f, Vector3.one)
            .Tube(MapPalette.Soil, V(0f, 0.39f, 0f), V(0.42f, 0.02f, 0.42f))
            .Tube(MapPalette.Bark, V(0f, 0.6f, 0f), V(0.05f, 0.44f, 0.05f))
            .Ball(MapPalette.Leaves, V(0f, 0.86f, 0f), V(0.5f, 0.42f, 0.5f))
            .Ball(MapPalette.LeavesLight, V(0.06f, 0.98f, 0.04f), V(0.34f, 0.28f, 0.34f));
        return b;
    }

    private static ModelBuilder Bench()
    {
        var slat = Color.FromBytes(190, 132, 80);
        var iron = Color.FromBytes(56, 60, 66);
        var b = new ModelBuilder();
        // Slats 0.11 deep set 0.14 apart leave gaps of 0.03.
        for (int i = 0; i < 3; i++) b.Box(slat, V(0f, 0.44f, -0.14f + i * 0.14f), V(1.6f, 0.04f, 0.11f));
        for (int i = 0; i < 2; i++) b.Box(slat, V(0f, 0.62f + i * 0.14f, -0.22f), V(1.6f, 0.1f, 0.03f), V(-10f, 0f, 0f));
        foreach (float x in new[] { -0.7f, 0.7f })
        {
            b.Box(iron, V(x, 0.21f, -0.12f), V(0.05f, 0.42f, 0.05f));
            b.Box(iron, V(x, 0.21f, 0.14f), V(0.05f, 0.42f, 0.05f));
            b.Box(iron, V(x, 0.4f, 0f), V(0.05f, 0.04f, 0.36f));
            b.Box(iron, V(x, 0.6f, -0.22f), V(0.05f, 0.38f, 0.04f), V(-10f, 0f, 0f));
        }
        return b;
    }

    private static ModelBuilder Cone()
    {
        var orange = Color.FromBytes(244, 122, 40);
        // The white bands follow the cone's slope but stand slightly proud, or they would be
        // hidden in it: at y = 0.3 the cone's radius is 0.0975 and the band's is 0.1 × 1.02 =
        // 0.102.
        return new ModelBuilder()
            .Box(orange, V(0f, 0.02f, 0f), V(0.42f, 0.04f, 0.42f))
            .Taper(orange, V(0f, 0.3f, 0f), 0.16f, 0.035f, 0.52f, Vector3.one)
            .Taper(Color.FromBytes(250, 250, 250), V(0f, 0.3f, 0f), 0.112f, 0.088f, 0.09f, V(1.02f, 1f, 1.02f))
            .Taper(Color.FromBytes(250, 250, 250), V(0f, 0.44f, 0f), 0.075f, 0.06f, 0.06f, V(1.04f, 1f, 1.04f));
    }
}
