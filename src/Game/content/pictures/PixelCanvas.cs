using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.pictures;

/// <summary>
/// A small RGBA raster that paints anti-aliased shapes from signed distances; row 0 is the top.
/// The game's pictures are painted here once at start-up.
/// </summary>
public sealed class PixelCanvas
{
    public delegate float Distance(float x, float y);

    private readonly float[] _rgba;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public Color this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return new Color(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
        }
    }

    /// <summary>The pixels as 8-bit RGBA, top row first, colours not premultiplied.</summary>
    public byte[] ToRgba32()
    {
        var bytes = new byte[_rgba.Length];
        for (int i = 0; i < _rgba.Length; i++) bytes[i] = (byte)MathF.Round(Mathf.Clamp01(_rgba[i]) * 255f);
        return bytes;
    }

    /// <summary>Paints <paramref name="color"/> over the pixels, weighted by <paramref name="coverage"/>.</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float a = color.a * coverage;
        if (a <= 0f) return;
        int i = (y * Width + x) * 4;
        float da = _rgba[i + 3];
        float outA = a + da * (1f - a);
        if (outA <= 0f) return;
        _rgba[i] = (color.r * a + _rgba[i] * da * (1f - a)) / outA;
        _rgba[i + 1] = (color.g * a + _rgba[i + 1] * da * (1f - a)) / outA;
        _rgba[i + 2] = (color.b * a + _rgba[i + 2] * da * (1f - a)) / outA;
        _rgba[i + 3] = outA;
    }

    /// <summary>Sets the alpha of a pixel, for cutting holes.</summary>
    public void SetAlpha(int x, int y, float alpha)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        _rgba[(y * Width + x) * 4 + 3] = alpha;
    }

    /// <summary>Fills the inside (distance below 0) of a shape within the given bounds, with a one-pixel soft edge.</summary>
    public void Fill(float left, float top, float right, float bottom, Color color, Distance distance)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(left) - 1), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(right) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(top) - 1), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(bottom) + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float d = distance(x + 0.5f, y + 0.5f);
                float coverage = Mathf.Clamp01(0.5f - d);
                if (coverage > 0f) Blend(x, y, color, coverage);
            }
    }

    public void FillAll(Color color)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) Blend(x, y, color, 1f);
    }

    /// <summary>A top-to-bottom gradient over a band of rows.</summary>
    public void VerticalGradient(int top, int bottom, Color from, Color to)
    {
        for (int y = Math.Max(0, top); y < Math.Min(Height, bottom); y++)
        {
            var c = Color.Lerp(from, to, (y - top) / (float)Math.Max(1, bottom - top - 1));
            for (int x = 0; x < Width; x++) Blend(x, y, c, 1f);
        }
    }

    public void Circle(float cx, float cy, float r, Color color) =>
        Fill(cx - r, cy - r, cx + r, cy + r, color, (x, y) => Shapes.Circle(x - cx, y - cy, r));

    public void Ring(float cx, float cy, float r, float thickness, Color color) =>
        Fill(cx - r, cy - r, cx + r, cy + r, color, (x, y) => MathF.Abs(Shapes.Circle(x - cx, y - cy, r - thickness / 2f)) - thickness / 2f);

    public void Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Fill(cx - rx, cy - ry, cx + rx, cy + ry, color, (x, y) => Shapes.Ellipse(x - cx, y - cy, rx, ry));

    public void RoundRect(float left, float top, float width, float height, float radius, Color color)
    {
        float hx = width / 2f, hy = height / 2f, cx = left + hx, cy = top + hy;
        Fill(left, top, left + width, top + height, color, (x, y) => Shapes.RoundBox(x - cx, y - cy, hx, hy, radius));
    }

    public void RoundRectOutline(float left, float top, float width, float height, float radius, float thickness, Color color)
    {
        float hx = width / 2f, hy = height / 2f, cx = left + hx, cy = top + hy;
        Fill(left, top, left + width, top + height, color,
            (x, y) => MathF.Abs(Shapes.RoundBox(x - cx, y - cy, hx - thickness / 2f, hy - thickness / 2f, radius)) - thickness / 2f);
    }

    /// <summary>A line with round ends.</summary>
    public void Line(float ax, float ay, float bx, float by, float thickness, Color color)
    {
        float pad = thickness;
        Fill(MathF.Min(ax, bx) - pad, MathF.Min(ay, by) - pad, MathF.Max(ax, bx) + pad, MathF.Max(ay, by) + pad, color,
            (x, y) => Shapes.Segment(x, y, ax, ay, bx, by) - thickness / 2f);
    }

    /// <summary>A convex polygon given as x, y pairs in either winding.</summary>
    public void Polygon(Color color, params float[] points)
    {
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        for (int i = 0; i < points.Length; i += 2)
        {
            l = MathF.Min(l, points[i]); r = MathF.Max(r, points[i]);
            t = MathF.Min(t, points[i + 1]); b = MathF.Max(b, points[i + 1]);
        }
        Fill(l, t, r, b, color, (x, y) => Shapes.ConvexPolygon(x, y, points));
    }
}
