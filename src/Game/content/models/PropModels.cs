using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.content.models;

/// <summary>
/// The twelve disguise props in prop-kind order, 0.4 to 1.1 m tall, base at y = 0, front towards +Z. Each is one
/// vertex-coloured mesh (shared between copies) on a MeshRenderer with its own white material.
/// </summary>
public static partial class PropModels
{
    public const int Count = 12;

    /// <summary>Object names of the kinds, the same words as the prop kinds.</summary>
    public static readonly string[] Names =
    {
        "Box", "Dianziqin", "Lanqiu", "Chair", "Lvcao", "Luntai", "Lajixiang", "Jita", "Banggongyi", "Hongyizi", "Dengzi", "Shuyi",
    };

    private static readonly object _lock = new();
    private static readonly Mesh[] _meshes = new Mesh[Count];

    /// <summary>A new model of the kind.</summary>
    public static GameObject Build(int kind)
    {
        if ((uint)kind >= Count) throw new ArgumentOutOfRangeException(nameof(kind), kind, "Prop kinds are numbered 0 to " + (Count - 1) + ".");
        return ModelObject.Create(Names[kind], MeshOf(kind));
    }

    public static Mesh MeshOf(int kind)
    {
        lock (_lock) return _meshes[kind] ??= Make(kind).ToMesh("Prop_" + Names[kind]);
    }

    private static ModelBuilder Make(int kind) => kind switch
    {
        0 => CardboardBox(),
        1 => Keyboard(),
        2 => Basketball(),
        3 => SchoolChair(),
        4 => GrassTuft(),
        5 => Tyre(),
        6 => RubbishBin(),
        7 => Guitar(),
        8 => OfficeChair(),
        9 => RedChair(),
        10 => Stool(),
        _ => StumpSeat(),
    };

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    private static Color C(int r, int g, int b) => Color.FromBytes(r, g, b);
}
