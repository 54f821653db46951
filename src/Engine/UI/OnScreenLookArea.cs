using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Engine.UI;

/// <summary>
/// An on-screen look area: while a finger drags over it, it reports the finger's movement since the previous
/// frame in canvas units (the reference point follows the finger), and zero once the finger rests or lifts.
/// </summary>
public sealed class OnScreenLookArea : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public float magnitudeMultiplier = 1f;
    public bool invertXOutputValue;
    public bool invertYOutputValue;

    /// <summary>Reports the per-frame movement.</summary>
    public UIEvent<Vector2> touchZoneOutputEvent = new();

    [NonSerialized] private int _pointerId = int.MinValue;
    [NonSerialized] private Vector2 _last;
    [NonSerialized] private int _reportedFrame = -1;
    [NonSerialized] private bool _reportedMotion;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_pointerId != int.MinValue) return;
        _pointerId = eventData.pointerId;
        _last = eventData.position;
        eventData.useDragThreshold = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.pointerId != _pointerId) return;
        var canvas = GetComponentInParent<Canvas>();
        float scale = canvas != null ? canvas.scaleFactor : 1f;
        var d = (eventData.position - _last) / scale * magnitudeMultiplier;
        _last = eventData.position;
        if (invertXOutputValue) d.x = -d.x;
        if (invertYOutputValue) d.y = -d.y;
        _reportedFrame = Time.frameCount;
        _reportedMotion = true;
        touchZoneOutputEvent.Invoke(d);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.pointerId != _pointerId) return;
        _pointerId = int.MinValue;
        if (_reportedMotion) Rest();
    }

    /// <summary>A frame without movement after one with movement reports zero, so a resting finger stops the look.</summary>
    protected override void LateUpdate()
    {
        if (_reportedMotion && _reportedFrame != Time.frameCount) Rest();
    }

    protected override void OnDisable()
    {
        _pointerId = int.MinValue;
        if (_reportedMotion) Rest();
    }

    private void Rest()
    {
        _reportedMotion = false;
        touchZoneOutputEvent.Invoke(Vector2.zero);
    }
}
