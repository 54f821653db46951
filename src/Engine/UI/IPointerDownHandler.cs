namespace SchoolEscape.Engine.UI;

/// <summary>Receives a call when the pointer is pressed over the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
