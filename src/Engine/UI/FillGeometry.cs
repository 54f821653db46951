using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.UI;

/// <summary>The visible part of a filled image, in the unit square of its rectangle (0,0 bottom-left).</summary>
public static class FillGeometry
{
    /// <summary>Room a radial fill polygon needs.</summary>
    public const int MaxRadialPoints = 7;

    /// <summary>
    /// The pie of a radial 360 fill as a fan: the centre, then the rim from the start edge round to the end.
    /// Returns the number of points written (0 when nothing shows).
    /// </summary>
    public static int Radial360(float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        amount = Mathf.Clamp01(amount);
        if (amount <= 0f) return 0;
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float dir = clockwise ? -1f : 1f;
        float sweep = 360f * amount;
        int n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = Rim(start);
        float firstCorner = clockwise
            ? MathF.Floor((start - 45f) / 90f) * 90f + 45f
            : MathF.Floor((start - 45f) / 90f) * 90f + 135f;
        if (clockwise && firstCorner >= start) firstCorner -= 90f;
        for (int i = 0; i < 4; i++)
        {
            float corner = firstCorner + dir * 90f * i;
            if (MathF.Abs(corner - start) >= sweep) break;
            points[n++] = Rim(corner);
        }
        points[n++] = Rim(start + dir * sweep);
        return n;
    }

    /// <summary>Where a ray from the centre at an angle (degrees, 0 = right, counter-clockwise) meets the square's edge.</summary>
    private static Vector2 Rim(float degrees)
    {
        float a = degrees * Mathf.Deg2Rad;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        float t = 0.5f / MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(Mathf.Clamp01(0.5f + c * t), Mathf.Clamp01(0.5f + s * t));
    }

    /// <summary>The shown strip of a horizontal or vertical fill as (xMin, yMin, xMax, yMax) in the unit square.</summary>
    public static Rect Linear(FillMethod method, float amount, int origin)
    {
        amount = Mathf.Clamp01(amount);
        if (method == FillMethod.Vertical)
            return origin == FillOrigin.Top ? new Rect(0f, 1f - amount, 1f, amount) : new Rect(0f, 0f, 1f, amount);
        return origin == FillOrigin.Right ? new Rect(1f - amount, 0f, amount, 1f) : new Rect(0f, 0f, amount, 1f);
    }
}
