namespace SchoolEscape.Engine.UI;

/// <summary>Receives a call when the pointer leaves the element.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
