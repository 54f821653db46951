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
        var down = FindHandler(hit, UiEvent.Down);
        var click = FindHandler(hit, UiEvent.Click);
        p.pointerPress = down ?? click;
        p.pointerDrag = FindHandler(hit, UiEvent.Drag);
        if (down != null) Send(down, UiEvent.Down, p);
        _pressClick[SlotOf(p)] = click;
    }

    private void MoveWhilePressed(PointerEventData p)
    {
        var drag = p.pointerDrag;
        if (drag == null) return;
        if (!p.dragging)
        {
            if ((p.position - p.pressPosition).sqrMagnitude < pixelDragThreshold * pixelDragThreshold) return;
            p.dragging = true;
            Send(drag, UiEvent.BeginDrag, p);
        }
        if (p.delta.x != 0f || p.delta.y != 0f) Send(drag, UiEvent.Drag, p);
    }

    private void Release(PointerEventData p)
    {
        p.pressed = false;
        int slot = SlotOf(p);
        var press = p.pointerPress;
        var click = _pressClick[slot];
        _pressClick[slot] = null;
        if (press != null) Send(press, UiEvent.Up, p);
        if (click != null && p.eligibleForClick && ReferenceEquals(FindHandler(p.pointerCurrentRaycast, UiEvent.Click), click))
        {
            p.clickCount++;
            Send(click, UiEvent.Click, p);
        }
        if (p.dragging && p.pointerDrag != null) Send(p.pointerDrag, UiEvent.EndDrag, p);
        p.dragging = false;
        p.pointerPress = null;
        p.pointerDrag = null;
    }

    private void SetHover(PointerEventData p, GameObject hit)
    {
        var enter = FindHandler(hit, UiEvent.Enter);
        var old = p.pointerEnter;
        if (ReferenceEquals(old, enter)) return;
        p.pointerEnter = enter;
        if (old != null) Send(old, UiEvent.Exit, p);
        if (enter != null) Send(enter, UiEvent.Enter, p);
    }

    private int SlotOf(PointerEventData p)
    {
        for (int i = 0; i < MaxPointers; i++) if (ReferenceEquals(_pointers[i], p)) return i;
        return -1;
    }

    /// <summary>The nearest object, the start or an ancestor, with an enabled handler for the event.</summary>
    private static GameObject FindHandler(GameObject start, UiEvent kind)
    {
        for (var t = start?.transform; t is not null; t = t._parent)
        {
            var go = t._gameObject;
            if (go._destroyed || !go._activeInHierarchy) return null;
            var comps = go._components;
            for (int i = 0; i < comps.Count; i++)
                if (Handles(comps[i], kind)) return go;
        }
        return null;
    }

    private static bool Handles(Component c, UiEvent kind)
    {
        if (c._destroyed || (c is Behaviour b && !b._enabled)) return false;
        return kind switch
        {
            UiEvent.Down => c is IPointerDownHandler,
            UiEvent.Up => c is IPointerUpHandler,
            UiEvent.Click => c is IPointerClickHandler,
            UiEvent.BeginDrag => c is IBeginDragHandler,
            UiEvent.Drag => c is IDragHandler,
            UiEvent.EndDrag => c is IEndDragHandler,
            UiEvent.Enter => c is IPointerEnterHandler,
            UiEvent.Exit => c is IPointerExitHandler,
            _ => false,
        };
    }

    /// <summary>Calls the event on every enabled handler of the object; a throwing handler is logged and the frame goes on.</summary>
    private void Send(GameObject go, UiEvent kind, PointerEventData data)
    {
        if (go == null) return;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!Handles(c, kind)) continue;
            if (kind != UiEvent.Exit && !go._activeInHierarchy) return;
            try
            {
                switch (kind)
                {
                    case UiEvent.Down: ((IPointerDownHandler)c).OnPointerDown(data); break;
                    case UiEvent.Up: ((IPointerUpHandler)c).OnPointerUp(data); break;
                    case UiEvent.Click: ((IPointerClickHandler)c).OnPointerClick(data); break;
                    case UiEvent.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
                    case UiEvent.Drag: ((IDragHandler)c).OnDrag(data); break;
                    case UiEvent.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
                    case UiEvent.Enter: ((IPointerEnterHandler)c).OnPointerEnter(data); break;
                    case UiEvent.Exit: ((IPointerExitHandler)c).OnPointerExit(data); break;
                }
            }
            catch (Exception ex)
            {
                _engine.ReportHookException(c, kind.ToString(), ex);
            }
        }
    }
}
