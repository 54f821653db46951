/*
 * Draws the switch's word with plain canvas strokes, so no font is involved. Paint picks the
 * language and state, works out the top left corner of the word or of each letter, and passes it
 * to one glyph method. The glyph methods place strokes relative to that corner, so the word scales
 * with the size. They blend onto whatever the canvas already holds, so the switch face has to be
 * painted first.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.pictures;

/// <summary>The words on the settings switch, drawn as strokes in a square box: "开"/"关" or "ON"/"OFF".</summary>
public static class SwitchWords
{
    /// <summary>
    /// Slightly see-through, yet crossings hardly show: one coat covers 95% of the face and two
    /// cover 99.75%.
    /// </summary>
    private static readonly Color Ink = new(1f, 1f, 1f, 0.95f);

    /// <summary>Paints the word for the state, centred at (cx, cy), <paramref name="size"/> pixels tall.</summary>
    public static void Paint(PixelCanvas c, bool on, bool english, float cx, float cy, float size)
    {
        float t = size * 0.14f;
        if (!english)
        {
            float x = cx - size / 2f, y = cy - size / 2f;
            if (on) Kai(c, x, y, size, t);
            else Guan(c, x, y, size, t);
            return;
        }
        // The word's width is its letters plus the gaps between them, halved to centre it. For the
        // switch's size of 23.52, ON is about 33 pixels wide and OFF about 51.
        float letter = size * 0.62f, gap = size * 0.16f;
        int letters = on ? 2 : 3;
        float left = cx - (letters * letter + (letters - 1) * gap) / 2f, top = cy - size / 2f;
        O(c, left, top, letter, size, t);
        if (on) N(c, left + letter + gap, top, letter, size, t);
        else
        {
            F(c, left + letter + gap, top, letter, size, t);
            F(c, left + 2f * (letter + gap), top, letter, size, t);
        }
    }

    // 开: two bars across, a falling left leg and a straight right one.
    private static void Kai(PixelCanvas c, float x, float y, float s, float t)
    {
        // Coordinates are fractions of the box and mark stroke centres, so round ends reach a
        // further 0.07 of the size.
        c.Line(x + 0.12f * s, y + 0.14f * s, x + 0.88f * s, y + 0.14f * s, t, Ink);
        c.Line(x + 0.02f * s, y + 0.52f * s, x + 0.98f * s, y + 0.52f * s, t, Ink);
        c.Line(x + 0.36f * s, y + 0.14f * s, x + 0.36f * s, y + 0.6f * s, t, Ink);
        // Continues from the end of the upright above, so the round ends join into one bent leg.
        c.Line(x + 0.36f * s, y + 0.6f * s, x + 0.12f * s, y + 0.96f * s, t, Ink);
        c.Line(x + 0.66f * s, y + 0.14f * s, x + 0.66f * s, y + 0.98f * s, t, Ink);
    }

    // 关: two ticks, two bars across, and the two falling strokes from the middle.
    private static void Guan(PixelCanvas c, float x, float y, float s, float t)
    {
        // The two ticks mirror each other about the middle, 0.5.
        c.Line(x + 0.28f * s, y + 0.02f * s, x + 0.38f * s, y + 0.18f * s, t, Ink);
        c.Line(x + 0.72f * s, y + 0.02f * s, x + 0.62f * s, y + 0.18f * s, t, Ink);
        c.Line(x + 0.14f * s, y + 0.32f * s, x + 0.86f * s, y + 0.32f * s, t, Ink);
        c.Line(x + 0.04f * s, y + 0.56f * s, x + 0.96f * s, y + 0.56f * s, t, Ink);
        c.Line(x + 0.5f * s, y + 0.32f * s, x + 0.5f * s, y + 0.56f * s, t, Ink);
        c.Line(x + 0.5f * s, y + 0.56f * s, x + 0.1f * s, y + 0.98f * s, t, Ink);
        // Starts a little right of and below the left stroke's start, but near enough for the
        // thick ends to merge.
        c.Line(x + 0.52f * s, y + 0.62f * s, x + 0.92f * s, y + 0.98f * s, t, Ink);
    }

    /// <summary>
    /// A corner radius of half the width turns top and bottom into arches.
    /// </summary>
    private static void O(PixelCanvas c, float x, float y, float w, float h, float t) =>
        c.RoundRectOutline(x, y, w, h, w / 2f, t, Ink);

    private static void N(PixelCanvas c, float x, float y, float w, float h, float t)
    {
        // The uprights are inset by half a stroke to stay within the letter's width.
        c.Line(x + t / 2f, y + h, x + t / 2f, y, t, Ink);
        c.Line(x + t / 2f, y, x + w - t / 2f, y + h, t, Ink);
        c.Line(x + w - t / 2f, y + h, x + w - t / 2f, y, t, Ink);
    }

    private static void F(PixelCanvas c, float x, float y, float w, float h, float t)
    {
        c.Line(x + t / 2f, y + h, x + t / 2f, y + t / 2f, t, Ink);
        // The round end runs half a stroke past the width, taking 0.07 of the 0.16 gap before the
        // next letter.
        c.Line(x + t / 2f, y + t / 2f, x + w, y + t / 2f, t, Ink);
        c.Line(x + t / 2f, y + h * 0.5f, x + w * 0.85f, y + h * 0.5f, t, Ink);
    }
}
