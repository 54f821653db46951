using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

public sealed partial class RectTransform
{
    [NonSerialized] private Rect _rect;
    [NonSerialized] private Vector2 _canvasPivot;
    [NonSerialized] private Vector2 _canvasScale = Vector2.one;
    [NonSerialized] private int _keyLayout = -1;
    [NonSerialized] private int _keyTransform = -1;
    [NonSerialized] private int _keyWidth = -1;
    [NonSerialized] private int _keyHeight = -1;

    /// <summary>The pivot's position in canvas units.</summary>
    internal Vector2 CanvasPivot { get { EnsureLayout(); return _canvasPivot; } }

    /// <summary>The product of the UI ancestors' scales and this element's scale.</summary>
    internal Vector2 CanvasScale { get { EnsureLayout(); return _canvasScale; } }

    /// <summary>A copy's fields arrive after it was parented, so whatever layout it cached is stale.</summary>
    internal override void CopyEngineStateFrom(Component source)
    {
        _keyLayout = -1;
        LayoutStamp++;
    }

    /// <summary>Lays out a whole subtree, shown or not.</summary>
    internal static void LayOutTree(Transform t)
    {
        if (t is RectTransform rt) rt.EnsureLayout();
        var children = t._children;
        for (int i = 0; i < children.Count; i++) LayOutTree(children[i]);
    }

    private void EnsureLayout()
    {
        var engine = _gameObject?._engine;
        int w = engine?.ScreenWidth ?? 0, h = engine?.ScreenHeight ?? 0;
        if (_keyLayout == LayoutStamp && _keyTransform == UiChangeStamp && _keyWidth == w && _keyHeight == h) return;
        AdoptExternalMove();
        ComputeLayout();
        _keyLayout = LayoutStamp;
        _keyTransform = UiChangeStamp;
        _keyWidth = w;
        _keyHeight = h;
    }

    private void ComputeLayout()
    {
        var canvas = _gameObject?.GetComponent<Canvas>();
        if (canvas != null && canvas.isRootCanvas)
        {
            var size = canvas.size;
            _rect = new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
            _canvasPivot = new Vector2(_pivot.x * size.x, _pivot.y * size.y);
            _canvasScale = Vector2.one;
            // A root canvas sits with its bottom-left corner at its parent's origin, so UI world positions read in canvas units.
            WriteLocal(new Vector3(_canvasPivot.x, _canvasPivot.y, localPosition.z));
            return;
        }
        var parentRect = ParentRect();
        var ownSize = new Vector2(
            parentRect.width * (_anchorMax.x - _anchorMin.x) + _sizeDelta.x,
            parentRect.height * (_anchorMax.y - _anchorMin.y) + _sizeDelta.y);
        _rect = new Rect(-_pivot.x * ownSize.x, -_pivot.y * ownSize.y, ownSize.x, ownSize.y);
        var local = AnchorReference(parentRect) + _anchoredPosition;
        var scale = localScale;
        if (_parent is RectTransform p)
        {
            var ps = p.CanvasScale;
            var pp = p.CanvasPivot;
            _canvasPivot = new Vector2(pp.x + ps.x * local.x, pp.y + ps.y * local.y);
            _canvasScale = new Vector2(ps.x * scale.x, ps.y * scale.y);
        }
        else
        {
            _canvasPivot = local;
            _canvasScale = new Vector2(scale.x, scale.y);
        }
        WriteLocal(new Vector3(local.x, local.y, localPosition.z));
    }

    /// <summary>The point between the anchors that the anchored position is measured from.</summary>
    private Vector2 AnchorReference(Rect parentRect)
    {
        float ax = _anchorMin.x + (_anchorMax.x - _anchorMin.x) * _pivot.x;
        float ay = _anchorMin.y + (_anchorMax.y - _anchorMin.y) * _pivot.y;
        return new Vector2(parentRect.x + parentRect.width * ax, parentRect.y + parentRect.height * ay);
    }

    /// <summary>The parent's rectangle; a canvas on a plain transform counts as the whole canvas, bottom-left at its origin.</summary>
    private Rect ParentRect()
    {
        if (_parent is RectTransform p) return p.rect;
        var canvas = _parent?._gameObject.GetComponent<Canvas>();
        if (canvas == null) return default;
        var size = canvas.size;
        return new Rect(0f, 0f, size.x, size.y);
    }

    /// <summary>Keeps the base transform's local position in step, so world positions of UI objects read right.</summary>
    private void WriteLocal(Vector3 value)
    {
        if (localPosition != value) localPosition = value;
        _writtenLocal = localPosition;
    }

    /// <summary>A local position written through the base transform moves the anchored position to match.</summary>
    private void AdoptExternalMove()
    {
        var now = localPosition;
        if (now.x == _writtenLocal.x && now.y == _writtenLocal.y) return;
        _writtenLocal = now;
        var canvas = _gameObject?.GetComponent<Canvas>();
        if (canvas != null && canvas.isRootCanvas) return;
        _anchoredPosition = new Vector2(now.x, now.y) - AnchorReference(ParentRect());
        LayoutStamp++;
    }
}
