/*
 * Assembles the three hunter bodies from coloured primitives bound to skeleton joints. Each method
 * adds legs, torso, arms, a held item and then the head, and OnBone picks the joint that the
 * shapes after it follow. Positions are given in one space for the whole model, not relative to
 * the joint: heights grow from the ground up, and the face looks along positive Z. Choose the
 * joint again after calling a limb or item helper, before adding further shapes.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.models;

public static partial class CharacterModels
{
    /// <summary>
    /// The suit's top reaches 1.28 and the head's underside 1.27, so the two overlap and no neck is
    /// modelled.
    /// </summary>
    private static void Rabbit(ModelBuilder b, Skeleton s)
    {
        var suit = new Color(0.16f, 0.14f, 0.2f);
        var fur = new Color(0.96f, 0.95f, 0.93f);
        var pink = new Color(0.96f, 0.6f, 0.68f);
        var red = new Color(0.85f, 0.08f, 0.1f);
        Legs(b, s, suit, 0.15f);
        b.OnBone(HipsBone);
        // The tail: negative Z puts it behind the body, and the hips joint keeps it still when the
        // spine bends.
        b.Sphere(fur, new Vector3(0f, 0.82f, -0.2f), new Vector3(0.16f, 0.16f, 0.16f));
        b.OnBone(SpineBone);
        b.Frustum(suit, new Vector3(0f, 1.0f, 0f), 0.22f, 0.26f, 0.56f, new Vector3(1f, 1f, 0.75f));
        b.Box(red, new Vector3(0f, 1.24f, 0.18f), new Vector3(0.14f, 0.06f, 0.03f));
        b.Box(Blouse, new Vector3(0f, 1.2f, 0.185f), new Vector3(0.06f, 0.1f, 0.02f));
        Arms(b, s, suit);
        Carrot(b, s);
        // The rabbit head: big and white, red eyes, pink nose and long ears.
        b.OnBone(HeadBone);
        // Face and ears are offsets from this head centre, so changing it moves them together; the
        // joint they turn about does not move with it.
        const float y = 1.44f;
        b.Sphere(fur, new Vector3(0f, y, 0f), new Vector3(0.36f, 0.34f, 0.34f));
        b.Sphere(fur, new Vector3(0f, y - 0.07f, 0.12f), new Vector3(0.18f, 0.12f, 0.12f));
        // The eye centres lie almost on the head's surface, about 0.147 forward at this spot, so
        // roughly half of each eye stands out.
        b.Sphere(red, new Vector3(0.08f, y + 0.04f, 0.145f), new Vector3(0.05f, 0.05f, 0.03f));
        b.Sphere(red, new Vector3(-0.08f, y + 0.04f, 0.145f), new Vector3(0.05f, 0.05f, 0.03f));
        b.Sphere(pink, new Vector3(0f, y - 0.03f, 0.18f), new Vector3(0.05f, 0.035f, 0.03f));
        b.Box(fur, new Vector3(0f, y - 0.12f, 0.165f), new Vector3(0.05f, 0.05f, 0.02f));
        // With -10 degrees about Z on the positive X side and 10 on the other, the ear tips lean
        // apart.
        b.Capsule(fur, new Vector3(0.08f, y + 0.33f, -0.02f), 0.09f, 0.4f, new Vector3(0f, 0f, -10f));
        b.Capsule(fur, new Vector3(-0.08f, y + 0.33f, -0.02f), 0.09f, 0.4f, new Vector3(0f, 0f, 10f));
        // The pink inner ear shares the white ear's tilt but is thinner, shorter and 0.03 further
        // forward, so it shows only on the front with a white rim.
        b.Capsule(pink, new Vector3(0.08f, y + 0.33f, 0.01f), 0.05f, 0.3f, new Vector3(0f, 0f, -10f));
        b.Capsule(pink, new Vector3(-0.08f, y + 0.33f, 0.01f), 0.05f, 0.3f, new Vector3(0f, 0f, 10f));
    }

    private static void Faceless(ModelBuilder b, Skeleton s)
    {
        var coat = new Color(0.3f, 0.28f, 0.26f);
        var trousers = new Color(0.12f, 0.12f, 0.13f);
        var pale = new Color(0.92f, 0.92f, 0.9f);
        var hat = new Color(0.1f, 0.1f, 0.11f);
        Legs(b, s, trousers, 0.13f);
        // A long coat from the shins to the shoulders, its collar turned up: the skirt of it moves with the hips.
        b.OnBone(HipsBone);
        // The skirt spans 0.41 to 0.87 and the upper coat 0.85 to 1.31. The 0.02 overlap hides the
        // seam between two parts that follow different joints.
        b.Frustum(coat, new Vector3(0f, 0.64f, 0f), 0.27f, 0.235f, 0.46f, new Vector3(1f, 1f, 0.8f));
        b.Box(new Color(0.2f, 0.19f, 0.18f), new Vector3(0f, 0.6f, 0.165f), new Vector3(0.3f, 0.04f, 0.04f));
        b.OnBone(SpineBone);
        b.Frustum(coat, new Vector3(0f, 1.08f, 0f), 0.24f, 0.21f, 0.46f, new Vector3(1f, 1f, 0.8f));
        b.Frustum(coat, new Vector3(0f, 1.3f, -0.01f), 0.17f, 0.13f, 0.1f, new Vector3(1f, 1f, 0.9f));
        // Places the buttons at heights 1.18, 1.05 and 0.92, all on the part of the coat that
        // follows the spine.
        for (int k = 0; k < 3; k++) b.Sphere(hat, new Vector3(0f, 1.18f - k * 0.13f, 0.17f), new Vector3(0.03f, 0.03f, 0.02f));
        Arms(b, s, coat);
        Umbrella(b, s);
        // No features at all: a smooth pale head under a wide-brimmed hat.
        b.OnBone(HeadBone);
        const float y = 1.47f;
        b.Cylinder(pale, new Vector3(0f, y - 0.16f, 0f), new Vector3(0.09f, 0.1f, 0.09f));
        b.Sphere(pale, new Vector3(0f, y, 0f), new Vector3(0.27f, 0.32f, 0.27f));
        b.Cylinder(hat, new Vector3(0f, y + 0.12f, 0f), new Vector3(0.46f, 0.025f, 0.46f));
        b.Cylinder(hat, new Vector3(0f, y + 0.21f, 0f), new Vector3(0.25f, 0.17f, 0.25f));
        // The hat band is 0.005 wider than the crown it circles, so the crown's surface does not
        // cover it.
        b.Cylinder(new Color(0.5f, 0.1f, 0.1f), new Vector3(0f, y + 0.145f, 0f), new Vector3(0.255f, 0.03f, 0.255f));
    }

    private static void Vampire(ModelBuilder b, Skeleton s)
    {
        var suit = new Color(0.08f, 0.07f, 0.1f);
        var cape = new Color(0.12f, 0.05f, 0.08f);
        var lining = new Color(0.7f, 0.06f, 0.12f);
        var pale = new Color(0.9f, 0.88f, 0.92f);
        var hair = new Color(0.06f, 0.05f, 0.08f);
        Legs(b, s, suit, 0.13f);
        b.OnBone(SpineBone);
        b.Frustum(suit, new Vector3(0f, 1.04f, 0f), 0.17f, 0.21f, 0.5f, new Vector3(1f, 1f, 0.78f));
        // Layers step forward to stay visible: at this height the suit's front is near 0.158, the
        // shirt's at 0.17 and the red piece's at 0.182.
        b.Box(pale, new Vector3(0f, 1.2f, 0.155f), new Vector3(0.1f, 0.16f, 0.03f));
        b.Box(lining, new Vector3(0f, 1.24f, 0.172f), new Vector3(0.06f, 0.04f, 0.02f));
        Arms(b, s, suit);
        Sword(b, s);
        // The cape hangs from the shoulders behind the body, red inside, with a tall collar behind the head.
        b.OnBone(SpineBone);
        b.Frustum(cape, new Vector3(0f, 0.72f, -0.13f), 0.42f, 0.24f, 1.2f, new Vector3(1f, 1f, 0.32f));
        // The lining is slightly narrower and 0.02 shorter than the cape and sits 0.03 further
        // forward, so it shows from the front while the cape covers it from behind.
        b.Frustum(lining, new Vector3(0f, 0.72f, -0.1f), 0.38f, 0.22f, 1.18f, new Vector3(1f, 1f, 0.36f));
        // The collar widens upward from 0.17 to 0.24 and ends at 1.51, just above the head's
        // centre. It follows the spine, so the head turns freely in front of it.
        b.Frustum(lining, new Vector3(0f, 1.38f, -0.1f), 0.17f, 0.24f, 0.26f, new Vector3(1f, 1f, 0.45f));
        b.OnBone(HeadBone);
        const float y = 1.48f;
        b.Cylinder(pale, new Vector3(0f, y - 0.17f, 0f), new Vector3(0.09f, 0.12f, 0.09f));
        b.Sphere(pale, new Vector3(0f, y, 0f), new Vector3(0.28f, 0.31f, 0.28f));
        b.Sphere(lining, new Vector3(0.055f, y, 0.122f), new Vector3(0.045f, 0.03f, 0.025f));
        b.Sphere(lining, new Vector3(-0.055f, y, 0.122f), new Vector3(0.045f, 0.03f, 0.025f));
        b.Box(Blouse, new Vector3(0.025f, y - 0.09f, 0.12f), new Vector3(0.012f, 0.03f, 0.01f));
        b.Box(Blouse, new Vector3(-0.025f, y - 0.09f, 0.12f), new Vector3(0.012f, 0.03f, 0.01f));
        // Slicked-back hair with a widow's peak.
        b.Sphere(hair, new Vector3(0f, y + 0.04f, -0.03f), new Vector3(0.3f, 0.3f, 0.3f));
        // Turned 45 degrees, the square becomes a diamond whose lower corner reaches about y +
        // 0.053, below the hairline that the hair sphere leaves near y + 0.1.
        b.Box(hair, new Vector3(0f, y + 0.11f, 0.105f), new Vector3(0.08f, 0.08f, 0.05f), new Vector3(0f, 0f, 45f));
    }
}
