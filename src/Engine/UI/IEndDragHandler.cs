namespace SchoolEscape.Engine.UI;

/// <summary>Receives a call when the dragging pointer is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
