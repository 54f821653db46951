using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

/// <summary>An on-screen hold button (jump, interact): reports true while pressed and false on release, and a click.</summary>
public sealed class OnScreenButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>True on press, false on release.</summary>
    public UIEvent<bool> buttonStateOutputEvent = new();

    /// <summary>Raised when the press is released over the button.</summary>
    public UIEvent buttonClickOutputEvent = new();

    [NonSerialized] private int _pointerId = int.MinValue;

    /// <summary>Whether a pointer holds the button.</summary>
    public bool isPressed => _pointerId != int.MinValue;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isPressed) return;
        _pointerId = eventData.pointerId;
        buttonStateOutputEvent.Invoke(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.pointerId != _pointerId) return;
        _pointerId = int.MinValue;
        buttonStateOutputEvent.Invoke(false);
    }

    public void OnPointerClick(PointerEventData eventData) => buttonClickOutputEvent.Invoke();

    internal override void OnEnabledChanged(bool value)
    {
        if (!value) Release();
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (!active) Release();
    }

    private void Release()
    {
        if (!isPressed) return;
        _pointerId = int.MinValue;
        buttonStateOutputEvent.Invoke(false);
    }
}
