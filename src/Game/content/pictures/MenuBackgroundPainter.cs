/*
 * Paints the menu backdrop in layers from far to near: sky and grass, sun, clouds, school, trees
 * and running track. Paint runs the steps in order on one canvas, and later steps cover earlier
 * ones. CutStage must come last, because it lowers the alpha of finished pixels and anything
 * painted afterwards would fill the window again. Positions are fixed pixels for a 1280 by 720
 * canvas, so changing Width or Height does not rescale the scene.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.pictures;

/// <summary>
/// The main menu's full-screen backdrop: a warm evening sky over the school, with a transparent
/// stage window through which the menu camera shows the character model.
/// </summary>
public static class MenuBackgroundPainter
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The transparent stage in reference pixels, top-left origin; it ends above the banner strip.</summary>
    public static readonly Rect Stage = new(330f, 104f, 500f, 508f);
    public const float StageRadius = 40f;

    public static PixelCanvas Paint()
    {
        var c = new PixelCanvas(Width, Height);
        c.VerticalGradient(0, 430, new Color(1f, 0.62f, 0.38f), new Color(1f, 0.86f, 0.62f));
        c.VerticalGradient(430, Height, new Color(0.62f, 0.78f, 0.42f), new Color(0.42f, 0.62f, 0.3f));
        c.Circle(1010f, 150f, 70f, new Color(1f, 0.95f, 0.7f, 0.9f));
        // The wider, fainter disc also covers the sun itself, but in the same colour, so it shows
        // mainly as a halo.
        c.Circle(1010f, 150f, 100f, new Color(1f, 0.95f, 0.7f, 0.25f));
        PaintClouds(c);
        PaintSchool(c);
        PaintTrees(c);
        PaintTrack(c);
        CutStage(c);
        return c;
    }

    private static void PaintClouds(PixelCanvas c)
    {
        var cloud = new Color(1f, 0.97f, 0.92f, 0.85f);
        // The two arrays are read in pairs by index, so a cloud needs an entry in both.
        float[] xs = { 120f, 560f, 900f, 1180f };
        float[] ys = { 70f, 50f, 250f, 60f };
        for (int i = 0; i < xs.Length; i++)
        {
            c.Ellipse(xs[i], ys[i], 70f, 22f, cloud);
            c.Circle(xs[i] - 25f, ys[i] - 12f, 26f, cloud);
            c.Circle(xs[i] + 18f, ys[i] - 18f, 30f, cloud);
        }
    }

    private static void PaintSchool(PixelCanvas c)
    {
        var wall = new Color(0.93f, 0.55f, 0.42f);
        var wallDark = new Color(0.78f, 0.42f, 0.33f);
        var roof = new Color(0.55f, 0.27f, 0.25f);
        var window = new Color(1f, 0.93f, 0.62f);
        c.RoundRect(20f, 300f, 1240f, 150f, 6f, wall);
        c.RoundRect(20f, 290f, 1240f, 18f, 4f, roof);
        for (int row = 0; row < 2; row++)
            for (int x = 50; x < 1250; x += 70)
            {
                c.RoundRect(x, 325f + row * 60f, 40f, 38f, 4f, wallDark);
                c.RoundRect(x + 3f, 328f + row * 60f, 34f, 32f, 3f, window);
                c.Line(x + 20f, 328f + row * 60f, x + 20f, 360f + row * 60f, 3f, wallDark);
            }
        // The tower follows the windows so that it covers those behind it, such as the column from
        // x 1100 to 1140.
        c.RoundRect(1080f, 190f, 120f, 260f, 6f, wall);
        c.Polygon(roof, 1066f, 196f, 1214f, 196f, 1140f, 130f);
        c.Circle(1140f, 250f, 36f, new Color(1f, 0.98f, 0.92f));
        c.Ring(1140f, 250f, 36f, 6f, roof);
        c.Line(1140f, 250f, 1140f, 226f, 5f, roof);
        c.Line(1140f, 250f, 1158f, 258f, 5f, roof);
        c.RoundRect(1112f, 380f, 56f, 70f, 20f, roof);
    }

    private static void PaintTrees(PixelCanvas c)
    {
        var leaf = new Color(0.36f, 0.62f, 0.3f);
        var leafLight = new Color(0.5f, 0.75f, 0.38f);
        var trunk = new Color(0.45f, 0.3f, 0.2f);
        float[] xs = { 60f, 250f, 880f, 1250f };
        foreach (var x in xs)
        {
            c.RoundRect(x - 8f, 400f, 16f, 70f, 4f, trunk);
            // The crown reaches down to 385 + 48 = 433 and hides the trunk's top, which starts at
            // 400.
            c.Circle(x, 385f, 48f, leaf);
            c.Circle(x - 16f, 370f, 24f, leafLight);
        }
    }

    private static void PaintTrack(PixelCanvas c)
    {
        var track = new Color(0.86f, 0.45f, 0.32f);
        // The strip runs from x -40 to 1320, so its rounded ends of radius 35 fall outside the
        // canvas and the track seems to run on.
        c.RoundRect(-40f, 540f, 1360f, 70f, 35f, track);
        for (int i = 0; i < 3; i++) c.RoundRect(-40f, 560f + i * 16f, 1360f, 2f, 1f, new Color(1f, 1f, 1f, 0.6f));
    }

    // The menu camera draws the character in this window; the frame around it reads as a stage.
    private static void CutStage(PixelCanvas c)
    {
        var s = Stage;
        float hx = s.width / 2f, hy = s.height / 2f, cx = s.x + hx, cy = s.y + hy;
        // Each frame layer adds its margin to the corner radius too, keeping the curves parallel.
        // What stays visible is 14 - 8 = 6 pixels of brown around 8 of gold.
        c.RoundRect(s.x - 14f, s.y - 14f, s.width + 28f, s.height + 28f, StageRadius + 14f, new Color(0.45f, 0.26f, 0.16f));
        c.RoundRect(s.x - 8f, s.y - 8f, s.width + 16f, s.height + 16f, StageRadius + 8f, new Color(0.98f, 0.8f, 0.45f));
        // The loop goes 2 pixels beyond the stage so that partly covered edge pixels are visited
        // as well.
        for (int y = (int)s.y - 2; y < (int)(s.y + s.height) + 2; y++)
            for (int x = (int)s.x - 2; x < (int)(s.x + s.width) + 2; x++)
            {
                // Distance is taken at the pixel's centre. In a middle row, x 330 gives |330.5 -
                // 580| - 250 = -0.5, so inside is 1 and alpha becomes 0; x 329 gives 0.5 and is
                // left alone. Corner pixels fall between and get a soft edge.
                float d = Shapes.RoundBox(x + 0.5f - cx, y + 0.5f - cy, hx, hy, StageRadius);
                float inside = Mathf.Clamp01(0.5f - d);
                if (inside > 0f) c.SetAlpha(x, y, 1f - inside);
            }
    }
}
