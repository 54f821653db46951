namespace SchoolEscape.Engine.UI;

/// <summary>Receives a call when the pointer that was pressed over the element is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
