using System.Runtime.Intrinsics;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.pictures;

/// <summary>
/// A small RGBA raster that paints anti-aliased shapes from signed distances; row 0 is the top.
/// The game's pictures are painted here, each once per process.
/// </summary>
public sealed partial class PixelCanvas
{
    // A thread that paints one picture after another hands each canvas's buffer on to the next (see Recycle).
    [ThreadStatic] private static float[] _spare;

    private readonly float[] _rgba;
    private readonly int _length;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _length = width * height * 4;
        var spare = _spare;
        if (spare != null && spare.Length >= _length)
        {
            _spare = null;
            Array.Clear(spare, 0, _length);
            _rgba = spare;
        }
        else _rgba = new float[_length];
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
        var bytes = new byte[_length];
        int i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var scale = Vector128.Create(255f);
            for (; i + 16 <= _length; i += 16)
            {
                var a = ToLevels(Vector128.Create(_rgba.AsSpan(i, 4)), scale);
                var b = ToLevels(Vector128.Create(_rgba.AsSpan(i + 4, 4)), scale);
                var c = ToLevels(Vector128.Create(_rgba.AsSpan(i + 8, 4)), scale);
                var d = ToLevels(Vector128.Create(_rgba.AsSpan(i + 12, 4)), scale);
                Vector128.Narrow(Vector128.Narrow(a, b), Vector128.Narrow(c, d)).AsByte().CopyTo(bytes.AsSpan(i));
            }
        }
        for (; i < _length; i++) bytes[i] = (byte)MathF.Round(Mathf.Clamp01(_rgba[i]) * 255f);
        return bytes;
    }

    /// <summary>
    /// Keeps this canvas's buffer for the next canvas this thread makes, if it is the largest kept; the canvas is
    /// not to be used after. A thread painting many pictures so allocates only for its largest.
    /// </summary>
    public void Recycle()
    {
        if (_spare == null || _spare.Length < _rgba.Length) _spare = _rgba;
    }

    // The scalar formula four at a time: clamp to 0..1, scale, round half to even.
    private static Vector128<int> ToLevels(Vector128<float> v, Vector128<float> scale) =>
        Vector128.ConvertToInt32(Vector128.Round(Vector128.Min(Vector128.Max(v, Vector128<float>.Zero), Vector128<float>.One) * scale));

    /// <summary>Paints <paramref name="color"/> over the pixels, weighted by <paramref name="coverage"/>.</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        // The cast to uint turns a negative coordinate into a huge one, so a single comparison
        // rejects both sides.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        BlendInside((y * Width + x) * 4, color, coverage);
    }

    /// <summary>
    /// Expects an index already known to be inside the canvas, at the red value of a pixel.
    /// </summary>
    private void BlendInside(int i, Color color, float coverage)
    {
        float a = color.a * coverage;
        if (a <= 0f) return;
        if (a == 1f)
        {
            SetOpaque(i, color);
            return;
        }
        var px = _rgba.AsSpan(i, 4);
        float da = px[3];
        // Source-over blending; dividing by the new alpha keeps the stored colour unmultiplied.
        // White at 0.5 over opaque black gives alpha 1 and grey 0.5, while paint over an empty
        // pixel keeps its own colour exactly.
        float outA = a + da * (1f - a);
        if (outA <= 0f) return;
        px[0] = (color.r * a + px[0] * da * (1f - a)) / outA;
        px[1] = (color.g * a + px[1] * da * (1f - a)) / outA;
        px[2] = (color.b * a + px[2] * da * (1f - a)) / outA;
        px[3] = outA;
    }

    // Opaque paint: the blend formula gives exactly the paint, so it is skipped.
    private void SetOpaque(int i, Color color)
    {
        var px = _rgba.AsSpan(i, 4);
        px[0] = color.r;
        px[1] = color.g;
        px[2] = color.b;
        px[3] = 1f;
    }

    /// <summary>Sets the alpha of a pixel, for cutting holes.</summary>
    public void SetAlpha(int x, int y, float alpha)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        // The colour stays stored, but at alpha 0 it adds nothing to later blends.
        _rgba[(y * Width + x) * 4 + 3] = alpha;
    }

    /// <summary>Fills the inside (distance below 0) of a shape within the given bounds, with a one-pixel soft edge.</summary>
    public void Fill<TShape>(float left, float top, float right, float bottom, Color color, TShape shape)
        where TShape : struct, IPixelShape
    {
        // Bounds grow by a pixel because the soft edge reaches half a pixel past the shape, and
        // are cut to the canvas so the loop can index without checks. A shape larger than the
        // given bounds is cut off.
        int x0 = Math.Max(0, (int)MathF.Floor(left) - 1), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(right) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(top) - 1), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(bottom) + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float d = shape.Distance(x + 0.5f, y + 0.5f);
                // Distance is measured from the pixel's centre: -0.5 or less gives full coverage,
                // 0 gives half, 0.5 or more gives none.
                float coverage = Mathf.Clamp01(0.5f - d);
                if (coverage <= 0f) continue;
                int i = (y * Width + x) * 4;
                if (coverage == 1f && color.a == 1f) SetOpaque(i, color);
                else BlendInside(i, color, coverage);
            }
    }

    /// <summary>A top-to-bottom gradient over a band of rows.</summary>
    public void VerticalGradient(int top, int bottom, Color from, Color to)
    {
        for (int y = Math.Max(0, top); y < Math.Min(Height, bottom); y++)
        {
            // The bottom row is exclusive, so a band from 0 to 5 divides by 4 and its rows get 0,
            // 0.25, 0.5, 0.75 and 1. Max avoids dividing by zero for a one-row band.
            var c = Color.Lerp(from, to, (y - top) / (float)Math.Max(1, bottom - top - 1));
            for (int x = 0; x < Width; x++) Blend(x, y, c, 1f);
        }
    }

    public void Circle(float cx, float cy, float r, Color color) =>
        Fill(cx - r, cy - r, cx + r, cy + r, color, new CircleShape(cx, cy, r));

    /// <summary>
    /// The radius is the outer edge and the thickness grows inwards: radius 10 with thickness 4
    /// covers 6 to 10.
    /// </summary>
    public void Ring(float cx, float cy, float r, float thickness, Color color) =>
        Fill(cx - r, cy - r, cx + r, cy + r, color, new RingShape(cx, cy, r - thickness / 2f, thickness / 2f));

    public void Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Fill(cx - rx, cy - ry, cx + rx, cy + ry, color, new EllipseShape(cx, cy, rx, ry));

    public void RoundRect(float left, float top, float width, float height, float radius, Color color)
    {
        float hx = width / 2f, hy = height / 2f, cx = left + hx, cy = top + hy;
        Fill(left, top, left + width, top + height, color, new RoundBoxShape(cx, cy, hx, hy, radius));
    }

    public void RoundRectOutline(float left, float top, float width, float height, float radius, float thickness, Color color)
    {
        float hx = width / 2f, hy = height / 2f, cx = left + hx, cy = top + hy;
        // The box shrinks by half the thickness so that the line's outer edge lands on the given
        // rectangle. The radius applies to the middle of the line, so the outer corner is rounder
        // by half the thickness.
        Fill(left, top, left + width, top + height, color,
            new RoundBoxOutlineShape(cx, cy, hx - thickness / 2f, hy - thickness / 2f, radius, thickness / 2f));
    }

    /// <summary>A line with round ends.</summary>
    public void Line(float ax, float ay, float bx, float by, float thickness, Color color)
    {
        // The shape reaches only half the thickness past its ends, so this padding holds the round
        // caps.
        float pad = thickness;
        Fill(MathF.Min(ax, bx) - pad, MathF.Min(ay, by) - pad, MathF.Max(ax, bx) + pad, MathF.Max(ay, by) + pad, color,
            new SegmentShape(ax, ay, bx, by, thickness / 2f));
    }

    /// <summary>A convex polygon given as x, y pairs in either winding.</summary>
    public void Polygon(Color color, params float[] points)
    {
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        // Reads the values in pairs, so the count must be even.
        for (int i = 0; i < points.Length; i += 2)
        {
            l = MathF.Min(l, points[i]); r = MathF.Max(r, points[i]);
            t = MathF.Min(t, points[i + 1]); b = MathF.Max(b, points[i + 1]);
        }
        Fill(l, t, r, b, color, new PolygonShape(points));
    }
}
