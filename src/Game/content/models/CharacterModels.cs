using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.content.models;

/// <summary>
/// Low-poly stand-ins for the seven characters, about 1.7 m tall, feet at y = 0, facing +Z. Child 0 of each
/// model carries its body: one vertex-coloured mesh on a SkinnedMeshRenderer with one white material, so a
/// hunter skin tints the whole body and "_AlphaScale" fades all of it. Child 1 is the bone hierarchy the
/// animation clips pose ("Hips" and below); each part of the body follows one bone.
/// </summary>
public static partial class CharacterModels
{
    public const int Count = 7;

    /// <summary>The first hunter; 4 to 6 carry a weapon in the right hand.</summary>
    public const int FirstHunter = 4;

    private static readonly object _lock = new();
    private static readonly Mesh[] _bodies = new Mesh[Count];

    public static readonly string[] Names = { "Girl_Black", "Girl_Twintail", "Girl_Ponytail", "Boy", "Rabbit", "Faceless", "Vampire" };

    /// <summary>A new model of the character; the body mesh is shared between copies.</summary>
    public static GameObject Build(int index)
    {
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index), index, "Characters are numbered 0 to " + (Count - 1) + ".");
        var root = new GameObject(Names[index]);
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var renderer = body.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMesh = BodyMesh(index);
        renderer.sharedMaterial = new Material(Names[index] + "_Skin");
        renderer.castShadow = true;
        renderer.bones = BuildBones(root.transform, Skeletons[index]);
        renderer.rootBone = renderer.bones[HipsBone];
        if (index >= FirstHunter) AddAttackPoints(renderer.bones[ArmRBone], Skeletons[index], index);
        return root;
    }

    public static Mesh BodyMesh(int index)
    {
        lock (_lock) return _bodies[index] ??= MakeBody(index);
    }

    private static Mesh MakeBody(int index)
    {
        var b = new ModelBuilder();
        var s = Skeletons[index];
        switch (index)
        {
            case 0: Girl(b, s, Hex("1E1A22"), Hex("27325C"), HairStyle.Long); break;
            case 1: Girl(b, s, Hex("7A4A2A"), Hex("B3303A"), HairStyle.Twintails); break;
            case 2: Girl(b, s, Hex("E8C060"), Hex("2F7A4E"), HairStyle.Ponytail); break;
            case 3: Boy(b, s); break;
            case 4: Rabbit(b, s); break;
            case 5: Faceless(b, s); break;
            default: Vampire(b, s); break;
        }
        var mesh = b.ToMesh(Names[index] + "_Body");
        mesh.bindposes = BindPoses(s);
        return mesh;
    }

    private static Color Hex(string rgb)
    {
        Color.TryParseHex("#" + rgb, out var c);
        return c;
    }
}
