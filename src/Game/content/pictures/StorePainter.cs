/*
 * Builds each gift, chest and badge picture on a fresh PixelCanvas and hands it to the caller, who
 * owns it. Shapes are laid down back to front: shadow, dark outline, face, then highlights and
 * details, so the order of calls is what decides which part is visible. The methods share nothing
 * but the fixed colours and WidgetPainter.Shade, so they can run in any order. StorePictures
 * supplies the sizes and colours.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.pictures;

/// <summary>Paints the gift cards, the stamps, the chests and the video badge of the giving menus.</summary>
public static class StorePainter
{
    /// <summary>
    /// The same colour as WidgetPainter's Outline but held separately, so a change here needs the
    /// same change there to keep the rims alike.
    /// </summary>
    private static readonly Color Outline = new(0.35f, 0.2f, 0.12f);
    private static readonly Color Cream = new(1f, 0.94f, 0.8f);
    private static readonly Color Gold = new(1f, 0.78f, 0.2f);

    /// <summary>A cream card with a coloured band on top for its caption.</summary>
    public static PixelCanvas Card(int width, int height, Color band)
    {
        var c = new PixelCanvas(width, height);
        // The shadow sits 3 pixels lower than the outline and shows as a strip along the bottom
        // edge.
        c.RoundRect(0f, 3f, width, height - 3f, 20f, new Color(0f, 0f, 0f, 0.22f));
        c.RoundRect(0f, 0f, width, height - 3f, 20f, Outline);
        // Inset by 4 on each side: the outline ends at height - 3 and this panel at height - 7.
        // The veil plates in StorePictures repeat its size and radius.
        c.RoundRect(4f, 4f, width - 8f, height - 11f, 17f, Cream);
        c.RoundRect(4f, 4f, width - 8f, 40f, 17f, band);
        // Squares off the band's rounded lower corners: the band ends at 44 with radius 17, so its
        // curve starts near 27, where this strip begins.
        c.RoundRect(4f, 28f, width - 8f, 16f, 0f, band);
        c.RoundRect(4f, 44f, width - 8f, 3f, 0f, WidgetPainter.Shade(band, 0.75f));
        c.RoundRect(12f, 8f, width - 24f, 10f, 5f, new Color(1f, 1f, 1f, 0.25f));
        return c;
    }

    /// <summary>A soft golden halo around a card: the gift that can be taken now.</summary>
    public static PixelCanvas Glow(int width, int height, Color color)
    {
        var c = new PixelCanvas(width, height);
        // The outline stroke lies inside its bounds, so this faint ring covers 1 to 15 pixels from
        // the edge and the stronger one below covers 5 to 12, which leaves a soft fringe on both
        // sides.
        c.RoundRectOutline(1f, 1f, width - 2f, height - 2f, 26f, 14f, new Color(color.r, color.g, color.b, 0.3f));
        c.RoundRectOutline(5f, 5f, width - 10f, height - 10f, 22f, 7f, color);
        return c;
    }

    /// <summary>A round green stamp with a white tick: a gift already taken.</summary>
    public static PixelCanvas TakenStamp(int size)
    {
        var c = new PixelCanvas(size, size);
        float h = size / 2f;
        // Rims are inset by fixed pixels while the tick scales with the size; at size 96 the radii
        // are 46, 42 and 34.
        c.Circle(h, h, h - 2f, new Color(1f, 1f, 1f, 0.9f));
        c.Circle(h, h, h - 6f, new Color(0.2f, 0.62f, 0.3f));
        c.Ring(h, h, h - 14f, 3f, new Color(1f, 1f, 1f, 0.55f));
        c.Line(size * 0.3f, size * 0.52f, size * 0.45f, size * 0.66f, size * 0.09f, Color.white);
        // Starts where the first stroke ends, so the round line ends merge into a clean corner.
        c.Line(size * 0.45f, size * 0.66f, size * 0.72f, size * 0.36f, size * 0.09f, Color.white);
        return c;
    }

    /// <summary>A treasure chest: oak with iron bands, or violet and gold with a gem for the super chest.</summary>
    public static PixelCanvas Chest(int width, int height, bool super)
    {
        var c = new PixelCanvas(width, height);
        float w = width, h = height;
        var body = super ? new Color(0.5f, 0.28f, 0.75f) : new Color(0.72f, 0.45f, 0.22f);
        var band = super ? Gold : new Color(0.55f, 0.56f, 0.62f);
        var dark = WidgetPainter.Shade(body, 0.7f);
        if (super)
            for (int i = 0; i < 12; i++)
            {
                // Twelve rays start 30 degrees apart and each spans about 12.9 degrees, leaving
                // gaps of about 17. Ray tips above or below the canvas are cut off by Fill's
                // bounds.
                float a = i * MathF.PI / 6f, b = a + MathF.PI / 14f;
                c.Polygon(new Color(1f, 0.85f, 0.35f, 0.4f), w / 2f, h * 0.45f,
                    w / 2f + MathF.Cos(a) * w * 0.5f, h * 0.45f + MathF.Sin(a) * w * 0.5f,
                    w / 2f + MathF.Cos(b) * w * 0.5f, h * 0.45f + MathF.Sin(b) * w * 0.5f);
            }
        c.Ellipse(w / 2f, h * 0.93f, w * 0.4f, h * 0.06f, new Color(0f, 0f, 0f, 0.25f));
        // Lid: a rounded top over a box.
        c.RoundRect(w * 0.12f, h * 0.14f, w * 0.76f, h * 0.36f, w * 0.14f, Outline);
        c.RoundRect(w * 0.14f, h * 0.16f, w * 0.72f, h * 0.33f, w * 0.12f, body);
        c.RoundRect(w * 0.18f, h * 0.19f, w * 0.64f, h * 0.07f, h * 0.03f, new Color(1f, 1f, 1f, 0.25f));
        // The box starts at 0.44 of the height, above the lid's end at 0.50, so it has to come
        // after the lid to cover its lower edge.
        c.RoundRect(w * 0.1f, h * 0.44f, w * 0.8f, h * 0.46f, w * 0.04f, Outline);
        c.RoundRect(w * 0.12f, h * 0.46f, w * 0.76f, h * 0.42f, w * 0.03f, body);
        c.RoundRect(w * 0.12f, h * 0.46f, w * 0.76f, h * 0.06f, 0f, dark);
        for (int i = 0; i < 2; i++)
        {
            // Mirrored about the middle: the straps cover 0.24 to 0.32 and 0.68 to 0.76 of the
            // width. Painted after lid and box, they run across both.
            float x = i == 0 ? w * 0.24f : w * 0.68f;
            c.RoundRect(x, h * 0.15f, w * 0.08f, h * 0.74f, 3f, Outline);
            c.RoundRect(x + 2f, h * 0.16f, w * 0.08f - 4f, h * 0.72f, 2f, band);
        }
        // The lock spans the seam between lid and box, so it is painted after both.
        c.RoundRect(w * 0.42f, h * 0.4f, w * 0.16f, h * 0.22f, 6f, Outline);
        c.RoundRect(w * 0.44f, h * 0.42f, w * 0.12f, h * 0.18f, 5f, band);
        c.Circle(w * 0.5f, h * 0.5f, w * 0.025f, Outline);
        if (super)
        {
            // The gem ends at 0.36 of the height, just above the lock at 0.40. Polygon needs
            // convex points, which this diamond and its glint are.
            c.Polygon(new Color(0.35f, 0.9f, 1f), w * 0.5f, h * 0.2f, w * 0.56f, h * 0.28f, w * 0.5f, h * 0.36f, w * 0.44f, h * 0.28f);
            c.Polygon(new Color(1f, 1f, 1f, 0.6f), w * 0.5f, h * 0.22f, w * 0.53f, h * 0.27f, w * 0.5f, h * 0.3f);
        }
        return c;
    }

    /// <summary>A small play sign: the reward comes through a video.</summary>
    public static PixelCanvas VideoBadge(int size)
    {
        var c = new PixelCanvas(size, size);
        float s = size;
        c.RoundRect(1f, 1f, s - 2f, s - 2f, s * 0.24f, Outline);
        c.RoundRect(4f, 4f, s - 8f, s - 8f, s * 0.2f, new Color(0.95f, 0.3f, 0.3f));
        // The corners' x values average 0.5, so the triangle's centre of mass sits mid-badge
        // although its bounding box lies to the right.
        c.Polygon(Color.white, s * 0.38f, s * 0.28f, s * 0.74f, s * 0.5f, s * 0.38f, s * 0.72f);
        return c;
    }
}
