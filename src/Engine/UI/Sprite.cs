using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.UI;

/// <summary>A region of a texture drawn by images; rect in texture pixels (bottom-left origin), pivot normalised.</summary>
public sealed class Sprite : Asset
{
    public Texture2D texture { get; private set; }
    public Rect rect { get; private set; }

    /// <summary>The pivot as a fraction of the rect, (0.5, 0.5) in the centre.</summary>
    public Vector2 pivot { get; private set; }

    /// <summary>Slice borders in pixels for sliced images: left, bottom, right, top.</summary>
    public SpriteBorder border { get; set; }

    /// <summary>A sprite over part of a texture; the rect is clamped to the texture.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot)
    {
        if (texture is null) throw new ArgumentNullException(nameof(texture));
        float x = Math.Clamp(rect.x, 0f, texture.width);
        float y = Math.Clamp(rect.y, 0f, texture.height);
        float w = Math.Clamp(rect.width, 0f, texture.width - x);
        float h = Math.Clamp(rect.height, 0f, texture.height - y);
        return new Sprite { texture = texture, rect = new Rect(x, y, w, h), pivot = pivot };
    }

    /// <summary>A sprite over the whole texture with its pivot in the centre.</summary>
    public static Sprite Create(Texture2D texture) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));
}
