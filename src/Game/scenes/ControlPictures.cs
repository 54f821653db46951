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

    private static readonly Lazy<List<(string Path, PixelCanvas Canvas)>> Painted = new(PaintAll);

    /// <summary>Registers the pictures this engine does not have yet; an icon painted elsewhere is kept.</summary>
    public static void Ensure(AssetRegistry assets)
    {
        foreach (var (path, canvas) in Painted.Value)
            if (assets.Load<Sprite>(path) == null) assets.Register(path, PictureLibrary.ToSprite(canvas));
    }

    private static List<(string, PixelCanvas)> PaintAll()
    {
        var all = Controls();
        for (int i = 0; i < ItemIcons.Length; i++) all.Add((ItemIcons[i], ItemPictures.Paint(i, 96)));
        return all;
    }

    private static List<(string, PixelCanvas)> Controls() => new()
    {
        (Disc, PaintDisc(128)),
        (Ring, PaintRing(128, 12f)),
        (Pad, PaintPad(220)),
        (Knob, PaintKnob(100)),
        (Slot, PaintSlot(96)),
        (Plate, PaintPlate(48, 28)),
        (Vignette, PaintVignette(256, 144)),
    };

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
