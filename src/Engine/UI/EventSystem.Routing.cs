/*
 * Turns the changing state of one pointer into calls on UI components. Handle stores the new
 * position and raycast hit, calls SetHover, and then Press, MoveWhilePressed or Release as the
 * button state requires. These find their targets with FindHandler and deliver through Send. The
 * press and drag targets stay on the PointerEventData and the click target in _pressClick by slot,
 * so later events of a press go to objects chosen when it began.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

public sealed partial class EventSystem
{
    private void Press(PointerEventData p, GameObject hit)
    {
        p.pressed = true;
        p.pressPosition = p.position;
        p.delta = Vector2.zero;
        p.dragging = false;
        p.eligibleForClick = true;
        // Reset before Down is sent, so a Down handler can turn it off for this press alone, as
        // OnScreenStick and OnScreenLookArea do.
        p.useDragThreshold = true;
        var down = FindHandler(hit, PointerEventKind.Down);
        var click = FindHandler(hit, PointerEventKind.Click);
        // Without a Down handler the click target becomes the press target, and Release sends Up
        // to it.
        p.pointerPress = down ?? click;
        p.pointerDrag = FindHandler(hit, PointerEventKind.Drag);
        if (down != null) Send(down, PointerEventKind.Down, p);
        _pressClick[SlotOf(p)] = click;
    }

    private void MoveWhilePressed(PointerEventData p)
    {
        var drag = p.pointerDrag;
        if (drag == null) return;
        if (!p.dragging)
        {
            // Measured from the press position, so slow moves add up. At a threshold of 10, an
            // offset of (6, 7) gives 85 < 100 and waits, while (6, 8) gives 100 and starts the
            // drag.
            if (p.useDragThreshold && (p.position - p.pressPosition).sqrMagnitude < pixelDragThreshold * pixelDragThreshold) return;
            p.dragging = true;
            Send(drag, PointerEventKind.BeginDrag, p);
        }
        // The report that starts a drag also sends Drag right after BeginDrag, unless the pointer
        // did not move in it.
        if (p.delta.x != 0f || p.delta.y != 0f) Send(drag, PointerEventKind.Drag, p);
    }

    /// <summary>
    /// Handlers run in the order Up, Click, EndDrag, and the targets are cleared only afterwards.
    /// When a pointer is removed, the click test uses the hit of its last report.
    /// </summary>
    private void Release(PointerEventData p)
    {
        p.pressed = false;
        int slot = SlotOf(p);
        var press = p.pointerPress;
        var click = _pressClick[slot];
        _pressClick[slot] = null;
        if (press != null) Send(press, PointerEventKind.Up, p);
        // Press and release may hit different children, as long as both climb to the same click
        // handler.
        if (click != null && p.eligibleForClick && ReferenceEquals(FindHandler(p.pointerCurrentRaycast, PointerEventKind.Click), click))
        {
            p.clickCount++;
            Send(click, PointerEventKind.Click, p);
        }
        if (p.dragging && p.pointerDrag != null) Send(p.pointerDrag, PointerEventKind.EndDrag, p);
        p.dragging = false;
        p.pointerPress = null;
        p.pointerDrag = null;
    }

    private void SetHover(PointerEventData p, GameObject hit)
    {
        var enter = FindHandler(hit, PointerEventKind.Enter);
        var old = p.pointerEnter;
        // Moving between children of one Enter handler changes nothing, so no events are sent.
        if (ReferenceEquals(old, enter)) return;
        p.pointerEnter = enter;
        if (old != null) Send(old, PointerEventKind.Exit, p);
        if (enter != null) Send(enter, PointerEventKind.Enter, p);
    }

    private int SlotOf(PointerEventData p)
    {
        for (int i = 0; i < MaxPointers; i++) if (ReferenceEquals(_pointers[i], p)) return i;
        return -1;
    }

    /// <summary>The nearest object, the start or an ancestor, with an enabled handler for the event.</summary>
    private static GameObject FindHandler(GameObject start, PointerEventKind kind)
    {
        for (var t = start?.transform; t is not null; t = t._parent)
        {
            var go = t._gameObject;
            // An inactive or destroyed object ends the search with no target; its ancestors are
            // not tried.
            if (go._destroyed || !go._activeInHierarchy) return null;
            var comps = go._components;
            for (int i = 0; i < comps.Count; i++)
                if (Handles(comps[i], kind)) return go;
        }
        return null;
    }

    private static bool Handles(Component c, PointerEventKind kind)
    {
        // A component that is not a Behaviour has no enabled flag and counts as enabled.
        if (c._destroyed || (c is Behaviour b && !b._enabled)) return false;
        return kind switch
        {
            PointerEventKind.Down => c is IPointerDownHandler,
            PointerEventKind.Up => c is IPointerUpHandler,
            PointerEventKind.Click => c is IPointerClickHandler,
            PointerEventKind.BeginDrag => c is IBeginDragHandler,
            PointerEventKind.Drag => c is IDragHandler,
            PointerEventKind.EndDrag => c is IEndDragHandler,
            PointerEventKind.Enter => c is IPointerEnterHandler,
            PointerEventKind.Exit => c is IPointerExitHandler,
            _ => false,
        };
    }

    /// <summary>Calls the event on every enabled handler of the object; a throwing handler is logged and the frame goes on.</summary>
    private void Send(GameObject go, PointerEventKind kind, PointerEventData data)
    {
        if (go == null) return;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!Handles(c, kind)) continue;
            // Checked again for each component because an earlier handler may have deactivated the
            // object. Exit is exempt, so hover can still be undone on an object that was hidden.
            if (kind != PointerEventKind.Exit && !go._activeInHierarchy) return;
            try
            {
                switch (kind)
                {
                    case PointerEventKind.Down: ((IPointerDownHandler)c).OnPointerDown(data); break;
                    case PointerEventKind.Up: ((IPointerUpHandler)c).OnPointerUp(data); break;
                    case PointerEventKind.Click: ((IPointerClickHandler)c).OnPointerClick(data); break;
                    case PointerEventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
                    case PointerEventKind.Drag: ((IDragHandler)c).OnDrag(data); break;
                    case PointerEventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
                    case PointerEventKind.Enter: ((IPointerEnterHandler)c).OnPointerEnter(data); break;
                    case PointerEventKind.Exit: ((IPointerExitHandler)c).OnPointerExit(data); break;
                }
            }
            catch (Exception ex)
            {
                _engine.ReportHookException(c, kind.ToString(), ex);
            }
        }
    }
}
