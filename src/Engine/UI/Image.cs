using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.UI;

/// <summary>A sprite or a plain colour rectangle; filled images show bars and rings by <see cref="fillAmount"/>.</summary>
public sealed class Image : Graphic
{
    private Sprite _sprite;
    private ImageType _type = ImageType.Simple;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private int _fillOrigin;
    private bool _fillClockwise = true;
    private float _fillAmount = 1f;
    private bool _preserveAspect;
    [NonSerialized] private Sprite _overrideSprite;

    /// <summary>The picture; null draws a plain rectangle in the colour.</summary>
    public Sprite sprite { get => _sprite; set => _sprite = value; }

    /// <summary>A picture shown in place of the sprite (a button's swapped state) without changing it.</summary>
    public Sprite overrideSprite { get => _overrideSprite ?? _sprite; set => _overrideSprite = value; }

    /// <summary>The picture that is drawn: the override when set, the sprite otherwise.</summary>
    public Sprite activeSprite => _overrideSprite ?? _sprite;

    /// <summary>How the sprite spreads over the rectangle: simple, sliced, tiled or filled.</summary>
    public ImageType type { get => _type; set => _type = value; }
    /// <summary>How a filled image reveals its fill: a bar across or up, or a sweep of 90, 180 or 360 degrees.</summary>
    public FillMethod fillMethod { get => _fillMethod; set => _fillMethod = value; }

    /// <summary>Where the fill starts; see <see cref="FillOrigin"/>.</summary>
    public int fillOrigin { get => _fillOrigin; set => _fillOrigin = value; }

    /// <summary>The direction a ring fill grows in.</summary>
    public bool fillClockwise { get => _fillClockwise; set => _fillClockwise = value; }

    /// <summary>The shown part of a filled image, clamped to 0..1 on every write.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle.</summary>
    public bool preserveAspect { get => _preserveAspect; set => _preserveAspect = value; }

    /// <summary>Resizes the element to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null || rectTransform is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = _sprite.rect.size;
    }
}
