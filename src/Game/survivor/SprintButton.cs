using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.survivor;

/// <summary>The on-screen sprint toggle: a press switches sprinting on or off, so the finger is free to steer.</summary>
public partial class SprintButton : MonoBehaviour, IPointerDownHandler, IPointerClickHandler
{
    public UIEvent<bool> buttonStateOutputEvent = new();
    public UIEvent buttonClickOutputEvent = new();
    public bool isSprint;

    public void OnPointerDown(PointerEventData eventData)
    {
        isSprint = !isSprint;
        OutputButtonStateValue(isSprint);
    }

    public void OnPointerClick(PointerEventData eventData) => OutputButtonClickEvent();

    public void StopSprint()
    {
        isSprint = false;
        OutputButtonStateValue(false);
    }

    public void OutputButtonStateValue(bool buttonState) => buttonStateOutputEvent.Invoke(buttonState);

    public void OutputButtonClickEvent() => buttonClickOutputEvent.Invoke();
}
