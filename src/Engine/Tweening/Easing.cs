namespace SchoolEscape.Engine.Tweening;

/// <summary>The one easing every tween uses: fast start, gentle stop (quadratic out).</summary>
public static class Easing
{
    /// <summary>Eases out: fast at the start, settling at the end.</summary>
    public static float OutQuad(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return t * (2f - t);
    }
}
