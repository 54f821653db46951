namespace SchoolEscape.Engine.UI;

/// <summary>The pictures a sprite-swap button shows in its states; the image's own sprite is the normal one.</summary>
public struct SpriteState
{
    public Sprite highlightedSprite { get; set; }
    public Sprite pressedSprite { get; set; }
    public Sprite selectedSprite { get; set; }
    public Sprite disabledSprite { get; set; }
}
