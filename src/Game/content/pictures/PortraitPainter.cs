/*
 * Builds a portrait by painting layers from back to front on one canvas: backdrop, back hair,
 * body, head, face, front hair and frame. Each layer relies on the next ones to hide its joins, so
 * the order in Paint matters. The look's Feature selects the details in most layers, while its
 * colours tint them. The layers share a Pen, which turns fractions of the portrait's size into
 * canvas pixels, so the same numbers serve any size; y grows downwards.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.pictures;

/// <summary>Paints a character's head-and-shoulders portrait on a rounded card.</summary>
public static class PortraitPainter
{
    private static readonly Color Ink = new(0.16f, 0.11f, 0.1f);
    /// <summary>
    /// The partial alpha lets the skin show through the cheeks.
    /// </summary>
    private static readonly Color Blush = new(1f, 0.45f, 0.5f, 0.45f);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.9f);

    /// <summary>A square portrait; <paramref name="round"/> paints a round badge instead of a card.</summary>
    public static PixelCanvas Paint(CharacterLook look, int size, bool round)
    {
        var c = new PixelCanvas(size, size);
        // Pen is a struct passed by value, but its copies all refer to this canvas.
        var p = new Pen(c, size);
        PaintBackdrop(p, look, round);
        PaintBackHair(p, look);
        PaintBody(p, look);
        PaintHead(p, look);
        PaintFace(p, look);
        PaintFrontHair(p, look);
        // Painted last so the frame covers whatever reaches the edge. It is sized in pixels rather
        // than through the pen: at size 200 the ring covers radius 91 to 99, matching the outer
        // radius of the round backdrop.
        if (round) p.Canvas.Ring(size / 2f, size / 2f, size / 2f - 1f, size * 0.04f, new Color(1f, 1f, 1f, 0.95f));
        else p.Canvas.RoundRectOutline(0.5f, 0.5f, size - 1f, size - 1f, size * 0.12f, size * 0.035f, new Color(1f, 1f, 1f, 0.95f));
        return c;
    }

    private static void PaintBackdrop(Pen p, CharacterLook look, bool round)
    {
        var top = look.IsHunter ? new Color(0.36f, 0.16f, 0.36f) : new Color(0.55f, 0.83f, 0.95f);
        var bottom = look.IsHunter ? new Color(0.15f, 0.06f, 0.14f) : new Color(1f, 0.86f, 0.62f);
        int s = p.Size;
        // Fill takes a single colour, so the gradient is painted here pixel by pixel with the same
        // coverage formula.
        for (int y = 0; y < s; y++)
        {
            // Dividing by s - 1 gives the last row exactly the bottom colour.
            var color = Color.Lerp(top, bottom, y / (float)(s - 1));
            float cy = y + 0.5f;
            for (int x = 0; x < s; x++)
            {
                // Both forms stay one pixel inside the canvas, which leaves room for the soft
                // edge. Shapes works around the origin, hence the shift by half the size.
                float d = round
                    ? Shapes.Circle(x + 0.5f - s / 2f, cy - s / 2f, s / 2f - 1f)
                    : Shapes.RoundBox(x + 0.5f - s / 2f, cy - s / 2f, s / 2f - 1f, s / 2f - 1f, s * 0.12f);
                float coverage = Mathf.Clamp01(0.5f - d);
                if (coverage > 0f) p.Canvas.Blend(x, y, color, coverage);
            }
        }
        var glow = look.IsHunter ? new Color(0.9f, 0.2f, 0.3f, 0.18f) : new Color(1f, 1f, 1f, 0.28f);
        // The glow lies behind the head and, being translucent, tints the gradient instead of
        // replacing it.
        p.Circle(0.5f, 0.42f, 0.36f, glow);
    }

    /// <summary>
    /// Paints what must lie behind the head and body. Features without a case here get nothing at
    /// this stage.
    /// </summary>
    private static void PaintBackHair(Pen p, CharacterLook look)
    {
        switch (look.Feature)
        {
            case PortraitFeature.LongHair:
                // Spans x 0.24 to 0.76 while the head spans 0.3 to 0.7, so hair shows on both
                // sides of the face.
                p.RoundRect(0.24f, 0.22f, 0.52f, 0.6f, 0.2f, look.Hair);
                break;
            case PortraitFeature.Pigtails:
                // The bunches reach in to x 0.34 and 0.66, past the edge of the head at 0.3 and
                // 0.7, so the head drawn later hides the join. It also covers the inner part of
                // the accent circles.
                p.Circle(0.22f, 0.48f, 0.12f, look.Hair);
                p.Circle(0.78f, 0.48f, 0.12f, look.Hair);
                p.Circle(0.3f, 0.4f, 0.05f, look.Accent);
                p.Circle(0.7f, 0.4f, 0.05f, look.Accent);
                break;
            case PortraitFeature.SpaceHat:
                p.Circle(0.5f, 0.4f, 0.25f, look.Hair);
                break;
            case PortraitFeature.BunnyEars:
                // The lower ends go down to about y 0.34 and vanish behind the head. The right ear
                // sits 0.02 higher than the left, and its inner ellipse is raised by the same
                // amount.
                p.Ellipse(0.36f, 0.17f, 0.07f, 0.17f, look.Hair);
                p.Ellipse(0.64f, 0.15f, 0.07f, 0.17f, look.Hair);
                p.Ellipse(0.36f, 0.18f, 0.035f, 0.12f, look.Accent);
                p.Ellipse(0.64f, 0.16f, 0.035f, 0.12f, look.Accent);
                break;
            case PortraitFeature.Vampire:
                p.Polygon(look.Accent, 0.16f, 0.98f, 0.26f, 0.58f, 0.5f, 0.72f, 0.74f, 0.58f, 0.84f, 0.98f);
                break;
        }
    }

    private static void PaintBody(Pen p, CharacterLook look)
    {
        // The neck runs from y 0.6 to 0.74; the head, which ends at 0.645, and the outfit, which
        // starts at 0.73, cover its two ends. The darker skin sets it off from the face.
        p.RoundRect(0.44f, 0.6f, 0.12f, 0.14f, 0.03f, Shade(look.Skin, 0.92f));
        // This ellipse reaches y 1.23, and Fill cuts it at the canvas edge, leaving only the
        // shoulders.
        p.Ellipse(0.5f, 0.98f, 0.36f, 0.25f, look.Outfit);
        // The neckline details start near y 0.75, just below the top of the outfit. Within a case,
        // later shapes lie on earlier ones, such as an accent over a white collar.
        switch (look.Feature)
        {
            case PortraitFeature.ShortHair:
                p.Polygon(Color.white, 0.42f, 0.75f, 0.58f, 0.75f, 0.5f, 0.9f);
                p.Polygon(look.Accent, 0.47f, 0.77f, 0.53f, 0.77f, 0.545f, 0.93f, 0.5f, 0.97f, 0.455f, 0.93f);
                break;
            case PortraitFeature.LongHair:
                p.Polygon(Color.white, 0.4f, 0.75f, 0.6f, 0.75f, 0.5f, 0.86f);
                p.Circle(0.5f, 0.8f, 0.03f, look.Accent);
                p.Ellipse(0.45f, 0.8f, 0.04f, 0.025f, look.Accent);
                p.Ellipse(0.55f, 0.8f, 0.04f, 0.025f, look.Accent);
                break;
            case PortraitFeature.Pigtails:
                p.Polygon(Color.white, 0.41f, 0.75f, 0.59f, 0.75f, 0.5f, 0.85f);
                p.Polygon(look.Accent, 0.46f, 0.79f, 0.54f, 0.79f, 0.5f, 0.86f);
                break;
            case PortraitFeature.SpaceHat:
                p.Circle(0.5f, 0.86f, 0.045f, look.Accent);
                p.Circle(0.5f, 0.86f, 0.025f, look.Hair);
                break;
            case PortraitFeature.Faceless:
                p.Polygon(look.Accent, 0.44f, 0.75f, 0.56f, 0.75f, 0.5f, 0.9f);
                break;
            case PortraitFeature.BunnyEars:
                p.Circle(0.5f, 0.83f, 0.05f, look.Hair);
                p.Circle(0.5f, 0.83f, 0.022f, look.Accent);
                break;
            case PortraitFeature.Vampire:
                p.Polygon(Color.white, 0.44f, 0.75f, 0.56f, 0.75f, 0.5f, 0.84f);
                p.Circle(0.5f, 0.78f, 0.022f, look.Accent);
                break;
        }
    }

    private static void PaintHead(Pen p, CharacterLook look)
    {
        p.Ellipse(0.5f, 0.43f, 0.2f, 0.215f, look.Skin);
        if (look.Feature != PortraitFeature.Faceless && look.Feature != PortraitFeature.BunnyEars)
        {
            // The ears are centred on the head's side edges, so half of each sticks out.
            p.Circle(0.3f, 0.46f, 0.035f, Shade(look.Skin, 0.95f));
            p.Circle(0.7f, 0.46f, 0.035f, Shade(look.Skin, 0.95f));
        }
    }

    private static void PaintFace(Pen p, CharacterLook look)
    {
        // These two features have faces of their own and return early; the rest share the eyes
        // below.
        switch (look.Feature)
        {
            case PortraitFeature.Faceless:
                p.Ellipse(0.5f, 0.5f, 0.1f, 0.05f, Shade(look.Skin, 0.9f));
                p.Ellipse(0.45f, 0.38f, 0.05f, 0.025f, new Color(1f, 1f, 1f, 0.25f));
                return;
            case PortraitFeature.BunnyEars:
                // Each pupil must follow its white. The left eye is larger than the right one.
                p.Circle(0.42f, 0.42f, 0.06f, Color.white);
                p.Circle(0.42f, 0.42f, 0.035f, look.Eyes);
                p.Circle(0.6f, 0.43f, 0.04f, Color.white);
                p.Circle(0.6f, 0.43f, 0.02f, look.Eyes);
                p.Ellipse(0.5f, 0.5f, 0.03f, 0.02f, look.Accent);
                p.RoundRect(0.42f, 0.54f, 0.16f, 0.05f, 0.02f, Ink);
                // The teeth start at the mouth's top edge and end at y 0.57, leaving dark mouth
                // below them down to 0.59.
                p.RoundRect(0.455f, 0.54f, 0.03f, 0.03f, 0.005f, Color.white);
                p.RoundRect(0.515f, 0.54f, 0.03f, 0.03f, 0.005f, Color.white);
                return;
        }
        bool vampire = look.Feature == PortraitFeature.Vampire;
        // A smaller vertical radius narrows the vampire's eyes to about half their height.
        p.Ellipse(0.42f, 0.45f, 0.03f, vampire ? 0.022f : 0.04f, look.Eyes);
        p.Ellipse(0.58f, 0.45f, 0.03f, vampire ? 0.022f : 0.04f, look.Eyes);
        p.Circle(0.43f, 0.435f, 0.011f, Shine);
        p.Circle(0.59f, 0.435f, 0.011f, Shine);
        if (vampire)
        {
            // The inner ends are lower than the outer ones (0.41 against 0.39), which slants the
            // brows into a frown.
            p.Line(0.37f, 0.39f, 0.46f, 0.41f, 0.014f, Ink);
            p.Line(0.63f, 0.39f, 0.54f, 0.41f, 0.014f, Ink);
            p.Line(0.44f, 0.55f, 0.56f, 0.55f, 0.012f, Ink);
            // The fangs start at y 0.553, inside the mouth line that ends at 0.556, so no gap
            // shows between them.
            p.Polygon(Color.white, 0.455f, 0.553f, 0.475f, 0.553f, 0.465f, 0.585f);
            p.Polygon(Color.white, 0.525f, 0.553f, 0.545f, 0.553f, 0.535f, 0.585f);
            // Leaves before the cheeks and the smile, which belong to the other faces.
            return;
        }
        p.Circle(0.36f, 0.52f, 0.035f, Blush);
        p.Circle(0.64f, 0.52f, 0.035f, Blush);
        if (look.Feature == PortraitFeature.Pigtails)
        {
            p.Ellipse(0.5f, 0.545f, 0.05f, 0.03f, Ink);
            // Skin laid over the ink hides the upper part of the mouth and leaves an open smile,
            // about 0.022 thick at the middle. The tongue has to come after it.
            p.Ellipse(0.5f, 0.535f, 0.05f, 0.018f, look.Skin);
            p.Ellipse(0.52f, 0.565f, 0.018f, 0.012f, new Color(0.95f, 0.45f, 0.5f));
        }
        else
        {
            // The two strokes meet at y 0.56, below their outer ends at 0.545, so the mouth curves
            // up; round line ends hide the joint.
            p.Line(0.46f, 0.545f, 0.5f, 0.56f, 0.012f, Ink);
            p.Line(0.5f, 0.56f, 0.54f, 0.545f, 0.012f, Ink);
        }
    }

    /// <summary>
    /// Runs after the face so that fringes and hats lie over the forehead.
    /// </summary>
    private static void PaintFrontHair(Pen p, CharacterLook look)
    {
        switch (look.Feature)
        {
            case PortraitFeature.Pigtails:
            case PortraitFeature.LongHair:
                // Slightly wider than the head (0.215 against 0.2) and higher than its top, so no
                // skin shows around the hairline.
                p.Ellipse(0.5f, 0.3f, 0.215f, 0.12f, look.Hair);
                p.Polygon(look.Hair, 0.3f, 0.3f, 0.42f, 0.3f, 0.33f, 0.44f);
                p.Polygon(look.Hair, 0.58f, 0.3f, 0.7f, 0.3f, 0.67f, 0.44f);
                if (look.Feature == PortraitFeature.LongHair) p.Ellipse(0.44f, 0.26f, 0.05f, 0.02f, new Color(1f, 1f, 1f, 0.2f));
                break;
            case PortraitFeature.ShortHair:
                p.Ellipse(0.5f, 0.29f, 0.21f, 0.11f, look.Hair);
                p.Polygon(look.Hair, 0.32f, 0.28f, 0.62f, 0.26f, 0.4f, 0.36f);
                break;
            case PortraitFeature.SpaceHat:
                p.Ellipse(0.5f, 0.28f, 0.27f, 0.13f, new Color(0.96f, 0.97f, 0.99f));
                p.RoundRect(0.24f, 0.3f, 0.52f, 0.06f, 0.03f, look.Accent);
                p.Circle(0.5f, 0.09f, 0.05f, look.Hair);
                // The rod starts where the ball ends, at y 0.14, and runs into the hat, whose top
                // is at 0.15.
                p.Line(0.5f, 0.14f, 0.5f, 0.17f, 0.015f, new Color(0.62f, 0.66f, 0.78f));
                p.Polygon(look.Hair, 0.5f, 0.19f, 0.515f, 0.225f, 0.55f, 0.23f, 0.52f, 0.25f, 0.53f, 0.285f, 0.5f, 0.265f);
                p.Polygon(look.Hair, 0.5f, 0.19f, 0.5f, 0.265f, 0.47f, 0.285f, 0.48f, 0.25f, 0.45f, 0.23f, 0.485f, 0.225f);
                break;
            case PortraitFeature.Faceless:
                p.RoundRect(0.22f, 0.24f, 0.56f, 0.05f, 0.025f, look.Hair);
                // The crown overlaps the brim by 0.02 to join them, and the band must come last to
                // lie across the crown.
                p.RoundRect(0.33f, 0.08f, 0.34f, 0.18f, 0.05f, look.Hair);
                p.RoundRect(0.33f, 0.2f, 0.34f, 0.035f, 0.01f, look.Accent);
                break;
            case PortraitFeature.Vampire:
                p.Ellipse(0.5f, 0.28f, 0.215f, 0.1f, look.Hair);
                p.Polygon(look.Hair, 0.42f, 0.3f, 0.58f, 0.3f, 0.5f, 0.38f);
                break;
            case PortraitFeature.BunnyEars:
                p.Ellipse(0.5f, 0.27f, 0.12f, 0.05f, look.Hair);
                break;
        }
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha; a factor below 1 darkens.
    /// </summary>
    private static Color Shade(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);

    /// <summary>Draws with coordinates in fractions of the portrait's size.</summary>
    private readonly struct Pen
    {
        public readonly PixelCanvas Canvas;
        public readonly int Size;

        public Pen(PixelCanvas canvas, int size)
        {
            Canvas = canvas;
            Size = size;
        }

        public void Circle(float x, float y, float r, Color c) => Canvas.Circle(x * Size, y * Size, r * Size, c);
        public void Ellipse(float x, float y, float rx, float ry, Color c) => Canvas.Ellipse(x * Size, y * Size, rx * Size, ry * Size, c);
        public void RoundRect(float x, float y, float w, float h, float r, Color c) => Canvas.RoundRect(x * Size, y * Size, w * Size, h * Size, r * Size, c);
        public void Line(float ax, float ay, float bx, float by, float t, Color c) => Canvas.Line(ax * Size, ay * Size, bx * Size, by * Size, t * Size, c);

        /// <summary>
        /// Scales into a new array, so the caller's points stay unchanged. Pairs are x then y, and
        /// both scale by the same size.
        /// </summary>
        public void Polygon(Color c, params float[] points)
        {
            var scaled = new float[points.Length];
            for (int i = 0; i < points.Length; i++) scaled[i] = points[i] * Size;
            Canvas.Polygon(c, scaled);
        }
    }
}
