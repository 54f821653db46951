using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.content.pictures;

namespace SchoolEscape.Game.scenes;

/// <summary>The six items as bar icons: a plain symbol on a warm tile.</summary>
public static class ItemPictures
{
    private static readonly Color Tile = new(0.98f, 0.9f, 0.72f);
    private static readonly Color Rim = new(0.55f, 0.32f, 0.16f);

    public static PixelCanvas Paint(int item, int size)
    {
        var c = new PixelCanvas(size, size);
        float s = size, h = s / 2f;
        c.RoundRect(2f, 2f, s - 4f, s - 4f, s * 0.2f, Rim);
        c.RoundRect(6f, 6f, s - 12f, s - 12f, s * 0.17f, Tile);
        switch (item)
        {
            case 0: // blood bag: a red cross on a white bag
                c.RoundRect(s * 0.22f, s * 0.24f, s * 0.56f, s * 0.56f, s * 0.1f, Color.white);
                c.RoundRect(s * 0.44f, s * 0.3f, s * 0.12f, s * 0.44f, 2f, new Color(0.88f, 0.16f, 0.16f));
                c.RoundRect(s * 0.28f, s * 0.46f, s * 0.44f, s * 0.12f, 2f, new Color(0.88f, 0.16f, 0.16f));
                break;
            case 1: // speed shoes: a blue shoe with speed lines
                c.Polygon(new Color(0.2f, 0.5f, 0.9f), s * 0.3f, s * 0.34f, s * 0.46f, s * 0.34f, s * 0.78f, s * 0.58f, s * 0.78f, s * 0.7f, s * 0.3f, s * 0.7f);
                c.RoundRect(s * 0.28f, s * 0.68f, s * 0.52f, s * 0.07f, 2f, Color.white);
                for (int i = 0; i < 3; i++) c.Line(s * 0.12f, s * (0.4f + i * 0.1f), s * 0.24f, s * (0.4f + i * 0.1f), 3f, Rim);
                break;
            case 2: // revealing powder: a glowing jar
                c.Circle(h, h + s * 0.06f, s * 0.24f, new Color(0.5f, 0.95f, 0.45f));
                c.RoundRect(s * 0.36f, s * 0.2f, s * 0.28f, s * 0.12f, 3f, Rim);
                c.Circle(h - s * 0.08f, h, s * 0.05f, new Color(1f, 1f, 1f, 0.8f));
                break;
            case 3: // flash camera: body, lens and a flash
                c.RoundRect(s * 0.2f, s * 0.34f, s * 0.6f, s * 0.4f, s * 0.06f, new Color(0.25f, 0.25f, 0.3f));
                c.Circle(h, s * 0.54f, s * 0.13f, new Color(0.6f, 0.8f, 1f));
                c.RoundRect(s * 0.58f, s * 0.26f, s * 0.14f, s * 0.1f, 2f, new Color(1f, 0.85f, 0.2f));
                break;
            case 4: // pill: a two-tone capsule
                c.RoundRect(s * 0.2f, s * 0.4f, s * 0.6f, s * 0.22f, s * 0.11f, new Color(0.95f, 0.35f, 0.55f));
                c.RoundRect(s * 0.5f, s * 0.4f, s * 0.3f, s * 0.22f, s * 0.11f, Color.white);
                break;
            default: // cloak: a purple cape fading out
                c.Polygon(new Color(0.55f, 0.35f, 0.85f, 0.85f), h, s * 0.2f, s * 0.78f, s * 0.78f, s * 0.22f, s * 0.78f);
                c.Circle(h, s * 0.26f, s * 0.08f, new Color(0.4f, 0.25f, 0.7f));
                break;
        }
        return c;
    }
}
