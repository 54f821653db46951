/*
 * Draws one item picture on a new square canvas and hands the canvas back. Paint picks the drawing
 * routine by item number and passes it the side length as a float, and the routines give
 * positions, sizes and line widths as fractions of that side, so an icon scales with the canvas.
 * Shapes are laid back to front with y growing downward: dark outline shapes first, slightly
 * smaller fills over them, then details and translucent highlights. Reordering the calls therefore
 * changes the picture. The routines share only the two colours below and keep no state between
 * calls.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.pictures;

/// <summary>Paints the six item icons, by item number: kit, shoes, powder, camera, pill, cloak.</summary>
public static class ItemIconPainter
{
    private static readonly Color Outline = new(0.35f, 0.2f, 0.12f);
    /// <summary>
    /// At alpha 0.4 this tints what is already on the canvas, so it has to be painted after the
    /// fill it lies on.
    /// </summary>
    private static readonly Color Shine = new(1f, 1f, 1f, 0.4f);

    /// <summary>
    /// Numbers outside 0 to 4, negative ones included, fall to the cloak instead of failing, so a
    /// new item needs its own case here or it will look like item 5.
    /// </summary>
    public static PixelCanvas Paint(int item, int size)
    {
        var c = new PixelCanvas(size, size);
        float s = size;
        switch (item)
        {
            case 0: Kit(c, s); break;
            case 1: Shoe(c, s); break;
            case 2: Powder(c, s); break;
            case 3: Camera(c, s); break;
            case 4: Pill(c, s); break;
            default: Cloak(c, s); break;
        }
        return c;
    }

    private static void Kit(PixelCanvas c, float s)
    {
        c.RoundRect(s * 0.36f, s * 0.16f, s * 0.28f, s * 0.14f, s * 0.05f, Outline);
        // The white body on the next line is inset by 0.03 on each side (0.12 + 0.03 = 0.15, 0.76
        // - 0.06 = 0.7), which leaves a rim of about 3.4 pixels at size 112.
        c.RoundRect(s * 0.12f, s * 0.26f, s * 0.76f, s * 0.58f, s * 0.1f, Outline);
        c.RoundRect(s * 0.15f, s * 0.29f, s * 0.7f, s * 0.52f, s * 0.08f, new Color(0.95f, 0.95f, 0.95f));
        var red = new Color(0.9f, 0.2f, 0.22f);
        // Both bars of the cross are centred on (0.5, 0.55), the middle of the white body: 0.37 +
        // 0.36 / 2 and 0.48 + 0.14 / 2 both give 0.55. Move them together.
        c.RoundRect(s * 0.43f, s * 0.37f, s * 0.14f, s * 0.36f, s * 0.02f, red);
        c.RoundRect(s * 0.32f, s * 0.48f, s * 0.36f, s * 0.14f, s * 0.02f, red);
        c.RoundRect(s * 0.2f, s * 0.32f, s * 0.6f, s * 0.06f, s * 0.03f, Shine);
    }

    private static void Shoe(PixelCanvas c, float s)
    {
        var blue = new Color(0.22f, 0.55f, 0.95f);
        // Both outline shapes come before both blue ones; finishing the leg before the foot would
        // leave a dark line across the joint.
        c.RoundRect(s * 0.2f, s * 0.26f, s * 0.32f, s * 0.5f, s * 0.08f, Outline);
        c.Ellipse(s * 0.58f, s * 0.62f, s * 0.33f, s * 0.16f, Outline);
        c.RoundRect(s * 0.23f, s * 0.29f, s * 0.26f, s * 0.44f, s * 0.06f, blue);
        c.Ellipse(s * 0.58f, s * 0.62f, s * 0.3f, s * 0.13f, blue);
        // The sole covers the lower ends of the leg and foot, so it follows them.
        c.RoundRect(s * 0.16f, s * 0.7f, s * 0.78f, s * 0.1f, s * 0.04f, Outline);
        c.RoundRect(s * 0.18f, s * 0.71f, s * 0.74f, s * 0.07f, s * 0.03f, new Color(0.97f, 0.97f, 0.97f));
        c.Line(s * 0.46f, s * 0.56f, s * 0.52f, s * 0.5f, s * 0.03f, Color.white);
        c.Line(s * 0.56f, s * 0.58f, s * 0.62f, s * 0.52f, s * 0.03f, Color.white);
        c.RoundRect(s * 0.26f, s * 0.32f, s * 0.06f, s * 0.2f, s * 0.03f, Shine);
        var trail = new Color(1f, 0.75f, 0.2f);
        c.Line(s * 0.02f, s * 0.42f, s * 0.14f, s * 0.42f, s * 0.04f, trail);
        c.Line(s * 0.04f, s * 0.54f, s * 0.14f, s * 0.54f, s * 0.04f, trail);
        c.Line(s * 0.02f, s * 0.66f, s * 0.12f, s * 0.66f, s * 0.04f, trail);
    }

    private static void Powder(PixelCanvas c, float s)
    {
        var glow = new Color(0.45f, 1f, 0.55f);
        c.RoundRect(s * 0.38f, s * 0.12f, s * 0.24f, s * 0.14f, s * 0.04f, new Color(0.55f, 0.35f, 0.2f));
        // The jar starts at 0.24 while the stopper ends at 0.26, so the overlap hides the
        // stopper's lower edge.
        c.RoundRect(s * 0.24f, s * 0.24f, s * 0.52f, s * 0.62f, s * 0.14f, Outline);
        c.RoundRect(s * 0.27f, s * 0.27f, s * 0.46f, s * 0.56f, s * 0.12f, new Color(0.8f, 0.93f, 1f, 0.9f));
        c.RoundRect(s * 0.29f, s * 0.5f, s * 0.42f, s * 0.31f, s * 0.1f, glow);
        c.Circle(s * 0.42f, s * 0.62f, s * 0.04f, Color.white);
        c.Circle(s * 0.58f, s * 0.7f, s * 0.03f, Color.white);
        c.Circle(s * 0.84f, s * 0.28f, s * 0.04f, glow);
        c.Circle(s * 0.14f, s * 0.4f, s * 0.03f, glow);
        c.RoundRect(s * 0.32f, s * 0.3f, s * 0.06f, s * 0.18f, s * 0.03f, Shine);
    }

    private static void Camera(PixelCanvas c, float s)
    {
        c.RoundRect(s * 0.3f, s * 0.22f, s * 0.22f, s * 0.1f, s * 0.03f, Outline);
        c.RoundRect(s * 0.1f, s * 0.3f, s * 0.8f, s * 0.52f, s * 0.1f, Outline);
        c.RoundRect(s * 0.13f, s * 0.33f, s * 0.74f, s * 0.46f, s * 0.08f, new Color(0.3f, 0.32f, 0.38f));
        // The two lens circles share a centre, leaving a pale ring 0.17 - 0.12 = 0.05 wide; the
        // highlight sits 0.04 up and left of it.
        c.Circle(s * 0.5f, s * 0.56f, s * 0.17f, new Color(0.85f, 0.86f, 0.9f));
        c.Circle(s * 0.5f, s * 0.56f, s * 0.12f, new Color(0.12f, 0.2f, 0.4f));
        c.Circle(s * 0.46f, s * 0.52f, s * 0.04f, Shine);
        c.RoundRect(s * 0.7f, s * 0.37f, s * 0.12f, s * 0.07f, s * 0.02f, new Color(1f, 0.95f, 0.55f));
        var flash = new Color(1f, 0.92f, 0.3f);
        c.Line(s * 0.8f, s * 0.2f, s * 0.9f, s * 0.1f, s * 0.03f, flash);
        c.Line(s * 0.86f, s * 0.26f, s * 0.98f, s * 0.22f, s * 0.03f, flash);
    }

    private static void Pill(PixelCanvas c, float s)
    {
        // The outline is one thick line and the halves are thinner ones on the same slant, so (0.3
        // - 0.24) / 2 = 0.03 of outline shows along each side. The halves meet at (0.5, 0.5).
        c.Line(s * 0.26f, s * 0.72f, s * 0.74f, s * 0.28f, s * 0.3f, Outline);
        c.Line(s * 0.28f, s * 0.7f, s * 0.5f, s * 0.5f, s * 0.24f, new Color(0.95f, 0.35f, 0.55f));
        c.Line(s * 0.5f, s * 0.5f, s * 0.72f, s * 0.3f, s * 0.24f, new Color(0.97f, 0.95f, 0.9f));
        c.Line(s * 0.34f, s * 0.56f, s * 0.5f, s * 0.41f, s * 0.05f, Shine);
        var spark = new Color(0.5f, 0.75f, 1f);
        c.Circle(s * 0.2f, s * 0.24f, s * 0.05f, spark);
        c.Circle(s * 0.82f, s * 0.78f, s * 0.04f, spark);
    }

    private static void Cloak(PixelCanvas c, float s)
    {
        var purple = new Color(0.5f, 0.3f, 0.8f, 0.85f);
        c.Polygon(Outline, s * 0.38f, s * 0.14f, s * 0.62f, s * 0.14f, s * 0.9f, s * 0.88f, s * 0.1f, s * 0.88f);
        // The purple is translucent and lies over the outline shape, so the brown beneath darkens
        // it.
        c.Polygon(purple, s * 0.4f, s * 0.18f, s * 0.6f, s * 0.18f, s * 0.85f, s * 0.84f, s * 0.15f, s * 0.84f);
        c.Circle(s * 0.5f, s * 0.2f, s * 0.08f, new Color(1f, 0.8f, 0.25f));
        c.Line(s * 0.5f, s * 0.3f, s * 0.5f, s * 0.8f, s * 0.03f, new Color(0.35f, 0.2f, 0.6f));
        c.Line(s * 0.36f, s * 0.4f, s * 0.28f, s * 0.78f, s * 0.03f, Shine);
        c.Circle(s * 0.78f, s * 0.3f, s * 0.03f, Color.white);
        c.Circle(s * 0.22f, s * 0.46f, s * 0.025f, Color.white);
    }
}
