using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

public sealed partial class EventSystem
{
    private readonly GameObject[] _pressClick = new GameObject[MaxPointers];

    /// <summary>The topmost shown element that catches the pointer at a screen point, or null.</summary>
    public GameObject Raycast(Vector2 screenPosition)
    {
        CanvasRegistry.For(_engine).GetDrawOrder(_canvases);
        for (int c = _canvases.Count - 1; c >= 0; c--)
        {
            var canvas = _canvases[c];
            var point = canvas.ScreenToCanvasPoint(screenPosition);
            canvas.GetGraphics(_graphics);
            for (int g = _graphics.Count - 1; g >= 0; g--)
                if (_graphics[g].CatchesPointerAt(point)) { var hit = _graphics[g].gameObject; _graphics.Clear(); return hit; }
        }
        _graphics.Clear();
        return null;
    }

    /// <summary>
    /// Presses and releases a pointer on an object at once, as a tap on it would, whatever covers it:
    /// down, up and click go to the handlers on it or its ancestors. Returns whether a click handler received it.
    /// </summary>
    public bool Click(GameObject target)
    {
        if (target == null || !target.activeInHierarchy) return false;
        var p = _synthetic;
        p.pointerId = -100;
        p.button = PointerButton.Left;
        p.position = ScreenCenterOf(target);
        p.pressPosition = p.position;
        p.delta = Vector2.zero;
        p.pointerCurrentRaycast = target;
        p.dragging = false;
        p.eligibleForClick = true;
        var down = FindHandler(target, PointerEventKind.Down);
        var click = FindHandler(target, PointerEventKind.Click);
        p.pointerPress = down ?? click;
        p.pressed = true;
        if (down != null) Send(down, PointerEventKind.Down, p);
        p.pressed = false;
        if (p.pointerPress != null) Send(p.pointerPress, PointerEventKind.Up, p);
        bool clicked = click != null && target.activeInHierarchy;
        if (clicked) Send(click, PointerEventKind.Click, p);
        p.pointerPress = null;
        return clicked;
    }

    /// <summary>Clicks a button's object; false when it is hidden or has no click handler.</summary>
    public bool Click(Button button) => button != null && Click(button.gameObject);

    /// <summary>The screen point at the centre of a UI object, where a tap on it lands; zero for an object with no rect.</summary>
    public static Vector2 ScreenCenterOf(GameObject go)
    {
        if (go.transform is not RectTransform rt) return Vector2.zero;
        var canvas = rt.gameObject.GetComponentInParent<Canvas>();
        var centre = rt.CanvasRect.center;
        return canvas != null ? canvas.CanvasToScreenPoint(centre) : centre;
    }
}
