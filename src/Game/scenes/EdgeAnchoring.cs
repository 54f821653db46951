using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// Keeps the 1280x720 layout's sides on any screen. The builders place elements from the top-left corner; on a
/// screen-sized parent this pass groups the elements that lie close together (a grid of buttons, the clock's
/// digits, a portrait and its caption), and anchors each group to the half of the layout it lies in, left or
/// right and top or bottom, or to the middle when it crosses the centre line. A wider or taller window then
/// spreads the groups towards their edges and never cuts one off or splits it.
/// </summary>
public static class EdgeAnchoring
{
    private const float ReferenceWidth = 1280f;
    private const float ReferenceHeight = 720f;
    /// <summary>Elements closer than this, in reference pixels, move together.</summary>
    private const float GroupGap = 24f;
    /// <summary>How much of the other axis two neighbours share to count as one row or column.</summary>
    private const float SharedSpan = 24f;

    /// <summary>Anchors the top-left-placed elements of every screen-sized object under the root.</summary>
    public static void Apply(Transform root)
    {
        if (root is not RectTransform rt || !IsScreenSized(rt)) return;
        AnchorChildren(rt);
        for (int i = 0; i < rt.childCount; i++)
            if (rt.GetChild(i) is RectTransform child && IsScreenSized(child)) Apply(child);
    }

    private static void AnchorChildren(RectTransform parent)
    {
        var placed = new List<RectTransform>();
        var rects = new List<Rect>();
        for (int i = 0; i < parent.childCount; i++)
            if (parent.GetChild(i) is RectTransform c && PlacedFromTopLeft(c))
            {
                if (CoversLayout(c))
                {
                    Stretch(c);
                    continue;
                }
                placed.Add(c);
                rects.Add(new Rect(c.anchoredPosition.x, -c.anchoredPosition.y, c.sizeDelta.x, c.sizeDelta.y));
            }
        var group = Group(rects);
        for (int g = 0; g < placed.Count; g++)
        {
            if (group[g] != g) continue;
            var bounds = rects[g];
            for (int i = 0; i < placed.Count; i++)
                if (group[i] == g) bounds = Union(bounds, rects[i]);
            var anchor = new Vector2(Side(bounds.xMin, bounds.xMax, ReferenceWidth), 1f - Side(bounds.yMin, bounds.yMax, ReferenceHeight));
            for (int i = 0; i < placed.Count; i++)
                if (group[i] == g) Anchor(placed[i], rects[i], anchor);
        }
    }

    /// <summary>Which group each rectangle belongs to, named by its first member: rectangles within the gap join.</summary>
    private static int[] Group(List<Rect> rects)
    {
        var group = new int[rects.Count];
        for (int i = 0; i < group.Length; i++) group[i] = i;
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int i = 0; i < rects.Count; i++)
                for (int j = i + 1; j < rects.Count; j++)
                    if (group[i] != group[j] && Near(rects[i], rects[j]))
                    {
                        int from = Math.Max(group[i], group[j]), to = Math.Min(group[i], group[j]);
                        for (int k = 0; k < group.Length; k++) if (group[k] == from) group[k] = to;
                        merged = true;
                    }
        }
        return group;
    }

    /// <summary>Side by side within the gap while sharing a good part of the other axis (a row, a column), or overlapping.</summary>
    private static bool Near(Rect a, Rect b)
    {
        float x = MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin);
        float y = MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin);
        return (x >= -GroupGap && y >= SharedSpan) || (y >= -GroupGap && x >= SharedSpan);
    }

    /// <summary>
    /// 0 for the first half, 1 for the second, 0.5 across the centre (y measured down from the top); a group that
    /// starts at one edge and reaches only a little past the centre (a column of rows under the task box) keeps to
    /// that edge.
    /// </summary>
    private static float Side(float min, float max, float reference)
    {
        if (max <= reference * 0.5f) return 0f;
        if (min >= reference * 0.5f) return 1f;
        if (min <= reference * 0.2f && max <= reference * 0.6f) return 0f;
        if (max >= reference * 0.8f && min >= reference * 0.4f) return 1f;
        return 0.5f;
    }

    /// <summary>Moves the anchor, keeping the rectangle where it is on the 1280x720 layout.</summary>
    private static void Anchor(RectTransform rt, Rect fromTopLeft, Vector2 anchor)
    {
        if (anchor == new Vector2(0f, 1f)) return;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = new Vector2(fromTopLeft.x - anchor.x * ReferenceWidth, (1f - anchor.y) * ReferenceHeight - fromTopLeft.y);
    }

    /// <summary>A backdrop as large as the whole layout stretches over the whole screen.</summary>
    private static bool CoversLayout(RectTransform rt) =>
        rt.anchoredPosition == Vector2.zero && rt.sizeDelta.x >= ReferenceWidth && rt.sizeDelta.y >= ReferenceHeight;

    private static void Stretch(RectTransform rt)
    {
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.anchoredPosition = Vector2.zero;
        rt.sizeDelta = Vector2.zero;
    }

    private static bool PlacedFromTopLeft(RectTransform rt) =>
        rt.anchorMin == new Vector2(0f, 1f) && rt.anchorMax == new Vector2(0f, 1f) && rt.pivot == new Vector2(0f, 1f);

    private static bool IsScreenSized(RectTransform rt) =>
        rt.gameObject.GetComponent<Canvas>() != null
        || (rt.anchorMin == Vector2.zero && rt.anchorMax == Vector2.one && rt.sizeDelta == Vector2.zero);

    private static Rect Union(Rect a, Rect b)
    {
        float x0 = MathF.Min(a.xMin, b.xMin), y0 = MathF.Min(a.yMin, b.yMin);
        return new Rect(x0, y0, MathF.Max(a.xMax, b.xMax) - x0, MathF.Max(a.yMax, b.yMax) - y0);
    }
}
