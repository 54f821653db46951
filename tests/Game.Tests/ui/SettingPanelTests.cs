using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.Tests.scenes;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class SettingPanelTests : MenuFixture
{
    public SettingPanelTests()
    {
        Click(UiUnder("MainPanel", "setting_btn"));
        Tick();
    }

    [Fact]
    public void MusicSwitch_FlipsTheMusicChannelAndItsPicture()
    {
        var sound = SoundManager.instance;
        Click(UiUnder("SettingPanel", "music_btn"));
        Assert.True(sound.m_Bg.mute);
        Assert.False(sound.m_Effect.mute);
        Assert.Same(Resources.Load<Sprite>(SettingPanel.SwitchOffPath), Setting.musicImage.sprite);

        Click(UiUnder("SettingPanel", "music_btn"));
        Assert.False(sound.m_Bg.mute);
        Assert.Same(Resources.Load<Sprite>(SettingPanel.SwitchOnPath), Setting.musicImage.sprite);
    }

    [Fact]
    public void EffectSwitch_FlipsEachEffectChannelOnItsOwn()
    {
        var sound = SoundManager.instance;
        sound.m_Effect.mute = true;
        Click(UiUnder("SettingPanel", "effect_btn"));
        Assert.False(sound.m_Effect.mute);
        Assert.True(sound.m_Other.mute);
        Assert.True(sound.m_Other1.mute);
        Assert.False(sound.m_Bg.mute);
        Assert.Same(Resources.Load<Sprite>(SettingPanel.SwitchOnPath), Setting.effectImage.sprite);
    }

    [Fact]
    public void CancelInTheMenu_OnlyHidesThePanel()
    {
        Click(UiUnder("SettingPanel", "cancel_btn"));
        Assert.False(Setting.gameObject.activeSelf);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    private SettingPanel Setting => Game.mainPanel.settingPanel;
}
