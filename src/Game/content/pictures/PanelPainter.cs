/*
 * Builds the artwork for selection, settlement and award screens, one new canvas per call. The
 * public methods take a size and sometimes a colour or variant, then stack shapes from back to
 * front, so the order of calls decides what stays visible. Many insets and line widths are fixed
 * pixels while other measures scale with the size, so proportions shift when a picture is
 * registered at a different size. Fragment differs from the rest: it starts from a finished
 * portrait and cuts it by alpha.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.pictures;

/// <summary>Paints the frames, plates, emblems and banners of selection, settlement and awards.</summary>
public static class PanelPainter
{
    private static readonly Color Outline = new(0.35f, 0.2f, 0.12f);
    private static readonly Color Gold = new(1f, 0.78f, 0.2f);

    /// <summary>An empty rounded frame; the chosen one glows.</summary>
    public static PixelCanvas Frame(int size, Color color, float thickness, bool glow)
    {
        var c = new PixelCanvas(size, size);
        float r = size * 0.16f;
        // The glow is a wider band of the same colour at alpha 0.35, painted first so that the
        // solid frame on top keeps its full colour.
        if (glow) c.RoundRectOutline(1f, 1f, size - 2f, size - 2f, r + 2f, thickness + 6f, new Color(color.r, color.g, color.b, 0.35f));
        c.RoundRectOutline(4f, 4f, size - 8f, size - 8f, r, thickness, color);
        return c;
    }

    /// <summary>A dark veil with a padlock, laid over a locked character.</summary>
    public static PixelCanvas Lock(int size)
    {
        var c = new PixelCanvas(size, size);
        float s = size;
        c.RoundRect(4f, 4f, s - 8f, s - 8f, s * 0.16f, new Color(0.08f, 0.05f, 0.1f, 0.62f));
        // The shackle is a whole ring; the gold body painted next starts at 0.44 and hides its
        // lower half, leaving an arch.
        c.Ring(s * 0.5f, s * 0.42f, s * 0.16f, s * 0.06f, new Color(0.85f, 0.86f, 0.9f));
        c.RoundRect(s * 0.3f, s * 0.44f, s * 0.4f, s * 0.3f, s * 0.05f, Gold);
        c.RoundRect(s * 0.3f, s * 0.44f, s * 0.4f, s * 0.08f, s * 0.03f, new Color(1f, 1f, 1f, 0.3f));
        c.Circle(s * 0.5f, s * 0.56f, s * 0.04f, Outline);
        c.RoundRect(s * 0.485f, s * 0.57f, s * 0.03f, s * 0.09f, s * 0.01f, Outline);
        return c;
    }

    /// <summary>A sunken slot for a chosen item.</summary>
    public static PixelCanvas Slot(int size)
    {
        var c = new PixelCanvas(size, size);
        c.RoundRect(0f, 0f, size, size, size * 0.18f, Outline);
        // Each layer is inset 4 pixels more and has a smaller radius, which makes the stepped,
        // sunken edge. At size 104 the radii are about 18.7, 15.6 and 12.5.
        c.RoundRect(4f, 4f, size - 8f, size - 8f, size * 0.15f, new Color(0.86f, 0.74f, 0.58f));
        c.RoundRect(8f, 8f, size - 16f, size - 16f, size * 0.12f, new Color(0.95f, 0.88f, 0.74f));
        c.Line(size * 0.42f, size * 0.5f, size * 0.58f, size * 0.5f, 4f, new Color(0.8f, 0.68f, 0.52f));
        c.Line(size * 0.5f, size * 0.42f, size * 0.5f, size * 0.58f, 4f, new Color(0.8f, 0.68f, 0.52f));
        return c;
    }

    public static PixelCanvas Coin(int size)
    {
        var c = new PixelCanvas(size, size);
        float h = size / 2f;
        c.Circle(h, h + 3f, h - 6f, new Color(0.7f, 0.45f, 0.05f));
        c.Circle(h, h, h - 6f, Outline);
        c.Circle(h, h, h - 10f, Gold);
        // The insets are fixed pixels, so the size must exceed 40 for this radius to stay
        // positive; at the registered size of 112 it is 56 - 20 = 36.
        c.Ring(h, h, h - 20f, 4f, new Color(0.9f, 0.6f, 0.08f));
        c.RoundRect(h - 7f, h - 20f, 14f, 40f, 5f, new Color(0.9f, 0.6f, 0.08f));
        c.Ellipse(h - 14f, h - 18f, 10f, 6f, new Color(1f, 1f, 1f, 0.45f));
        return c;
    }

    /// <summary>The result badge: a golden star for a victory, a grey cracked shield for a defeat.</summary>
    public static PixelCanvas Emblem(int size, bool victory)
    {
        var c = new PixelCanvas(size, size);
        float h = size / 2f;
        var rim = victory ? new Color(0.85f, 0.5f, 0.08f) : new Color(0.3f, 0.32f, 0.4f);
        var face = victory ? new Color(1f, 0.86f, 0.35f) : new Color(0.62f, 0.65f, 0.74f);
        for (int i = 0; i < 16; i++)
        {
            // Sixteen discs at steps of 22.5 degrees form a scalloped rim. At size 220 their
            // centres lie on a circle of radius 88, about 34 pixels apart, so discs 40 wide
            // overlap without gaps, and they end 2 pixels from the canvas edge.
            float a = i * MathF.PI / 8f;
            c.Circle(h + MathF.Cos(a) * (h - 22f), h + MathF.Sin(a) * (h - 22f), 20f, rim);
        }
        c.Circle(h, h, h - 24f, rim);
        c.Circle(h, h, h - 32f, face);
        // The star sits 4 pixels low because its top point reaches further from the centre than
        // its two lower ones: at size 220 it spans about y 59 to 158, close to the middle at 110.
        if (victory) Star(c, h, h + 4f, h * 0.5f, h * 0.22f, new Color(1f, 0.98f, 0.85f));
        else
        {
            c.Polygon(new Color(0.42f, 0.45f, 0.55f), h - 40f, h - 46f, h + 40f, h - 46f, h + 40f, h + 4f, h, h + 50f, h - 40f, h + 4f);
            // The crack is three joined lines in the face colour, so the shield looks split
            // through to the badge behind it.
            c.Line(h - 6f, h - 44f, h + 8f, h - 14f, 5f, face);
            c.Line(h + 8f, h - 14f, h - 8f, h + 8f, 5f, face);
            c.Line(h - 8f, h + 8f, h + 4f, h + 40f, 5f, face);
        }
        c.Ellipse(h - h * 0.28f, h - h * 0.34f, h * 0.2f, h * 0.1f, new Color(1f, 1f, 1f, 0.35f));
        return c;
    }

    /// <summary>A ribbon banner with folded tails; the words are a label laid over it.</summary>
    public static PixelCanvas Banner(int width, int height, Color color)
    {
        var c = new PixelCanvas(width, height);
        var dark = WidgetPainter.Shade(color, 0.7f);
        float w = width, h = height;
        // The tails are painted before the ribbon, which covers their inner parts from 0.08 of the
        // width onward. They reach the full height while the ribbon ends at about 0.78 of it, so
        // they hang out below.
        c.Polygon(dark, 0f, h * 0.3f, w * 0.16f, h * 0.3f, w * 0.16f, h, 0f, h, w * 0.05f, h * 0.65f);
        c.Polygon(dark, w, h * 0.3f, w * 0.84f, h * 0.3f, w * 0.84f, h, w, h, w * 0.95f, h * 0.65f);
        c.RoundRect(w * 0.08f, 2f, w * 0.84f, h * 0.78f, 14f, Outline);
        c.RoundRect(w * 0.08f + 4f, 6f, w * 0.84f - 8f, h * 0.78f - 8f, 11f, color);
        c.RoundRect(w * 0.12f, 10f, w * 0.76f, h * 0.2f, 8f, new Color(1f, 1f, 1f, 0.25f));
        return c;
    }

    /// <summary>The plate of one gift: a warm card with a light burst behind the picture.</summary>
    public static PixelCanvas GiftPlate(int width, int height)
    {
        var c = new PixelCanvas(width, height);
        c.RoundRect(0f, 0f, width, height, 22f, Outline);
        c.RoundRect(4f, 4f, width - 8f, height - 8f, 19f, new Color(1f, 0.9f, 0.7f));
        float cx = width / 2f, cy = height * 0.42f;
        for (int i = 0; i < 12; i++)
        {
            // Rays start 30 degrees apart and are about 12.9 degrees wide. Both axes use the width
            // for the reach, which keeps the burst round on a card that is not square.
            float a = i * MathF.PI / 6f, b = a + MathF.PI / 14f;
            c.Polygon(new Color(1f, 0.8f, 0.35f, 0.35f), cx, cy,
                cx + MathF.Cos(a) * width * 0.45f, cy + MathF.Sin(a) * width * 0.45f,
                cx + MathF.Cos(b) * width * 0.45f, cy + MathF.Sin(b) * width * 0.45f);
        }
        // The band comes after the rays to cover their tips: at 180 by 220 the lowest reaches 92.4
        // + 81 = 173.4, and the band starts at 168.
        c.RoundRect(4f, height - 52f, width - 8f, 48f, 19f, new Color(0.96f, 0.56f, 0.3f));
        return c;
    }

    /// <summary>A character's portrait cut into a jagged shard.</summary>
    public static PixelCanvas Fragment(CharacterLook look, int size)
    {
        var c = PortraitPainter.Paint(look, size, round: false);
        float s = size;
        // Corners as x, y pairs in order around the shard. They must stay convex, since the
        // distance below is that of a convex polygon.
        float[] shard = { s * 0.22f, s * 0.06f, s * 0.8f, s * 0.14f, s * 0.94f, s * 0.62f, s * 0.6f, s * 0.94f, s * 0.1f, s * 0.78f };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Shapes.ConvexPolygon(x + 0.5f, y + 0.5f, shard);
                float keep = Mathf.Clamp01(0.5f - d);
                // Multiplying by the present alpha keeps parts of the portrait that are already
                // transparent from becoming opaque. Pixels well inside have keep 1 and are
                // skipped.
                if (keep < 1f) c.SetAlpha(x, y, c[x, y].a * keep);
            }
        for (int i = 0; i < shard.Length; i += 2)
        {
            // The wrap joins the last corner to the first: i = 8 gives (8 + 2) % 10 = 0. The lines
            // are drawn after the cut, which would otherwise trim their outer half.
            int j = (i + 2) % shard.Length;
            c.Line(shard[i], shard[i + 1], shard[j], shard[j + 1], 4f, Gold);
        }
        return c;
    }

    private static void Star(PixelCanvas c, float cx, float cy, float outer, float inner, Color color)
    {
        // A five-pointed star as five convex kites around a pentagon.
        var core = new float[10];
        for (int i = 0; i < 5; i++)
        {
            // Inner corner i lies 36 degrees past tip i, so corner 0 is at -54 degrees and tip 0
            // points straight up at -90.
            float a = -MathF.PI / 2f + i * 2f * MathF.PI / 5f + MathF.PI / 5f;
            core[i * 2] = cx + MathF.Cos(a) * inner;
            core[i * 2 + 1] = cy + MathF.Sin(a) * inner;
        }
        // Filling the middle first puts the star's colour under the seams where neighbouring kites
        // meet.
        c.Polygon(color, core);
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            // Adding 4 instead of subtracting 1 keeps the index from going negative: tip 0 lies
            // between corners 4 and 0.
            int prev = (i + 4) % 5;
            c.Polygon(color, cx + MathF.Cos(a) * outer, cy + MathF.Sin(a) * outer, core[prev * 2], core[prev * 2 + 1], cx, cy, core[i * 2], core[i * 2 + 1]);
        }
    }
}
