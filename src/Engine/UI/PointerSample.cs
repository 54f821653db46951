using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.UI;

/// <summary>One pointer state reported by the platform, queued until the next frame begins.</summary>
internal struct PointerSample
{
    public int PointerId;
    public Vector2 Position;
    public bool Pressed;
    public bool Remove;
    public PointerButton Button;
}
