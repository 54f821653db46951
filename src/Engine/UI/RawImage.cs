using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.UI;

/// <summary>A texture drawn over the element's rectangle, without a sprite.</summary>
public sealed class RawImage : Graphic
{
    private Texture2D _texture;
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture2D texture { get => _texture; set => _texture = value; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates.</summary>
    public Rect uvRect { get => _uvRect; set => _uvRect = value; }
}
