namespace SchoolEscape.Engine.UI;

/// <summary>Receives a call when the pointer comes over the element.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
