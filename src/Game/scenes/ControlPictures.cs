using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// The pictures of the on-screen controls and the match overlays, painted white where an image tints them. They are
/// painted once per process and registered with an engine the first time a match is built on it.
/// </summary>
public static class ControlPictures
{
    public const string Disc = "Control/disc";
    public const string Ring = "Control/ring";
    public const string Pad = "Control/pad";
    public const string Knob = "Control/knob";
    public const string Slot = "Control/slot";
    public const string Plate = "Control/plate";
    public const string Vignette = "Control/vignette";

    /// <summary>The item bar's icons, in item order: blood bag, speed shoes, revealing powder, flash camera, pill, cloak.</summary>
    public static readonly string[] ItemIcons =
    {
        "PeekIcon/yxcz_daoju_1", "PeekIcon/yxcz_daoju_2", "PeekIcon/yxcz_daoju_5",
        "PeekIcon/yxcz_daoju_6", "PeekIcon/yxcz_daoju_7", "PeekIcon/yxcz_daoju_8",
    };

    internal static readonly PaintedSet Painted = new(Recipes());

    /// <summary>Starts painting the pictures in the background, so the first draw of each waits less or not at all.</summary>
    public static void StartPainting() => Painted.StartPainting();

    /// <summary>Registers the pictures this engine does not have yet; an icon painted elsewhere is kept.</summary>
    public static void Ensure(AssetRegistry assets)
    {
        for (int i = 0; i < Painted.Recipes.Count; i++)
        {
            string path = Painted.Recipes[i].Path;
            if (assets.Load<Sprite>(path) == null) assets.Register(path, PictureLibrary.ToSprite(Painted, i));
        }
    }

    private static List<PictureRecipe> Recipes()
    {
        var all = new List<PictureRecipe>
        {
            PictureRecipe.Square(Disc, 128, PaintDisc),
            PictureRecipe.Square(Ring, 128, size => PaintRing(size, 12f)),
            PictureRecipe.Square(Pad, 220, PaintPad),
            PictureRecipe.Square(Knob, 100, PaintKnob),
            PictureRecipe.Square(Slot, 96, PaintSlot),
            PictureRecipe.Sized(Plate, 48, 28, PaintPlate),
            PictureRecipe.Sized(Vignette, 256, 144, PaintVignette),
        };
        for (int i = 0; i < ItemIcons.Length; i++)
        {
            int item = i;
            all.Add(PictureRecipe.Square(ItemIcons[i], 96, size => ItemPictures.Paint(item, size)));
        }
        return all;
    }

    /// <summary>A button face: a white disc with a darker rim and a soft highlight.</summary>
    private static PixelCanvas PaintDisc(int size)
    {
        var c = new PixelCanvas(size, size);
        float h = size / 2f;
        c.Circle(h, h + 3f, h - 2f, new Color(0f, 0f, 0f, 0.25f));
        c.Circle(h, h, h - 3f, new Color(0.72f, 0.72f, 0.72f));
        c.Circle(h, h, h - 8f, Color.white);
        c.Ellipse(h, h * 0.62f, h * 0.62f, h * 0.3f, new Color(1f, 1f, 1f, 0.35f));
        return c;
    }

    private static PixelCanvas PaintRing(int size, float thickness)
    {
        var c = new PixelCanvas(size, size);
        c.Ring(size / 2f, size / 2f, size / 2f - 1f, thickness, Color.white);
        return c;
    }

    private static PixelCanvas PaintPad(int size)
    {
        var c = new PixelCanvas(size, size);
        float h = size / 2f;
        c.Circle(h, h, h - 1f, new Color(1f, 1f, 1f, 0.18f));
        c.Ring(h, h, h - 1f, 5f, new Color(1f, 1f, 1f, 0.55f));
        return c;
    }

    private static PixelCanvas PaintKnob(int size)
    {
        var c = new PixelCanvas(size, size);
        float h = size / 2f;
        c.Circle(h, h + 2f, h - 2f, new Color(0f, 0f, 0f, 0.25f));
        c.Circle(h, h, h - 4f, new Color(1f, 1f, 1f, 0.85f));
        return c;
    }

    private static PixelCanvas PaintSlot(int size)
    {
        var c = new PixelCanvas(size, size);
        c.RoundRect(1f, 1f, size - 2f, size - 2f, 18f, new Color(0.2f, 0.14f, 0.1f, 0.75f));
        c.RoundRectOutline(1f, 1f, size - 2f, size - 2f, 18f, 4f, new Color(1f, 0.85f, 0.5f));
        return c;
    }

    /// <summary>The plate behind a key hint.</summary>
    private static PixelCanvas PaintPlate(int width, int height)
    {
        var c = new PixelCanvas(width, height);
        c.RoundRect(0f, 0f, width, height, 8f, new Color(0.08f, 0.06f, 0.05f, 0.8f));
        return c;
    }

    /// <summary>A red edge fading to clear in the middle.</summary>
    private static PixelCanvas PaintVignette(int width, int height)
    {
        var c = new PixelCanvas(width, height);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float dx = (x + 0.5f) / width * 2f - 1f, dy = (y + 0.5f) / height * 2f - 1f;
            float d = MathF.Sqrt(dx * dx * 0.8f + dy * dy * 0.8f);
            float a = Mathf.Clamp01((d - 0.55f) / 0.6f);
            c.Blend(x, y, new Color(0.85f, 0f, 0f, 0.85f * a * a), 1f);
        }
        return c;
    }
}
