using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Game.ui;

/// <summary>The display and control switches of the settings window, each kept in the player's settings at once.</summary>
public partial class SettingPanel
{
    public const string InvertYButton = "inverty_btn";
    public const string MouseCaptureButton = "mousecapture_btn";
    public const string TouchControlsButton = "touchcontrols_btn";
    public const string FullscreenButton = "fullscreen_btn";
    public const string VSyncButton = "vsync_btn";
    public const string ShowFpsButton = "showfps_btn";
    public const string FrameCapButton = "framecap_btn";
    public const string NoCapText = "不限";

    public Image invertYImage;
    public Image mouseCaptureImage;
    public Image touchControlsImage;
    public Image fullscreenImage;
    public Image vsyncImage;
    public Image showFpsImage;
    public Text frameCapText;

    private int _shownSettings = -1;

    /// <summary>Flips or steps the setting behind an option button; false for a button that is not one.</summary>
    private bool OnOptionClick(string buttonName)
    {
        var s = Settings;
        switch (buttonName)
        {
            case InvertYButton: s.InvertY = !s.InvertY; break;
            case MouseCaptureButton: s.MouseCapture = !s.MouseCapture; break;
            case TouchControlsButton: s.TouchControls = !s.TouchControls; break;
            case FullscreenButton: s.Fullscreen = !s.Fullscreen; break;
            case VSyncButton: s.VSync = !s.VSync; break;
            case ShowFpsButton: s.ShowFps = !s.ShowFps; break;
            case FrameCapButton: s.CycleFrameCap(); break;
            default: return false;
        }
        ShowOptions();
        return true;
    }

    /// <summary>Shows every option as the settings hold it; F11 changes full screen behind the panel's back, so it is read each frame.</summary>
    public void ShowOptions()
    {
        var s = Settings;
        _shownSettings = s.Version;
        SetSwitch(invertYImage, s.InvertY);
        SetSwitch(mouseCaptureImage, s.MouseCapture);
        SetSwitch(touchControlsImage, s.TouchControls);
        SetSwitch(fullscreenImage, s.Fullscreen);
        SetSwitch(vsyncImage, s.VSync);
        SetSwitch(showFpsImage, s.ShowFps);
        if (frameCapText != null) frameCapText.text = s.FrameCap == 0 ? LanguageManager.getLanguageText(NoCapText) : s.FrameCap.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowKeys();
    }

    private void ShowOptionsIfChanged()
    {
        if (Settings.Version != _shownSettings) ShowOptions();
    }

    private static void SetSwitch(Image image, bool on)
    {
        if (image != null) ShowSwitch(image, !on);
    }

    private static GameSettings Settings => GameSettings.Of(GameEngine.Current);
}
