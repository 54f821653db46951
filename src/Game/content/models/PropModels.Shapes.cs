/*
 * Lays out the shapes of the disguise props, one method per kind. Each method places coloured
 * primitives by centre and size and returns the builder unwelded; Make picks the method by kind,
 * and MeshOf welds the result once and caches it. Thin details such as tape, seams and rings stand
 * a few millimetres proud of what they decorate, because faces in the same plane would flicker or
 * vanish. Loops that turn parts about the centre use degrees for Quaternion.Euler but radians for
 * MathF.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;

namespace SchoolEscape.Game.content.models;

public static partial class PropModels
{
    /// <summary>A pointed grass blade, one unit tall.</summary>
    private static readonly Mesh _blade = Primitives.Frustum("Blade", 0.06f, 0.005f, 1f, 5);

    private static ModelBuilder CardboardBox()
    {
        var card = C(206, 158, 98);
        var tape = C(232, 206, 150);
        var ink = C(120, 78, 44);
        // Layers are stacked by small offsets: the card ends at z = 0.31 and the side tape spans
        // 0.31 to 0.32, while on top the lid reaches 0.615 and its tape 0.622.
        return new ModelBuilder()
            .Box(card, V(0f, 0.3f, 0f), V(0.66f, 0.6f, 0.62f))
            .Box(C(190, 142, 86), V(0f, 0.605f, 0f), V(0.67f, 0.02f, 0.63f))
            .Box(tape, V(0f, 0.617f, 0f), V(0.14f, 0.01f, 0.64f))
            .Box(tape, V(0f, 0.45f, 0.315f), V(0.14f, 0.3f, 0.01f))
            .Box(tape, V(0f, 0.45f, -0.315f), V(0.14f, 0.3f, 0.01f))
            .Box(ink, V(-0.18f, 0.22f, 0.314f), V(0.16f, 0.1f, 0.01f))
            .Box(ink, V(0.2f, 0.22f, 0.314f), V(0.06f, 0.16f, 0.01f));
    }

    private static ModelBuilder Keyboard()
    {
        var metal = C(60, 62, 70);
        var body = C(36, 38, 46);
        // The two struts share a centre and are turned 38 degrees opposite ways, which crosses
        // them into an X-shaped stand.
        var b = new ModelBuilder()
            .Box(metal, V(0f, 0.36f, 0f), V(0.05f, 0.85f, 0.05f), V(0f, 0f, 38f))
            .Box(metal, V(0f, 0.36f, 0f), V(0.05f, 0.85f, 0.05f), V(0f, 0f, -38f))
            .Box(metal, V(0f, 0.02f, 0f), V(0.9f, 0.04f, 0.36f))
            .Box(body, V(0f, 0.76f, 0f), V(1.04f, 0.09f, 0.36f))
            .Box(C(248, 248, 244), V(0f, 0.81f, 0.06f), V(0.94f, 0.03f, 0.18f))
            .Box(C(80, 200, 220), V(-0.3f, 0.812f, -0.1f), V(0.16f, 0.01f, 0.06f))
            .Box(C(230, 80, 80), V(0.3f, 0.812f, -0.1f), V(0.04f, 0.01f, 0.04f))
            .Box(C(240, 200, 80), V(0.36f, 0.812f, -0.1f), V(0.04f, 0.01f, 0.04f));
        // Walks two octaves of seven white keys and puts a black key after each, except where a
        // piano has none: after the third (i % 7 == 2) and the seventh (i % 7 == 6). That leaves
        // ten black keys.
        for (int i = 0; i < 14; i++)
        {
            if (i % 7 == 2 || i % 7 == 6) continue;
            // The white strip is 0.94 wide, so a key takes about 0.067. The first black key, at x
            // = -0.407, therefore sits about one key in from the left end at -0.47, over the joint
            // between two keys.
            b.Box(C(20, 20, 24), V(-0.44f + i * 0.066f + 0.033f, 0.83f, 0.01f), V(0.035f, 0.025f, 0.1f));
        }
        return b;
    }

    private static ModelBuilder Basketball()
    {
        var seam = C(40, 26, 20);
        // Each seam is a thin disc 0.47 across through a ball 0.46 across, so just a 0.005 rim
        // shows as a line. The quarter turns put the three discs in planes at right angles to each
        // other.
        return new ModelBuilder()
            .Ball(C(232, 118, 42), V(0f, 0.23f, 0f), V(0.46f, 0.46f, 0.46f))
            .Tube(seam, V(0f, 0.23f, 0f), V(0.47f, 0.015f, 0.47f))
            .Tube(seam, V(0f, 0.23f, 0f), V(0.47f, 0.015f, 0.47f), V(90f, 0f, 0f))
            .Tube(seam, V(0f, 0.23f, 0f), V(0.47f, 0.015f, 0.47f), V(0f, 0f, 90f));
    }

    private static ModelBuilder SchoolChair()
    {
        var wood = C(196, 142, 84);
        var steel = C(70, 110, 150);
        var b = new ModelBuilder()
            .Box(wood, V(0f, 0.46f, 0f), V(0.44f, 0.04f, 0.42f))
            .Box(wood, V(0f, 0.78f, -0.2f), V(0.42f, 0.2f, 0.03f))
            .Box(steel, V(-0.19f, 0.64f, -0.2f), V(0.03f, 0.36f, 0.03f))
            .Box(steel, V(0.19f, 0.64f, -0.2f), V(0.03f, 0.36f, 0.03f));
        // Even and odd i choose left and right, i below 2 chooses the back. The legs end at 0.44,
        // the underside of the seat.
        for (int i = 0; i < 4; i++)
            b.Box(steel, V(i % 2 == 0 ? -0.19f : 0.19f, 0.22f, i < 2 ? -0.18f : 0.18f), V(0.03f, 0.44f, 0.03f));
        return b;
    }

    private static ModelBuilder GrassTuft()
    {
        var b = new ModelBuilder().Tube(C(96, 70, 48), V(0f, 0.02f, 0f), V(0.6f, 0.04f, 0.6f));
        for (int i = 0; i < 9; i++)
        {
            // In radians, about 137.5 degrees per step, so successive blades land well apart round
            // the centre.
            float a = i * 2.4f;
            // The first blade stands in the middle; the others cycle through radii 0.1, 0.22 and
            // 0.34, so i = 4 gets 0.22.
            float r = i == 0 ? 0f : 0.1f + 0.12f * (i % 3);
            // Heights vary from 0.34 to 0.52 by arithmetic instead of a random source, so the tuft
            // has the same shape on each run: i = 1 gives 7 % 4 = 3 and 0.52.
            float h = 0.34f + 0.06f * ((i * 7) % 4);
            var green = i % 2 == 0 ? MapPalette.Leaves : MapPalette.LeavesLight;
            // The blade mesh is one unit tall, so the y scale is its height. Its centre is raised
            // by half of that plus 0.012, which starts the blade inside the soil disc and leaves
            // no gap.
            b.Add(_blade, green, V(MathF.Cos(a) * r, h / 2f + 0.012f, MathF.Sin(a) * r), V(1f, h, 1f), V(MathF.Sin(a) * 14f, 0f, MathF.Cos(a) * 14f));
        }
        b.Ball(MapPalette.Flowers[1], V(0.12f, 0.5f, 0.05f), V(0.09f, 0.09f, 0.09f));
        return b;
    }

    private static ModelBuilder Tyre()
    {
        var rubber = C(44, 44, 48);
        // A quarter turn about x points the axes along z, so the tyre stands upright. Each
        // narrower disc is also thicker, 0.28 up to 0.32, so it shows on both faces instead of
        // being buried in the wider one.
        var b = new ModelBuilder()
            .Tube(rubber, V(0f, 0.395f, 0f), V(0.78f, 0.28f, 0.78f), V(90f, 0f, 0f))
            .Tube(C(70, 70, 76), V(0f, 0.395f, 0f), V(0.5f, 0.29f, 0.5f), V(90f, 0f, 0f))
            .Tube(C(190, 192, 198), V(0f, 0.395f, 0f), V(0.3f, 0.3f, 0.3f), V(90f, 0f, 0f))
            .Tube(C(230, 196, 60), V(0f, 0.395f, 0f), V(0.08f, 0.32f, 0.08f), V(90f, 0f, 0f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // The position uses the angle in radians, but the turn needs degrees. At i = 2 the
            // block sits on top, at y = 0.77, turned 90 degrees so its thin side still points
            // outwards.
            b.Box(C(30, 30, 32), V(MathF.Cos(a) * 0.375f, 0.395f + MathF.Sin(a) * 0.375f, 0f), V(0.03f, 0.08f, 0.3f), V(0f, 0f, a * Mathf.Rad2Deg));
        }
        return b;
    }

    private static ModelBuilder RubbishBin()
    {
        var green = C(58, 140, 88);
        // The label is turned 45 degrees to stand as a diamond. At y = 0.5 the wall's radius is
        // about 0.271, so a label centred at z = 0.27 is half sunk into it and does not float.
        return new ModelBuilder()
            .Taper(green, V(0f, 0.4f, 0f), 0.24f, 0.29f, 0.8f, Vector3.one)
            .Tube(C(44, 112, 70), V(0f, 0.83f, 0f), V(0.64f, 0.07f, 0.64f))
            .Box(C(44, 112, 70), V(0f, 0.9f, 0f), V(0.22f, 0.06f, 0.06f))
            .Box(C(246, 246, 240), V(0f, 0.5f, 0.27f), V(0.2f, 0.2f, 0.02f), V(-4f, 0f, 45f))
            .Tube(C(40, 40, 44), V(0f, 0.02f, 0f), V(0.5f, 0.04f, 0.5f));
    }

    private static ModelBuilder Guitar()
    {
        var body = C(214, 120, 48);
        var edge = C(120, 60, 30);
        var neck = C(92, 58, 34);
        // Shared by the neck and the head, so they stay in line. The upper body's 78 degrees is
        // the upright 90 less the same 12; change them together.
        var lean = V(-12f, 0f, 0f);
        // Each edge disc is 0.02 wider than the body disc and set 0.01 further back, which leaves
        // a dark rim round the front face.
        var b = new ModelBuilder()
            .Box(C(40, 40, 44), V(0f, 0.02f, -0.1f), V(0.4f, 0.04f, 0.34f))
            .Tube(edge, V(0f, 0.3f, 0f), V(0.44f, 0.12f, 0.44f), V(90f, 0f, 0f))
            .Tube(body, V(0f, 0.3f, 0.01f), V(0.42f, 0.12f, 0.42f), V(90f, 0f, 0f))
            .Tube(edge, V(0f, 0.55f, -0.05f), V(0.34f, 0.11f, 0.34f), V(78f, 0f, 0f))
            .Tube(body, V(0f, 0.55f, -0.04f), V(0.32f, 0.11f, 0.32f), V(78f, 0f, 0f))
            .Tube(C(36, 24, 18), V(0f, 0.47f, 0.04f), V(0.12f, 0.04f, 0.12f), V(78f, 0f, 0f))
            .Box(neck, V(0f, 0.8f, -0.1f), V(0.07f, 0.46f, 0.04f), lean)
            .Box(C(40, 30, 24), V(0f, 1.02f, -0.14f), V(0.1f, 0.12f, 0.04f), lean)
            .Box(C(240, 236, 220), V(0f, 0.28f, 0.08f), V(0.12f, 0.03f, 0.02f));
        return b;
    }

    private static ModelBuilder OfficeChair()
    {
        var fabric = C(52, 74, 128);
        var frame = C(40, 40, 46);
        var b = new ModelBuilder()
            .Tube(C(150, 150, 158), V(0f, 0.3f, 0f), V(0.06f, 0.44f, 0.06f))
            .Box(fabric, V(0f, 0.52f, 0f), V(0.52f, 0.09f, 0.5f))
            .Box(fabric, V(0f, 0.84f, -0.24f), V(0.48f, 0.5f, 0.08f), V(-8f, 0f, 0f))
            .Box(frame, V(0f, 0.62f, -0.23f), V(0.08f, 0.18f, 0.05f))
            .Box(frame, V(-0.27f, 0.66f, 0f), V(0.05f, 0.04f, 0.36f))
            .Box(frame, V(0.27f, 0.66f, 0f), V(0.05f, 0.04f, 0.36f))
            .Box(frame, V(-0.27f, 0.6f, 0f), V(0.04f, 0.1f, 0.04f))
            .Box(frame, V(0.27f, 0.6f, 0f), V(0.04f, 0.1f, 0.04f));
        for (int i = 0; i < 5; i++)
        {
            float a = i * 72f;
            // A unit direction on the floor. A leg 0.3 long centred 0.15 along it runs from the
            // column out to 0.3, and the wheel at 0.29 sits at its tip, its lowest point at y = 0.
            var dir = Quaternion.Euler(0f, a, 0f) * Vector3.forward;
            b.Box(frame, V(dir.x * 0.15f, 0.08f, dir.z * 0.15f), V(0.05f, 0.04f, 0.3f), V(0f, a, 0f));
            b.Box(C(20, 20, 22), V(dir.x * 0.29f, 0.035f, dir.z * 0.29f), V(0.06f, 0.07f, 0.07f), V(0f, a, 0f));
        }
        return b;
    }

    private static ModelBuilder RedChair()
    {
        var red = C(218, 54, 48);
        var dark = C(170, 36, 34);
        // The backrest and its two dark strips share one tilt of -6 degrees; tilting one alone
        // would make the strips cut through the red panel.
        var b = new ModelBuilder()
            .Box(red, V(0f, 0.44f, 0f), V(0.46f, 0.05f, 0.44f))
            .Box(red, V(0f, 0.72f, -0.21f), V(0.46f, 0.5f, 0.04f), V(-6f, 0f, 0f))
            .Box(dark, V(0f, 0.9f, -0.225f), V(0.48f, 0.05f, 0.06f), V(-6f, 0f, 0f))
            .Box(dark, V(0f, 0.6f, -0.19f), V(0.28f, 0.05f, 0.02f), V(-6f, 0f, 0f));
        for (int i = 0; i < 4; i++)
            b.Box(dark, V(i % 2 == 0 ? -0.2f : 0.2f, 0.21f, i < 2 ? -0.19f : 0.19f), V(0.05f, 0.42f, 0.05f));
        return b;
    }

    private static ModelBuilder Stool()
    {
        var wood = C(200, 150, 92);
        var b = new ModelBuilder()
            .Tube(wood, V(0f, 0.44f, 0f), V(0.38f, 0.05f, 0.38f))
            .Tube(C(176, 126, 76), V(0f, 0.41f, 0f), V(0.34f, 0.02f, 0.34f));
        for (int i = 0; i < 4; i++)
        {
            // The 45 degree offset puts the legs under the diagonals, at 45, 135, 225 and 315
            // degrees.
            float a = i * 90f + 45f;
            var dir = Quaternion.Euler(0f, a, 0f) * Vector3.forward;
            b.Tube(MapPalette.WoodDark, V(dir.x * 0.14f, 0.216f, dir.z * 0.14f), V(0.04f, 0.43f, 0.04f), V(dir.z * 5f, 0f, -dir.x * 5f));
        }
        b.Box(MapPalette.WoodDark, V(0f, 0.14f, 0f), V(0.3f, 0.025f, 0.025f));
        b.Box(MapPalette.WoodDark, V(0f, 0.14f, 0f), V(0.025f, 0.025f, 0.3f));
        return b;
    }

    private static ModelBuilder StumpSeat()
    {
        var bark = MapPalette.Bark;
        // The cut face is three discs, each smaller and slightly higher than the last, with tops
        // at 0.45, 0.457 and 0.463, so they read as rings.
        var b = new ModelBuilder()
            .Tube(bark, V(0f, 0.22f, 0f), V(0.5f, 0.44f, 0.5f))
            .Tube(C(226, 190, 134), V(0f, 0.445f, 0f), V(0.44f, 0.01f, 0.44f))
            .Tube(C(196, 154, 100), V(0f, 0.452f, 0f), V(0.28f, 0.01f, 0.28f))
            .Tube(C(170, 126, 80), V(0f, 0.458f, 0f), V(0.1f, 0.01f, 0.1f))
            .Ball(MapPalette.Leaves, V(0.2f, 0.06f, 0.2f), V(0.16f, 0.12f, 0.16f));
        for (int i = 0; i < 5; i++)
        {
            float a = i * 72f + 20f;
            var dir = Quaternion.Euler(0f, a, 0f) * Vector3.forward;
            // The roots start just outside the trunk's radius of 0.25. Pitched 20 degrees, their
            // lowest edge is 0.085 - 0.034 - 0.047 = 0.004, just clear of the floor.
            b.Box(bark, V(dir.x * 0.27f, 0.085f, dir.z * 0.27f), V(0.1f, 0.1f, 0.2f), V(20f, a, 0f));
        }
        return b;
    }
}
