using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// One section of the settings window: rows one under the other, each a caption on the left and its control on the
/// right. <see cref="Row"/> gives the next row's control area (260x48 units); a section holds <see cref="Capacity"/> rows.
/// </summary>
public sealed class SettingsPage
{
    public const float Width = 720f;
    public const float Height = 290f;
    public const float RowHeight = 58f;
    public const int Capacity = 5;
    public const float ControlX = 400f;
    public const float ControlWidth = 300f;
    public const float ControlHeight = 48f;

    private static readonly Color Ink = new(0.3f, 0.18f, 0.1f);
    private int _rows;

    public SettingsPage(RectTransform root, SettingPanel panel)
    {
        Root = root;
        Panel = panel;
    }

    public RectTransform Root { get; }
    public SettingPanel Panel { get; }

    /// <summary>A new row: its caption, and the area its control goes in, from that area's top-left corner.</summary>
    public Transform Row(string name, string caption)
    {
        if (_rows == Capacity) throw new InvalidOperationException("The settings section " + Root.name + " is full; add the row to another section.");
        float y = _rows++ * RowHeight;
        UiBuilder.Label(name + "Label", Root, 30f, y, ControlX - 40f, RowHeight, caption, 30, Ink, TextAnchor.MiddleLeft);
        return UiBuilder.Node(name, Root, ControlX, y + (RowHeight - ControlHeight) * 0.5f, ControlWidth, ControlHeight);
    }

    /// <summary>An on/off switch row; its button is named <paramref name="button"/> and the panel flips it by that name.</summary>
    public Image Switch(string name, string caption, string button)
    {
        var area = Row(name, caption);
        return (Image)UiBuilder.Button(button, area, 0f, -4f, 120f, 56f, SettingPanel.SwitchOnPath, null, 0, null, null).targetGraphic;
    }

    /// <summary>A row whose button shows a choice and moves to the next one on a press.</summary>
    public Text Choice(string name, string caption, string button)
    {
        var area = Row(name, caption);
        var b = UiBuilder.Button(button, area, 0f, 0f, 180f, ControlHeight, PictureLibrary.SmallButton, "", 26, null, null);
        return b.GetComponentInChildren<Text>();
    }

    /// <summary>A slider row: − and + buttons around a track whose fill shows the value, and the value beside them.</summary>
    public SettingSlider Slider(string name, string caption, SettingSlider.Setting setting)
    {
        var area = Row(name, caption);
        var slider = area.gameObject.AddComponent<SettingSlider>();
        slider.setting = setting;
        UiBuilder.Button(name + "_down", area, 0f, 4f, 40f, 40f, PictureLibrary.SmallButton, "−", 28, slider, nameof(SettingSlider.StepDown));
        var fill = UiBuilder.ProgressBar(area, "Track", "Fill", 48f, 12f, 150f, 24f, 3f, true, out var track);
        track.raycastTarget = true;
        UiBuilder.Button(name + "_up", area, 206f, 4f, 40f, 40f, PictureLibrary.SmallButton, "+", 28, slider, nameof(SettingSlider.StepUp));
        slider.track = (RectTransform)track.transform;
        slider.fill = fill;
        slider.valueText = UiBuilder.Label("Value", area, 250f, 0f, 70f, ControlHeight, "", 24, Ink, TextAnchor.MiddleLeft);
        // The track hands its presses and drags to the slider on the row.
        track.gameObject.AddComponent<SliderTrack>().slider = slider;
        return slider;
    }
}
