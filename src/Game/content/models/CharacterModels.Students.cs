/*
 * Builds the student bodies from coloured primitives appended to a ModelBuilder, along with the
 * legs, arms, head and hair helpers they are put together from. MakeBody picks Girl or Boy by
 * character index, and BodyMesh caches the resulting mesh. The builder carries a current bone:
 * OnBone selects it, and the parts added afterwards follow it until the next call. Legs and Arms
 * select their own bones, whereas Foot, Head and Hair rely on the caller's choice. Positions are
 * in model space for the rest pose, so they have to agree with the Skeleton that BindPoses uses.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.models;

public static partial class CharacterModels
{
    /// <summary>
    /// Selects the pieces Hair adds over the shared cap and fringe; a value without a case there
    /// would get only those two.
    /// </summary>
    private enum HairStyle { Long, Twintails, Ponytail, Short }

    private static readonly Color Skin = new(0.98f, 0.84f, 0.72f);
    /// <summary>
    /// Also colours the boy's shirt front and the glints in the eyes, so a change here shows on
    /// more than the girls' tops.
    /// </summary>
    private static readonly Color Blouse = new(0.96f, 0.96f, 0.98f);
    private static readonly Color Shoe = new(0.16f, 0.12f, 0.12f);
    private static readonly Color Sock = new(0.95f, 0.95f, 0.95f);
    private static readonly Color Eye = new(0.12f, 0.10f, 0.14f);
    private static readonly Color Blush = new(0.98f, 0.62f, 0.62f);

    /// <summary>
    /// Takes only the leg spacing and arm joints from the skeleton; the other heights are literals
    /// that fit the first three entries of Skeletons, so moving those joints means editing the
    /// numbers here too.
    /// </summary>
    private static void Girl(ModelBuilder b, Skeleton s, Color hair, Color skirt, HairStyle style)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * s.LegX;
            b.OnBone(side < 0 ? LegLBone : LegRBone);
            Foot(b, x);
            // Bare legs above white socks.
            b.Cylinder(Sock, new Vector3(x, 0.2f, 0f), new Vector3(0.1f, 0.28f, 0.1f));
            // Spans y 0.32 to 0.68 and so overlaps the sock, which ends at 0.34; the sphere after
            // it is centred on LegTop (0.66), the pivot, and keeps the top of the leg round as it
            // swings.
            b.Cylinder(Skin, new Vector3(x, 0.5f, 0f), new Vector3(0.095f, 0.36f, 0.095f));
            b.Sphere(Skin, new Vector3(x, 0.66f, 0f), new Vector3(0.1f, 0.1f, 0.1f));
        }
        // The loop leaves the builder on the right leg, so without this call the skirt would swing
        // with that leg.
        b.OnBone(HipsBone);
        b.Frustum(skirt, new Vector3(0f, 0.74f, 0f), 0.27f, 0.16f, 0.26f, Vector3.one);
        // Pleats: darker stripes round the hem.
        for (int k = 0; k < 8; k++)
        {
            float a = k * 45f * Mathf.Deg2Rad;
            // The skirt narrows from radius 0.27 to 0.16 over a height of 0.26, a slope of about
            // 23 degrees, which the tilt matches. At y 0.7 its radius is about 0.232, so a stripe
            // centred at 0.24 lies on the cloth instead of inside it.
            b.Box(Shade(skirt, 0.7f), new Vector3(MathF.Sin(a) * 0.24f, 0.7f, MathF.Cos(a) * 0.24f), new Vector3(0.025f, 0.17f, 0.012f), new Vector3(-23f, k * 45f, 0f));
        }
        b.OnBone(SpineBone);
        b.Frustum(Blouse, new Vector3(0f, 1.06f, 0f), 0.15f, 0.18f, 0.4f, new Vector3(1f, 1f, 0.8f));
        // Sailor collar and bow in the skirt's colour.
        b.Box(skirt, new Vector3(0f, 1.22f, -0.1f), new Vector3(0.3f, 0.1f, 0.06f));
        b.Box(skirt, new Vector3(0f, 1.18f, 0.145f), new Vector3(0.1f, 0.06f, 0.03f), new Vector3(0f, 0f, 45f));
        Arms(b, s, Blouse);
        // Arms ends on the right arm's bone, so the head bone must be selected before Head and
        // Hair, neither of which selects one.
        b.OnBone(HeadBone);
        Head(b, 1.43f);
        Hair(b, hair, style, 1.43f);
    }

    private static void Boy(ModelBuilder b, Skeleton s)
    {
        var trousers = new Color(0.18f, 0.2f, 0.28f);
        var jacket = new Color(0.2f, 0.34f, 0.62f);
        Legs(b, s, trousers, 0.13f);
        b.OnBone(HipsBone);
        b.Box(new Color(0.1f, 0.08f, 0.08f), new Vector3(0f, 0.83f, 0f), new Vector3(0.34f, 0.06f, 0.24f));
        b.OnBone(SpineBone);
        b.Frustum(jacket, new Vector3(0f, 1.04f, 0f), 0.18f, 0.21f, 0.5f, new Vector3(1f, 1f, 0.78f));
        // Layered by depth: the jacket's front is at about z 0.16 here, the shirt reaches 0.17 and
        // the tie 0.178, so each shows in front of the one before.
        b.Box(Blouse, new Vector3(0f, 1.22f, 0.155f), new Vector3(0.1f, 0.12f, 0.03f));
        b.Box(new Color(0.8f, 0.15f, 0.2f), new Vector3(0f, 1.15f, 0.168f), new Vector3(0.04f, 0.2f, 0.02f));
        Arms(b, s, jacket);
        b.OnBone(HeadBone);
        Head(b, 1.48f);
        Hair(b, new Color(0.22f, 0.16f, 0.12f), HairStyle.Short, 1.48f);
    }

    /// <summary>
    /// Scales red, green and blue and keeps alpha, so 0.7 gives a darker tone of the same hue; the
    /// factor is not clamped here.
    /// </summary>
    private static Color Shade(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);

    private static void Foot(ModelBuilder b, float x) => b.Box(Shoe, new Vector3(x, 0.04f, 0.03f), new Vector3(0.11f, 0.08f, 0.22f));

    /// <summary>Two straight legs from the hip joints down to the shoes, each on its own bone.</summary>
    private static void Legs(ModelBuilder b, Skeleton s, Color cloth, float thickness)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * s.LegX;
            b.OnBone(side < 0 ? LegLBone : LegRBone);
            Foot(b, x);
            // The leg starts at y 0.05, inside the shoe that reaches 0.08, and ends at the hip
            // joint. With LegTop 0.79 the height is 0.74 and the centre 0.42.
            float height = s.LegTop - 0.05f;
            b.Cylinder(cloth, new Vector3(x, 0.05f + height * 0.5f, 0f), new Vector3(thickness, height, thickness));
            b.Sphere(cloth, new Vector3(x, s.LegTop, 0f), new Vector3(thickness, thickness, thickness));
        }
    }

    /// <summary>Two arms hanging from the shoulders, slightly spread, with hands, each on its own bone.</summary>
    private static void Arms(ModelBuilder b, Skeleton s, Color sleeve)
    {
        float centre = s.Shoulder - ArmLength * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.OnBone(side < 0 ? ArmLBone : ArmRBone);
            // The 8 degree tilt moves the lower end outwards on both sides. Skeleton.Hand repeats
            // that angle to place the hand, and the weapon frame starts from the hand, so change
            // both together.
            b.Capsule(sleeve, new Vector3(side * s.ArmX, centre, 0f), 0.1f, ArmLength, new Vector3(0f, 0f, side * 8f));
            b.Sphere(Skin, s.Hand(side), new Vector3(0.09f, 0.1f, 0.09f));
        }
    }

    /// <summary>Neck, a round head centred at the given height, big eyes and a little blush.</summary>
    private static void Head(ModelBuilder b, float y)
    {
        // Runs from y - 0.23 to y - 0.11, so its top is buried in the head, whose lowest point is
        // y - 0.15.
        b.Cylinder(Skin, new Vector3(0f, y - 0.17f, 0f), new Vector3(0.09f, 0.12f, 0.09f));
        b.Sphere(Skin, new Vector3(0f, y, 0f), new Vector3(0.3f, 0.3f, 0.29f));
        b.Sphere(Eye, new Vector3(0.055f, y - 0.005f, 0.128f), new Vector3(0.045f, 0.06f, 0.03f));
        b.Sphere(Eye, new Vector3(-0.055f, y - 0.005f, 0.128f), new Vector3(0.045f, 0.06f, 0.03f));
        // Both glints are shifted 0.008 towards +X from their eye's centre, not mirrored, as if
        // lit from one side.
        b.Sphere(Blouse, new Vector3(0.063f, y + 0.01f, 0.142f), new Vector3(0.015f, 0.015f, 0.01f));
        b.Sphere(Blouse, new Vector3(-0.047f, y + 0.01f, 0.142f), new Vector3(0.015f, 0.015f, 0.01f));
        b.Sphere(Blush, new Vector3(0.09f, y - 0.055f, 0.112f), new Vector3(0.04f, 0.02f, 0.02f));
        b.Sphere(Blush, new Vector3(-0.09f, y - 0.055f, 0.112f), new Vector3(0.04f, 0.02f, 0.02f));
    }

    /// <summary>
    /// Uses the same head centre as Head, and the bone already selected; long hair and tails
    /// therefore move rigidly with the head.
    /// </summary>
    private static void Hair(ModelBuilder b, Color hair, HairStyle style, float y)
    {
        // A cap over the back and top of the head, with a fringe over the forehead.
        b.Sphere(hair, new Vector3(0f, y + 0.035f, -0.03f), new Vector3(0.33f, 0.31f, 0.32f));
        b.Sphere(hair, new Vector3(0f, y + 0.085f, 0.05f), new Vector3(0.3f, 0.15f, 0.22f), new Vector3(-15f, 0f, 0f));
        switch (style)
        {
            case HairStyle.Long:
                b.Box(hair, new Vector3(0f, y - 0.17f, -0.1f), new Vector3(0.3f, 0.42f, 0.1f));
                b.Box(hair, new Vector3(0.13f, y - 0.1f, 0.02f), new Vector3(0.05f, 0.28f, 0.12f));
                b.Box(hair, new Vector3(-0.13f, y - 0.1f, 0.02f), new Vector3(0.05f, 0.28f, 0.12f));
                break;
            case HairStyle.Twintails:
                // The 12 degree roll, mirrored on the other side, swings the lower end outwards.
                // The upper end lands near x 0.15, y + 0.066, which is where the hair bobble sits.
                b.Capsule(hair, new Vector3(0.19f, y - 0.12f, -0.04f), 0.1f, 0.38f, new Vector3(0f, 0f, 12f));
                b.Capsule(hair, new Vector3(-0.19f, y - 0.12f, -0.04f), 0.1f, 0.38f, new Vector3(0f, 0f, -12f));
                b.Sphere(new Color(0.95f, 0.4f, 0.55f), new Vector3(0.16f, y + 0.06f, -0.04f), new Vector3(0.06f, 0.06f, 0.06f));
                b.Sphere(new Color(0.95f, 0.4f, 0.55f), new Vector3(-0.16f, y + 0.06f, -0.04f), new Vector3(0.06f, 0.06f, 0.06f));
                break;
            case HairStyle.Ponytail:
                b.Capsule(hair, new Vector3(0f, y - 0.06f, -0.2f), 0.11f, 0.4f, new Vector3(-18f, 0f, 0f));
                b.Sphere(new Color(0.3f, 0.55f, 0.95f), new Vector3(0f, y + 0.09f, -0.16f), new Vector3(0.07f, 0.07f, 0.07f));
                break;
            case HairStyle.Short:
                b.Sphere(hair, new Vector3(0.02f, y + 0.13f, 0.01f), new Vector3(0.28f, 0.12f, 0.28f), new Vector3(0f, 0f, 8f));
                break;
        }
    }
}
