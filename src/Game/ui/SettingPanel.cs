/*
 * Handles the settings buttons by the name of the clicked object, so renaming a button object in
 * the scene breaks its case here. The sound switches flip the mute flags on SoundManager's sources
 * and then pick the picture from the new state. Continue and return hand over to
 * ResumeRunningMatch and ReturnToMenu, which both cope with no match being loaded.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.progress;

namespace SchoolEscape.Game.ui;

/// <summary>Music and sound switches; during a match also the pause menu.</summary>
public partial class SettingPanel : WindowManager
{
    public const string SwitchOnPath = "PeekIcon/sz_kai";
    public const string SwitchOffPath = "PeekIcon/sz_guan";

    public Image musicImage;
    public Image effectImage;

    public override void OnBtnClick(GameObject go)
    {
        switch (go.name)
        {
            case "coutinue_btn":
            case "cancel_btn":
                // Both buttons close the panel; ResumeRunningMatch returns at once when there is
                // no GameSys, so this also serves the menu.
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
        }
    }

    public void OnMusicClick()
    {
        var bg = SoundManager.instance.m_Bg;
        bg.mute = !bg.mute;
        musicImage.sprite = SwitchPicture(bg.mute);
    }

    public void OnEffectClick()
    {
        var sound = SoundManager.instance;
        sound.m_Effect.mute = !sound.m_Effect.mute;
        sound.m_Other.mute = !sound.m_Other.mute;
        sound.m_Other1.mute = !sound.m_Other1.mute;
        // Each source flips from its own state, and the picture follows m_Effect alone, so it
        // speaks for all three only while they agree.
        effectImage.sprite = SwitchPicture(sound.m_Effect.mute);
    }

    private static Sprite SwitchPicture(bool muted) =>
        AssetManager.instance.GetIconSprite2D(muted ? SwitchOffPath : SwitchOnPath);
}
