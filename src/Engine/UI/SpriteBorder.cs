/*
 * Carries the four border widths as one immutable value, given in the order left, bottom, right,
 * top.
 */
namespace SchoolEscape.Engine.UI;

/// <summary>Nine-slice borders of a sprite in pixels.</summary>
public readonly struct SpriteBorder
{
    public SpriteBorder(float left, float bottom, float right, float top)
    {
        this.left = left;
        this.bottom = bottom;
        this.right = right;
        this.top = top;
    }

    public readonly float left;
    public readonly float bottom;
    public readonly float right;
    public readonly float top;

    /// <summary>
    /// Compares exactly, so any nonzero side, however small, makes this false.
    /// </summary>
    public bool IsZero => left == 0f && bottom == 0f && right == 0f && top == 0f;
}
