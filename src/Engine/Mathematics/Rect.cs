/*
 * Stores a corner and a size, and derives the far edges, centre and equality from those four
 * floats. Sizes are not checked, so moving an edge past its opposite leaves a negative width or
 * height.
 */
namespace SchoolEscape.Engine.Mathematics;

/// <summary>An axis-aligned rectangle. Setting a min edge keeps the max edge where it is.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }

    /// <summary>
    /// The far edge is read before x changes because it is computed from x. With x = 2 and width =
    /// 5, setting xMin to 4 gives width 3 and keeps xMax at 7.
    /// </summary>
    public float xMin { readonly get => x; set { float max = xMax; x = value; width = max - value; } }
    public float yMin { readonly get => y; set { float max = yMax; y = value; height = max - value; } }
    public float xMax { readonly get => x + width; set => width = value - x; }
    public float yMax { readonly get => y + height; set => height = value - y; }
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public readonly Vector2 size => new(width, height);

    /// <summary>
    /// Max edges are excluded, so neighbouring rectangles do not both claim a shared edge and an
    /// empty one contains nothing.
    /// </summary>
    public readonly bool Contains(Vector2 p) => p.x >= x && p.x < x + width && p.y >= y && p.y < y + height;

    public readonly bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    public override readonly bool Equals(object obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    public override readonly string ToString() => $"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})";
}
