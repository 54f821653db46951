using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.progress;

namespace SchoolEscape.Game.ui;

/// <summary>The settings window, in sections; during a match also the menu of the settings button (continue or leave).</summary>
public partial class SettingPanel : WindowManager
{
    public const string SwitchOnPath = "PeekIcon/sz_kai";
    public const string SwitchOffPath = "PeekIcon/sz_guan";

    public Image musicImage;
    public Image effectImage;

    public override void OnBtnClick(GameObject go)
    {
        int tab = TabOf(go.name);
        if (tab >= 0)
        {
            ShowSection(tab);
            return;
        }
        if (OnOptionClick(go.name) || OnKeyClick(go.name)) return;
        switch (go.name)
        {
            case "coutinue_btn":
            case "cancel_btn":
                SetWndState(false);
                ResumeRunningMatch();
                break;
            case "return_btn":
                ReturnToMenu();
                break;
            case "music_btn":
                OnMusicClick();
                break;
            case "effect_btn":
                OnEffectClick();
                break;
            case "aimode_btn":
                OnAiModeClick();
                break;
        }
    }

    /// <summary>A key being bound takes the next key press; the window shows what F11 or another panel changed. Esc closes it (see <see cref="EscapeKey"/>).</summary>
    protected override void Update()
    {
        if (CaptureKey(InputDevices.Current.keyboard)) return;
        ShowOptionsIfChanged();
    }

    public void OnMusicClick()
    {
        var bg = SoundManager.instance.m_Bg;
        bg.mute = !bg.mute;
        ShowSwitch(musicImage, bg.mute);
    }

    public void OnEffectClick()
    {
        var sound = SoundManager.instance;
        sound.m_Effect.mute = !sound.m_Effect.mute;
        sound.m_Other.mute = !sound.m_Other.mute;
        sound.m_Other1.mute = !sound.m_Other1.mute;
        ShowSwitch(effectImage, sound.m_Effect.mute);
    }

    private static Sprite SwitchPicture(bool muted) =>
        AssetManager.instance.GetIconSprite2D(muted ? SwitchOffPath : SwitchOnPath);
}
