using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ui;

/// <summary>The track of a <see cref="SettingSlider"/>: where the pointer presses and drags it.</summary>
public sealed class SliderTrack : MonoBehaviour, IPointerDownHandler, IDragHandler
{
    public SettingSlider slider;

    public void OnPointerDown(PointerEventData eventData) => slider.OnPointerDown(eventData);

    public void OnDrag(PointerEventData eventData) => slider.OnDrag(eventData);
}
