/*
 * Paints the menu widgets, each on a new canvas that is returned to the caller. Depth comes from
 * stacking: a dark outline first, then smaller faces inset within it, then translucent white for
 * gloss, so reordering the calls would hide parts. Switch hands its word to SwitchWords once the
 * face and knob are down, and SideCard blends its own pixels because its face is a gradient. Shade
 * derives the darker tones here and in StorePainter.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.pictures;

/// <summary>Paints the buttons, windows, switches and bars of the menus.</summary>
public static class WidgetPainter
{
    private static readonly Color Outline = new(0.35f, 0.2f, 0.12f);

    /// <summary>A glossy rounded button with a darker lip below.</summary>
    public static PixelCanvas Button(int width, int height, Color face)
    {
        var c = new PixelCanvas(width, height);
        float r = height * 0.3f;
        // At least 3 pixels, so the lip stays visible on buttons lower than 37.5 pixels. At height
        // 76 it is about 6.
        float lip = MathF.Max(3f, height * 0.08f);
        c.RoundRect(1f, 1f, width - 2f, height - 2f, r, Outline);
        c.RoundRect(3f, 3f, width - 6f, height - 6f, r - 2f, Shade(face, 0.7f));
        // Shorter than the dark slab beneath by the lip, which leaves that slab showing along the
        // bottom. The radius shrinks by 2 with the 2-pixel inset, so the corners stay parallel to
        // the outline's.
        c.RoundRect(3f, 3f, width - 6f, height - 6f - lip, r - 2f, face);
        c.RoundRect(width * 0.08f, 6f, width * 0.84f, (height - lip) * 0.38f, r * 0.6f, new Color(1f, 1f, 1f, 0.3f));
        return c;
    }

    /// <summary>A cream window with a coloured title band and a thick warm border.</summary>
    public static PixelCanvas Window(int width, int height, Color band)
    {
        var c = new PixelCanvas(width, height);
        // The shadow is offset 6 pixels down, and the window body ends 6 pixels early to leave
        // room for it.
        c.RoundRect(0f, 6f, width, height - 6f, 28f, new Color(0f, 0f, 0f, 0.25f));
        c.RoundRect(0f, 0f, width, height - 6f, 28f, Outline);
        c.RoundRect(5f, 5f, width - 10f, height - 16f, 24f, new Color(1f, 0.96f, 0.86f));
        c.RoundRect(5f, 5f, width - 10f, 70f, 24f, band);
        // Covers the rounded lower corners of the band, which curve from 51 to 75, so the title
        // band ends in a straight edge.
        c.RoundRect(5f, 45f, width - 10f, 30f, 0f, band);
        c.RoundRect(5f, 75f, width - 10f, 4f, 0f, Shade(band, 0.75f));
        // Seven dots run from 40 to width - 40 at the band's mid-height; for a width of 560 they
        // are 80 pixels apart.
        for (int i = 0; i < 7; i++) c.Circle(40f + i * (width - 80f) / 6f, 40f, 6f, new Color(1f, 1f, 1f, 0.18f));
        return c;
    }

    /// <summary>A round red button with a white cross.</summary>
    public static PixelCanvas Close(int size)
    {
        var c = new PixelCanvas(size, size);
        float h = size / 2f;
        c.Circle(h, h, h - 1f, Outline);
        c.Circle(h, h, h - 4f, new Color(0.9f, 0.27f, 0.25f));
        // A faint highlight, raised above the centre and painted before the cross so that the
        // cross stays pure white.
        c.Circle(h, h * 0.8f, h * 0.55f, new Color(1f, 1f, 1f, 0.18f));
        float a = size * 0.3f, b = size * 0.7f, t = size * 0.12f;
        c.Line(a, a, b, b, t, Color.white);
        c.Line(b, a, a, b, t, Color.white);
        return c;
    }

    public const int SwitchWidth = 120, SwitchHeight = 56;

    /// <summary>The on/off switch of the settings: green with the knob right, or grey with the knob left; its word beside the knob.</summary>
    public static PixelCanvas Switch(bool on, bool english = false)
    {
        const int w = SwitchWidth, h = SwitchHeight;
        var c = new PixelCanvas(w, h);
        c.RoundRect(1f, 1f, w - 2f, h - 2f, h / 2f, Outline);
        c.RoundRect(4f, 4f, w - 8f, h - 8f, h / 2f - 3f, on ? new Color(0.35f, 0.78f, 0.36f) : new Color(0.62f, 0.6f, 0.6f));
        // The knob's centre is half the height from its end: x is 92 when on and 28 when off.
        float knobX = on ? w - h / 2f : h / 2f;
        c.Circle(knobX, h / 2f, h / 2f - 7f, Color.white);
        // The same disc 2 pixels lower, nearly transparent: it tints the knob and leaves a thin
        // shadow beneath it.
        c.Circle(knobX, h / 2f + 2f, h / 2f - 7f, new Color(0f, 0f, 0f, 0.08f));
        // Centres the word in the 64 pixels the knob leaves free, moved 4 pixels towards the knob
        // and away from the rounded end: x is 36 when on and 84 when off. OFF then spans about 58
        // to 110, clear of the knob's edge at 49.
        SwitchWords.Paint(c, on, english, on ? (w - h) / 2f + 4f : w - (w - h) / 2f - 4f, h / 2f, h * 0.42f);
        return c;
    }

    /// <summary>A side card of the side chooser: a coloured card with a big emblem.</summary>
    public static PixelCanvas SideCard(int width, int height, Color top, Color bottom, bool hunter)
    {
        var c = new PixelCanvas(width, height);
        c.RoundRect(0f, 0f, width, height, 26f, Outline);
        // Fill takes a single colour per call, so the gradient face is blended pixel by pixel. The
        // loops start at 4, leaving the outline as a rim.
        for (int y = 4; y < height - 4; y++)
        {
            var row = Color.Lerp(top, bottom, (y - 4f) / (height - 8f));
            for (int x = 4; x < width - 4; x++)
            {
                // The distance is taken from the pixel's centre relative to the card's centre. As
                // in Fill, a distance of 0 gives half coverage and -0.5 or less gives full, which
                // smooths the corners.
                float d = Shapes.RoundBox(x + 0.5f - width / 2f, y + 0.5f - height / 2f, width / 2f - 4f, height / 2f - 4f, 22f);
                float coverage = Mathf.Clamp01(0.5f - d);
                if (coverage > 0f) c.Blend(x, y, row, coverage);
            }
        }
        // The emblem is placed around this point with fixed pixel offsets, while the disc behind
        // it grows with the card's width.
        float cx = width / 2f, cy = height * 0.42f;
        c.Circle(cx, cy, width * 0.3f, new Color(1f, 1f, 1f, 0.2f));
        if (hunter)
        {
            c.Line(cx - 40f, cy + 45f, cx + 30f, cy - 40f, 14f, new Color(0.55f, 0.35f, 0.2f));
            // Corners go round in order and form a convex shape, as Polygon requires.
            c.Polygon(new Color(0.85f, 0.87f, 0.9f), cx + 10f, cy - 50f, cx + 55f, cy - 35f, cx + 40f, cy - 5f, cx + 20f, cy - 25f);
        }
        else
        {
            c.Circle(cx, cy - 28f, 24f, new Color(1f, 0.88f, 0.75f));
            c.Ellipse(cx, cy + 38f, 42f, 34f, new Color(0.25f, 0.55f, 0.85f));
            c.Polygon(new Color(1f, 0.85f, 0.3f), cx - 60f, cy - 45f, cx - 45f, cy - 55f, cx - 30f, cy - 45f, cx - 45f, cy - 30f);
        }
        return c;
    }

    /// <summary>A rounded bar track or fill.</summary>
    public static PixelCanvas Bar(int width, int height, Color fill, bool track)
    {
        var c = new PixelCanvas(width, height);
        // The track gets a 3-pixel rim and no gloss; the fill gets gloss and no rim. Both have
        // half the height as radius, giving round ends.
        if (track)
        {
            c.RoundRect(0f, 0f, width, height, height / 2f, Outline);
            c.RoundRect(3f, 3f, width - 6f, height - 6f, height / 2f - 3f, fill);
            return c;
        }
        c.RoundRect(0f, 0f, width, height, height / 2f, fill);
        c.RoundRect(4f, 3f, width - 8f, height * 0.35f, height * 0.2f, new Color(1f, 1f, 1f, 0.35f));
        return c;
    }

    /// <summary>A soft dark rounded box for tips and labels.</summary>
    public static PixelCanvas Plate(int width, int height, Color color, float radius)
    {
        var c = new PixelCanvas(width, height);
        c.RoundRect(0f, 0f, width, height, radius, color);
        return c;
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha, so a translucent colour stays as translucent.
    /// Nothing is clamped here: a factor above 1 can push a channel past 1, and ToRgba32 limits it
    /// on export.
    /// </summary>
    public static Color Shade(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);
}
