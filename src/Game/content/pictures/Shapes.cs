/*
 * Computes how far a point lies from a shape's edge, in the same units as its input.
 * PixelCanvas.Fill and the painters' own loops turn the result into coverage, so accuracy matters
 * mainly near zero. Segment alone returns a plain, unsigned distance, from which its caller takes
 * the half thickness.
 */
namespace SchoolEscape.Game.content.pictures;

/// <summary>Signed distances (negative inside) of the shapes the painters use.</summary>
public static class Shapes
{
    public static float Circle(float x, float y, float r) => MathF.Sqrt(x * x + y * y) - r;

    /// <summary>An approximation that is exact on the axes and good enough for a soft edge.</summary>
    public static float Ellipse(float x, float y, float rx, float ry)
    {
        float nx = x / rx, ny = y / ry;
        // k is 1 on the edge. For radii 4 and 2, the point (6, 0) gives k 1.5 and g 0.375, so the
        // result is 2. At the centre g is 0, so the shorter radius is returned instead. Both radii
        // must be above zero.
        float k = MathF.Sqrt(nx * nx + ny * ny);
        float gx = nx / rx, gy = ny / ry;
        float g = MathF.Sqrt(gx * gx + gy * gy);
        return g < 1e-6f ? -MathF.Min(rx, ry) : (k - 1f) * k / g;
    }

    public static float RoundBox(float x, float y, float hx, float hy, float radius)
    {
        // Capping the radius lets callers ask for fully round ends with a large value.
        radius = MathF.Min(radius, MathF.Min(hx, hy));
        // For half sizes 10 and 5 with radius 2, the point (12, 0) gives 2 and the centre gives
        // -5.
        float qx = MathF.Abs(x) - hx + radius, qy = MathF.Abs(y) - hy + radius;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    public static float Segment(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        float len2 = dx * dx + dy * dy;
        // Clamping t picks the nearest point between the ends, which rounds them; a line of no
        // length counts as a point.
        float t = len2 < 1e-8f ? 0f : Math.Clamp(((px - ax) * dx + (py - ay) * dy) / len2, 0f, 1f);
        float ex = px - (ax + t * dx), ey = py - (ay + t * dy);
        return MathF.Sqrt(ex * ex + ey * ey);
    }

    /// <summary>The largest signed distance to the edge lines: exact inside, close enough outside for an edge.</summary>
    public static float ConvexPolygon(float x, float y, float[] p)
    {
        int n = p.Length / 2;
        float area = 0f;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            area += p[i * 2] * p[j * 2 + 1] - p[j * 2] * p[i * 2 + 1];
        }
        // The sum is twice the signed area, so its sign shows the winding and makes inside
        // negative for both.
        float sign = area >= 0f ? 1f : -1f;
        float d = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            float ex = p[j * 2] - p[i * 2], ey = p[j * 2 + 1] - p[i * 2 + 1];
            float len = MathF.Sqrt(ex * ex + ey * ey);
            // A repeated corner has no direction and would divide by zero.
            if (len < 1e-6f) continue;
            float side = ((x - p[i * 2]) * ey - (y - p[i * 2 + 1]) * ex) / len;
            d = MathF.Max(d, sign * side);
        }
        return d;
    }
}
