/*
 * Models the three weapons and the points along them that the swing's sweep uses. Each weapon
 * method selects the right arm's bone, enters the hand's frame through WeaponFrame, adds its parts
 * and clears the frame. AddAttackPoints uses the same WeaponFrame to place the strike points,
 * which keeps them on the mesh as long as both are edited together.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.models;

/// <summary>
/// The hunters' weapons, laid out along +Y from the grip in the right fist and held pointing forward, a little
/// down; they follow the right arm, so the overhead swing carries them from behind the head to the front.
/// </summary>
public static partial class CharacterModels
{
    /// <summary>
    /// Turns +Y to about (0, -0.17, 0.98), so a point 0.74 along the weapon lies about 0.73 in
    /// front of the hand and 0.13 below it.
    /// </summary>
    private static readonly Quaternion _grip = Quaternion.Euler(100f, 0f, 0f);

    /// <summary>
    /// Ordered from the grip outwards, because the array index becomes the number in the attack
    /// point's name and AttackPoints returns them in that order. The arrays are shared, so treat
    /// them as read-only.
    /// </summary>
    private static readonly Vector3[] _carrotPoints = { new(0f, 0.3f, 0f), new(0f, 0.52f, 0f), new(0f, 0.74f, 0f) };
    private static readonly Vector3[] _umbrellaPoints = { new(0f, 0.45f, 0f), new(0f, 0.7f, 0f), new(0f, 0.95f, 0f) };
    private static readonly Vector3[] _swordPoints = { new(0f, 0.35f, 0f), new(0f, 0.62f, 0f), new(0f, 0.9f, 0f) };

    private static void WeaponFrame(ModelBuilder b, Skeleton s) => b.InFrame(s.Hand(1f), _grip);

    /// <summary>
    /// Indexes are character numbers; Build asks only for hunters, so the default serves character
    /// 6.
    /// </summary>
    private static Vector3[] WeaponStrikePoints(int index) => index switch
    {
        4 => _carrotPoints,
        5 => _umbrellaPoints,
        _ => _swordPoints,
    };

    /// <summary>A giant carrot, held by its leafy top.</summary>
    private static void Carrot(ModelBuilder b, Skeleton s)
    {
        var orange = new Color(0.95f, 0.5f, 0.1f);
        var green = new Color(0.3f, 0.68f, 0.22f);
        b.OnBone(ArmRBone);
        WeaponFrame(b, s);
        b.Frustum(orange, new Vector3(0f, 0.42f, 0f), 0.1f, 0.015f, 0.76f, Vector3.one);
        for (int k = 0; k < 4; k++)
        {
            float y = 0.18f + k * 0.14f;
            // The carrot's radius at height y: it falls by 0.085 over the 0.76 from y 0.04 to the
            // tip. At y 0.18 that gives about 0.084, and the factor 2.05 makes the ring's diameter
            // slightly wider than the carrot so that it shows.
            float r = 0.1f - (y - 0.04f) / 0.76f * 0.085f;
            b.Cylinder(Shade(orange, 0.8f), new Vector3(0f, y, 0f), new Vector3(r * 2.05f, 0.015f, r * 2.05f));
        }
        b.Cylinder(Shade(green, 0.7f), new Vector3(0f, 0f, 0f), new Vector3(0.07f, 0.12f, 0.07f));
        b.Capsule(green, new Vector3(0f, -0.14f, 0f), 0.05f, 0.22f);
        b.Capsule(green, new Vector3(0.05f, -0.13f, 0f), 0.045f, 0.2f, new Vector3(0f, 0f, 25f));
        b.Capsule(green, new Vector3(-0.05f, -0.13f, 0f), 0.045f, 0.2f, new Vector3(0f, 0f, -25f));
        // Without this, parts added later would still be placed relative to the hand.
        b.ClearFrame();
    }

    /// <summary>A long closed umbrella with a hooked handle.</summary>
    private static void Umbrella(ModelBuilder b, Skeleton s)
    {
        var canopy = new Color(0.08f, 0.08f, 0.09f);
        var metal = new Color(0.75f, 0.75f, 0.78f);
        var wood = new Color(0.42f, 0.22f, 0.1f);
        b.OnBone(ArmRBone);
        WeaponFrame(b, s);
        b.Cylinder(wood, new Vector3(0f, -0.01f, 0f), new Vector3(0.04f, 0.2f, 0.04f));
        // Lies along Z below the handle; the next capsule rises from its far end, closing the hook
        // into a J.
        b.Capsule(wood, new Vector3(0f, -0.15f, -0.05f), 0.04f, 0.14f, new Vector3(-90f, 0f, 0f));
        b.Capsule(wood, new Vector3(0f, -0.11f, -0.11f), 0.04f, 0.1f);
        b.Cylinder(metal, new Vector3(0f, 0.5f, 0f), new Vector3(0.02f, 0.9f, 0.02f));
        b.Frustum(canopy, new Vector3(0f, 0.58f, 0f), 0.07f, 0.018f, 0.62f, Vector3.one);
        b.Cylinder(new Color(0.5f, 0.1f, 0.1f), new Vector3(0f, 0.42f, 0f), new Vector3(0.11f, 0.025f, 0.11f));
        b.Cylinder(metal, new Vector3(0f, 0.97f, 0f), new Vector3(0.015f, 0.06f, 0.015f));
        b.ClearFrame();
    }

    /// <summary>A long straight sword with a red hilt and a gilded cross-guard.</summary>
    private static void Sword(ModelBuilder b, Skeleton s)
    {
        var steel = new Color(0.82f, 0.84f, 0.9f);
        var gold = new Color(0.85f, 0.68f, 0.25f);
        var red = new Color(0.7f, 0.06f, 0.12f);
        b.OnBone(ArmRBone);
        WeaponFrame(b, s);
        b.Cylinder(red, new Vector3(0f, 0f, 0f), new Vector3(0.04f, 0.16f, 0.04f));
        b.Sphere(gold, new Vector3(0f, -0.1f, 0f), new Vector3(0.06f, 0.06f, 0.06f));
        b.Box(gold, new Vector3(0f, 0.1f, 0f), new Vector3(0.22f, 0.03f, 0.045f));
        b.Box(steel, new Vector3(0f, 0.5f, 0f), new Vector3(0.06f, 0.76f, 0.014f));
        // Narrower than the blade but thicker, 0.02 against 0.014, so it stands out as a ridge on
        // both faces.
        b.Box(Shade(steel, 0.7f), new Vector3(0f, 0.5f, 0f), new Vector3(0.012f, 0.76f, 0.02f));
        // A square turned 45 degrees has a diagonal of about 0.059, close to the blade's 0.06
        // width, so its upper half forms the point.
        b.Box(steel, new Vector3(0f, 0.9f, 0f), new Vector3(0.042f, 0.042f, 0.014f), new Vector3(0f, 0f, 45f));
        b.ClearFrame();
    }
}
