using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

/// <summary>A drawable UI element: a colour (alpha fades it) and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.white;
    private bool _raycastTarget = true;
    [NonSerialized] private Color _tint = Color.white;

    public Color color { get => _color; set => _color = value; }

    /// <summary>Whether pointer events stop at this element; on by default.</summary>
    public bool raycastTarget { get => _raycastTarget; set => _raycastTarget = value; }

    /// <summary>A multiplier a button's colour transition sets; white when none.</summary>
    public Color tintColor { get => _tint; internal set => _tint = value; }

    /// <summary>The colour to draw with: the colour times the transition tint.</summary>
    public Color drawColor => _color * _tint;

    public RectTransform rectTransform => transform as RectTransform;

    /// <summary>The nearest canvas above or on this element, or null.</summary>
    public Canvas canvas
    {
        get
        {
            for (var t = transform; t is not null; t = t._parent)
            {
                var c = t._gameObject.GetComponent<Canvas>();
                if (c != null) return c;
            }
            return null;
        }
    }

    /// <summary>Whether the pointer at a canvas point would stop here.</summary>
    internal bool CatchesPointerAt(Vector2 canvasPoint) =>
        _raycastTarget && isActiveAndEnabled && transform is RectTransform rt && rt.ContainsCanvasPoint(canvasPoint);
}
