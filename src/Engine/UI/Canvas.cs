using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

/// <summary>
/// A screen overlay that lays out and draws the UI elements below it. Canvas units come from the reference
/// resolution: by default the screen is scaled so the whole reference fits (<see cref="ScaleToFit"/>), and the
/// canvas grows along the longer side, where anchored elements spread out. Higher sorting orders draw on top;
/// equal orders draw in creation order.
/// </summary>
public sealed partial class Canvas : Behaviour
{
    private Vector2 _referenceResolution = new(1280f, 720f);
    private float _matchWidthOrHeight = 0.5f;
    private CanvasScaleMode _scaleMode = CanvasScaleMode.Fit;
    private int _sortingOrder;
    [NonSerialized] internal long _sequence;

    /// <summary>The layout size in canvas units that the screen is scaled from.</summary>
    public Vector2 referenceResolution { get => _referenceResolution; set { _referenceResolution = value; RectTransform.LayoutStamp++; } }

    /// <summary>0 scales by width, 1 by height, between blends the two logarithmically.</summary>
    public float matchWidthOrHeight { get => _matchWidthOrHeight; set { _matchWidthOrHeight = Mathf.Clamp01(value); RectTransform.LayoutStamp++; } }

    /// <summary>Whether the reference fits the screen or the two ratios blend by <see cref="matchWidthOrHeight"/>.</summary>
    public CanvasScaleMode scaleMode { get => _scaleMode; set { _scaleMode = value; RectTransform.LayoutStamp++; } }

    /// <summary>Canvases draw in increasing order; higher ones are on top and catch the pointer first.</summary>
    public int sortingOrder { get => _sortingOrder; set => _sortingOrder = value; }

    /// <summary>Screen pixels per canvas unit at the current screen size.</summary>
    public float scaleFactor
    {
        get
        {
            var engine = _gameObject._engine;
            return _scaleMode == CanvasScaleMode.Fit
                ? ScaleToFit(engine.ScreenWidth, engine.ScreenHeight, _referenceResolution)
                : ScaleFor(engine.ScreenWidth, engine.ScreenHeight, _referenceResolution, _matchWidthOrHeight);
        }
    }

    /// <summary>The canvas's size in canvas units at the current screen size.</summary>
    public Vector2 size
    {
        get
        {
            var engine = _gameObject._engine;
            float s = scaleFactor;
            return new Vector2(engine.ScreenWidth / s, engine.ScreenHeight / s);
        }
    }

    /// <summary>The canvas's rectangle, in canvas units.</summary>
    public RectTransform rectTransform => transform as RectTransform;

    /// <summary>Whether no ancestor carries a canvas; nested canvases lay out and draw as part of their root.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform._parent; t is not null; t = t._parent)
                if (t._gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>The outermost canvas this one belongs to.</summary>
    public Canvas rootCanvas
    {
        get
        {
            Canvas found = this;
            for (var t = transform._parent; t is not null; t = t._parent)
            {
                var c = t._gameObject.GetComponent<Canvas>();
                if (c != null) found = c;
            }
            return found;
        }
    }

    /// <summary>The scale for a screen: width and height ratios to the reference, blended in log space by <paramref name="match"/>.</summary>
    public static float ScaleFor(int screenWidth, int screenHeight, Vector2 reference, float match = 0.5f)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || reference.x <= 0f || reference.y <= 0f) return 1f;
        float logW = MathF.Log2(screenWidth / reference.x);
        float logH = MathF.Log2(screenHeight / reference.y);
        return MathF.Pow(2f, logW + (logH - logW) * Mathf.Clamp01(match));
    }

    /// <summary>The largest scale at which the whole reference fits the screen: the shorter side's ratio.</summary>
    public static float ScaleToFit(int screenWidth, int screenHeight, Vector2 reference)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || reference.x <= 0f || reference.y <= 0f) return 1f;
        return MathF.Min(screenWidth / reference.x, screenHeight / reference.y);
    }

    /// <summary>The scale for a screen against the 1280x720 reference, matching width and height equally.</summary>
    public static float ScaleFor(int screenWidth, int screenHeight) => ScaleFor(screenWidth, screenHeight, new Vector2(1280f, 720f));

    /// <summary>A point in screen pixels (origin bottom-left) to canvas units.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen) => screen / scaleFactor;

    /// <summary>A point in canvas units to screen pixels (origin bottom-left).</summary>
    public Vector2 CanvasToScreenPoint(Vector2 canvasPoint) => canvasPoint * scaleFactor;

    internal override void OnAttached() => CanvasRegistry.For(_gameObject._engine).Add(this);

    internal override void OnRemoved() => CanvasRegistry.For(_gameObject._engine).Remove(this);
}
