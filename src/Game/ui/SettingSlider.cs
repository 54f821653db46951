/*
 * Edits one of three player settings, with the setting field choosing the range, the step and the
 * property behind Value. Pointer events forwarded by SliderTrack and the step methods all assign
 * Value, whose setter clamps, stores and redraws. Update redraws too once the settings version
 * differs from the one last drawn, which picks up changes made elsewhere.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Game.ui;

/// <summary>
/// A setting's slider: a track whose fill shows the value, pressed or dragged to set it, and − / + buttons that step
/// it (the keys' way to set it). The value goes to the player's settings at once.
/// </summary>
public sealed class SettingSlider : MonoBehaviour
{
    public enum Setting { MusicVolume, EffectsVolume, MouseSensitivity }

    public Setting setting;
    public RectTransform track;
    public Image fill;
    public Text valueText;

    private int _shownVersion = -1;

    public int Min => setting == Setting.MouseSensitivity ? GameSettings.MinSensitivity : 0;
    public int Max => setting == Setting.MouseSensitivity ? GameSettings.MaxSensitivity : 100;
    public int StepSize => setting == Setting.MouseSensitivity ? 25 : 10;

    public int Value
    {
        get
        {
            var s = Settings;
            return setting switch { Setting.MusicVolume => s.MusicVolume, Setting.EffectsVolume => s.EffectsVolume, _ => s.MouseSensitivity };
        }
        set
        {
            var s = Settings;
            // Callers may overshoot: stepping a volume up from 95 asks for 105 and stores 100.
            int v = Math.Clamp(value, Min, Max);
            switch (setting)
            {
                case Setting.MusicVolume: s.MusicVolume = v; break;
                case Setting.EffectsVolume: s.EffectsVolume = v; break;
                default: s.MouseSensitivity = v; break;
            }
            Show();
        }
    }

    public void StepDown() => Value = Value - StepSize;

    public void StepUp() => Value = Value + StepSize;

    public void OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData);

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData);

    protected override void OnEnable() => Show();

    protected override void Update()
    {
        if (Settings.Version != _shownVersion) Show();
    }

    private void SetFromPointer(PointerEventData eventData)
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null || track == null) return;
        var r = track.CanvasRect;
        // The pointer is converted to canvas units before it is measured against the track;
        // dragging past either end holds 0 or 1.
        float t = Math.Clamp((canvas.ScreenToCanvasPoint(eventData.position).x - r.xMin) / r.width, 0f, 1f);
        int raw = Min + (int)MathF.Round(t * (Max - Min));
        // Snaps to multiples of 5: on a volume, t = 0.43 gives raw 43, 43 / 5 = 8.6 rounds to 9,
        // and 45 is stored.
        Value = (int)MathF.Round(raw / 5f) * 5;
    }

    private void Show()
    {
        _shownVersion = Settings.Version;
        int v = Value;
        // Without the float cast, integer division would leave the bar empty for values below Max.
        if (fill != null) fill.fillAmount = (v - Min) / (float)(Max - Min);
        if (valueText != null) valueText.text = v + "%";
    }

    private static GameSettings Settings => GameSettings.Of(GameEngine.Current);
}
