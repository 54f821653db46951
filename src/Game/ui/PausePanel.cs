using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Game.ui;

/// <summary>
/// The pause over a frozen match: the dimmed view, "暂停", resume and settings. The pause key, the Pause key, the
/// pad's select or start button, a click on the view or Esc (through <see cref="EscapeKey"/>) resumes; the settings
/// open over it and the match stays frozen behind them.
/// </summary>
public class PausePanel : WindowManager
{
    public const string ResumeButton = "resume_btn";
    public const string SettingsButton = "pause_setting_btn";
    public const string CoverName = "Cover";

    public MatchPause pause;
    public SettingPanel settingPanel;

    private int _openedFrame = -1;

    protected override void OnEnable() => _openedFrame = Engine.Timing.Time.frameCount;

    public override void OnBtnClick(GameObject go)
    {
        switch (go.name)
        {
            case ResumeButton:
            case CoverName:
                pause.Resume();
                break;
            case SettingsButton:
                settingPanel.SetWndState(true);
                break;
        }
    }

    protected override void Update()
    {
        if (Engine.Timing.Time.frameCount == _openedFrame || settingPanel.gameObject.activeInHierarchy) return;
        var devices = InputDevices.Current;
        if (MatchPause.PausePressed(devices, GameSettings.Of(Engine.Hosting.GameEngine.Current).Keys)
            || devices.gamepad.WasPressedThisFrame(GamepadButton.Start) || devices.gamepad.WasPressedThisFrame(GamepadButton.South))
            pause.Resume();
    }
}
