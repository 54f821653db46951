/*
 * Describes the match HUD's pictures as recipes that tie a path and a size to a painter. Recipes
 * builds a new list on each call, and a painter draws on a fresh canvas of the size it is given,
 * keeping no state between pictures. One machine painter serves four icons that differ in size and
 * colours, while the plates come from PictureLibrary. Painters work from back to front, so the
 * order of their drawing calls decides what stays visible.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.pictures;

/// <summary>Paints the match HUD's pictures: task icons, machine icons, status marks, plates and the warning glow.</summary>
public static class HudPictures
{
    public const string TaskIcon = "PeekIcon/yxcz-mb_1";
    public const string EscapeIcon = "PeekIcon/yxcz-mb_2";
    public const string MachineLit = "UI/hud_machine_lit";
    public const string MachineSlot = "UI/hud_machine_slot";
    public const string HitMark = "UI/hud_hit";
    public const string DownMark = "UI/hud_down";
    public const string DecodeMark = "UI/hud_decode";
    public const string RowPlate = "UI/hud_row";
    public const string TaskPlate = "UI/hud_task";
    public const string ClockPlate = "UI/hud_clock";
    public const string WarnGlow = "UI/hud_warn";

    private static readonly Color Outline = new(0.35f, 0.2f, 0.12f);
    private static readonly Color Screen = new(0.2f, 0.95f, 0.45f);

    /// <summary>Each picture's path, size and painter.</summary>
    public static List<PictureRecipe> Recipes() => new()
    {
        PictureRecipe.Square(TaskIcon, 48, size => Machine(size, Screen, new Color(0.55f, 0.6f, 0.68f))),
        PictureRecipe.Square(EscapeIcon, 48, Gate),
        PictureRecipe.Square(MachineLit, 56, size => Machine(size, Screen, new Color(1f, 0.72f, 0.25f))),
        PictureRecipe.Square(MachineSlot, 56, size => Machine(size, new Color(0.3f, 0.32f, 0.34f, 0.8f), new Color(0.2f, 0.2f, 0.22f, 0.55f))),
        PictureRecipe.Square(HitMark, 40, Burst),
        PictureRecipe.Square(DownMark, 68, Down),
        PictureRecipe.Square(DecodeMark, 36, size => Machine(size, Screen, new Color(0.3f, 0.65f, 0.95f))),
        PictureLibrary.Plate(RowPlate, 280, 64, new Color(0.1f, 0.07f, 0.05f, 0.6f), 18f),
        PictureLibrary.Plate(TaskPlate, 420, 112, new Color(0.1f, 0.07f, 0.05f, 0.6f), 20f),
        PictureLibrary.Plate(ClockPlate, 180, 64, new Color(0.1f, 0.07f, 0.05f, 0.7f), 24f),
        PictureRecipe.Sized(WarnGlow, 320, 180, Vignette),
    };

    /// <summary>A cipher machine seen from the front: cabinet, glowing screen and a keypad.</summary>
    private static PixelCanvas Machine(int size, Color screen, Color body)
    {
        var c = new PixelCanvas(size, size);
        // The shape is laid out on a 48-unit grid and scaled to the canvas: at size 56, s is about
        // 1.167 and the 36-unit cabinet becomes 42 pixels wide.
        float s = size / 48f;
        // A see-through body, as in the empty slot, would let the brown outline show through it,
        // so the backing then takes the body's own colour.
        c.RoundRect(6f * s, 4f * s, 36f * s, 40f * s, 6f * s, body.a < 1f ? body : Outline);
        c.RoundRect(8.5f * s, 6.5f * s, 31f * s, 35f * s, 4.5f * s, body);
        c.RoundRect(12f * s, 10f * s, 24f * s, 15f * s, 3f * s, screen);
        // Two rows of three keys, centred at x = 17, 24 and 31 on the grid; they fade to 0.25
        // alpha on a see-through body.
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
                c.Circle((17f + col * 7f) * s, (31f + row * 6f) * s, 2f * s, new Color(1f, 1f, 1f, body.a < 1f ? 0.25f : 0.8f));
        return c;
    }

    /// <summary>The open school gate with an arrow out.</summary>
    private static PixelCanvas Gate(int size)
    {
        // These coordinates are absolute pixels for the 48-pixel canvas its recipe asks for;
        // unlike the machine's, they do not scale with size.
        var c = new PixelCanvas(size, size);
        c.RoundRect(4f, 6f, 40f, 38f, 5f, Outline);
        c.RoundRect(7f, 9f, 34f, 32f, 3f, new Color(1f, 0.86f, 0.4f));
        c.RoundRect(11f, 14f, 14f, 27f, 2f, new Color(0.45f, 0.3f, 0.18f));
        c.Line(24f, 27f, 38f, 27f, 4f, new Color(0.2f, 0.75f, 0.3f));
        // The head starts at x = 36 while the shaft runs on to 38, so the overlap hides the joint.
        c.Polygon(new Color(0.2f, 0.75f, 0.3f), 36f, 20f, 44f, 27f, 36f, 34f);
        return c;
    }

    /// <summary>A red star burst: the row's character has just been hit.</summary>
    private static PixelCanvas Burst(int size)
    {
        var c = new PixelCanvas(size, size);
        float h = size / 2f;
        var red = new Color(0.95f, 0.2f, 0.15f);
        for (int i = 0; i < 8; i++)
        {
            // Eight rays, 45 degrees apart, stop 2 pixels short of the canvas edge: at size 40 the
            // first runs from (20, 20) to (38, 20).
            float a = i * MathF.PI / 4f;
            c.Line(h, h, h + MathF.Cos(a) * (h - 2f), h + MathF.Sin(a) * (h - 2f), 5f, red);
        }
        // Drawn last to cover the knot where the rays meet.
        c.Circle(h, h, h * 0.45f, new Color(1f, 0.85f, 0.2f));
        return c;
    }

    /// <summary>A dark veil with a red cross over the portrait: the character is down.</summary>
    private static PixelCanvas Down(int size)
    {
        var c = new PixelCanvas(size, size);
        float h = size / 2f;
        c.Circle(h, h, h - 1f, new Color(0.05f, 0.05f, 0.08f, 0.65f));
        // The cross spans 28% to 72% of the canvas, about 19 to 49 at size 68, which keeps its
        // ends well inside the round veil.
        float a = size * 0.28f, b = size * 0.72f;
        c.Line(a, a, b, b, size * 0.11f, new Color(0.95f, 0.2f, 0.18f));
        c.Line(b, a, a, b, size * 0.11f, new Color(0.95f, 0.2f, 0.18f));
        return c;
    }

    /// <summary>A red glow round the screen's edges, clear in the middle.</summary>
    private static PixelCanvas Vignette(int width, int height)
    {
        var c = new PixelCanvas(width, height);
        var red = new Color(0.9f, 0.05f, 0.05f);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Pixel centres map to -1 to 1 on each axis separately, so the clear middle is an
                // ellipse that follows the picture's proportions, not a circle.
                float dx = (x + 0.5f) / width * 2f - 1f, dy = (y + 0.5f) / height * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // The strength is 0 up to a distance of 0.55 and full from 1.15. The middle of an
                // edge, at about 1, gets 0.75; a corner, at about 1.41, is clamped to 1.
                c.Blend(x, y, red, Mathf.Clamp01((d - 0.55f) / 0.6f));
            }
        return c;
    }
}
