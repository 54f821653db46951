using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

/// <summary>
/// An on-screen joystick: the finger's offset from the stick's centre, clamped to the movement range, moves the
/// handle and is reported as a value in -1..1 on both axes; releasing reports zero.
/// </summary>
public sealed class OnScreenStick : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The knob that follows the finger; optional.</summary>
    public RectTransform handle;

    /// <summary>How far the handle travels from the centre, in canvas units.</summary>
    public float movementRange = 50f;

    /// <summary>Reports the stick's value whenever it changes.</summary>
    public UIEvent<Vector2> stickOutputEvent = new();

    [NonSerialized] private int _pointerId = int.MinValue;
    [NonSerialized] private Vector2 _value;

    /// <summary>The value last reported.</summary>
    public Vector2 value => _value;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_pointerId != int.MinValue) return;
        _pointerId = eventData.pointerId;
        eventData.useDragThreshold = false;
        Follow(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.pointerId == _pointerId) Follow(eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.pointerId != _pointerId) return;
        _pointerId = int.MinValue;
        Report(Vector2.zero);
    }

    protected override void OnDisable()
    {
        if (_pointerId == int.MinValue) return;
        _pointerId = int.MinValue;
        Report(Vector2.zero);
    }

    private void Follow(Vector2 screenPosition)
    {
        var rt = transform as RectTransform;
        var canvas = GetComponentInParent<Canvas>();
        if (rt == null || canvas == null) return;
        var offset = canvas.ScreenToCanvasPoint(screenPosition) - rt.CanvasRect.center;
        float range = MathF.Max(1e-3f, movementRange);
        Report(Vector2.ClampMagnitude(offset, range) / range);
    }

    private void Report(Vector2 v)
    {
        _value = v;
        if (handle != null) handle.anchoredPosition = v * movementRange;
        stickOutputEvent.Invoke(v);
    }
}
