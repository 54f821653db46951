using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

/// <summary>
/// The placement of a UI element: a rectangle anchored to its parent's rectangle. Units are canvas units
/// (the canvas's reference resolution), origin at the canvas's bottom-left corner, y up.
/// Layout is worked out lazily and cached until any UI placement, transform or screen size changes.
/// </summary>
public sealed partial class RectTransform : Transform
{
    /// <summary>The two axes of a rectangle.</summary>
    public enum Axis { Horizontal, Vertical }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector3 _writtenLocal;

    public RectTransform() => _placesUi = true;

    /// <summary>Grows on every UI placement change anywhere; part of every cached layout's key.</summary>
    internal static int LayoutStamp;

    public Vector2 anchorMin { get => _anchorMin; set { AdoptExternalMove(); _anchorMin = value; Changed(); } }
    public Vector2 anchorMax { get => _anchorMax; set { AdoptExternalMove(); _anchorMax = value; Changed(); } }
    public Vector2 pivot { get => _pivot; set { AdoptExternalMove(); _pivot = value; Changed(); } }

    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 anchoredPosition
    {
        get { AdoptExternalMove(); return _anchoredPosition; }
        set { AdoptExternalMove(); _anchoredPosition = value; Changed(); }
    }

    /// <summary>Size added to the distance between the anchors.</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set { AdoptExternalMove(); _sizeDelta = value; Changed(); } }

    /// <summary>The lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - new Vector2(_sizeDelta.x * _pivot.x, _sizeDelta.y * _pivot.y);
        set
        {
            var d = value - offsetMin;
            AdoptExternalMove();
            _sizeDelta -= d;
            _anchoredPosition += new Vector2(d.x * (1f - _pivot.x), d.y * (1f - _pivot.y));
            Changed();
        }
    }

    /// <summary>The upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + new Vector2(_sizeDelta.x * (1f - _pivot.x), _sizeDelta.y * (1f - _pivot.y));
        set
        {
            var d = value - offsetMax;
            AdoptExternalMove();
            _sizeDelta += d;
            _anchoredPosition += new Vector2(d.x * _pivot.x, d.y * _pivot.y);
            Changed();
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect rect { get { EnsureLayout(); return _rect; } }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect().size;
        var d = _sizeDelta;
        if (axis == Axis.Horizontal) d.x = size - parentSize.x * (_anchorMax.x - _anchorMin.x);
        else d.y = size - parentSize.y * (_anchorMax.y - _anchorMin.y);
        sizeDelta = d;
    }

    /// <summary>Fills four corners in canvas units: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] fourCorners)
    {
        if (fourCorners == null || fourCorners.Length < 4) throw new ArgumentException("Needs an array of four corners.", nameof(fourCorners));
        var r = CanvasRect;
        fourCorners[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCorners[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCorners[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCorners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Fills four corners in local units, same order as the world corners.</summary>
    public void GetLocalCorners(Vector3[] fourCorners)
    {
        var r = rect;
        fourCorners[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCorners[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCorners[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCorners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>The element's rectangle in canvas units, with the scale of its UI ancestors applied.</summary>
    public Rect CanvasRect
    {
        get
        {
            EnsureLayout();
            float x0 = _canvasPivot.x + _canvasScale.x * _rect.xMin;
            float x1 = _canvasPivot.x + _canvasScale.x * _rect.xMax;
            float y0 = _canvasPivot.y + _canvasScale.y * _rect.yMin;
            float y1 = _canvasPivot.y + _canvasScale.y * _rect.yMax;
            return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
        }
    }

    /// <summary>Whether a point in canvas units falls inside the element.</summary>
    public bool ContainsCanvasPoint(Vector2 p)
    {
        var r = CanvasRect;
        return p.x >= r.xMin && p.x <= r.xMax && p.y >= r.yMin && p.y <= r.yMax;
    }

    /// <summary>Lays out at once, so the base transform's position reads right straight after a change.</summary>
    private void Changed()
    {
        LayoutStamp++;
        EnsureLayout();
    }

    protected override void OnParentChanged() => Changed();
}
