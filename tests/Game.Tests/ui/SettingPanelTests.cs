/*
 * Works the settings panel from the main menu and checks that each control changes the sound
 * channels or GameSettings at once. The switches flip mute, while the sliders set gain, so the two
 * don't disturb each other's value. GameSettings.Version counts changes, which lets a test see
 * that one click makes exactly one.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.settings;
using SchoolEscape.Game.Tests.scenes;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class SettingPanelTests : MenuFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each begins with the panel freshly
    /// opened.
    /// </summary>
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
        // Muting one channel first sets the three apart. The click turns this one on and the other
        // two off, so each flips its own state instead of taking a common one.
        sound.m_Effect.mute = true;
        Click(UiUnder("SettingPanel", "effect_btn"));
        Assert.False(sound.m_Effect.mute);
        Assert.True(sound.m_Other.mute);
        Assert.True(sound.m_Other1.mute);
        Assert.False(sound.m_Bg.mute);
        // The picture follows m_Effect, so it shows on although the other two channels are now
        // muted.
        Assert.Same(Resources.Load<Sprite>(SettingPanel.SwitchOnPath), Setting.effectImage.sprite);
    }

    [Fact]
    public void VolumeSliders_StepTheSettings_AndTheChannelsFollowAtOnce()
    {
        var sound = SoundManager.instance;
        Click(UiUnder("SettingPanel", "MusicVolume_down"));
        Click(UiUnder("SettingPanel", "EffectsVolume_down"));
        Click(UiUnder("SettingPanel", "EffectsVolume_down"));
        Tick();

        var settings = GameSettings.Of(Engine);
        // One step down gives 90 and two give 80: the volumes start at 100 and move by ten.
        Assert.Equal((90, 80), (settings.MusicVolume, settings.EffectsVolume));
        // The gain is the setting divided by 100, so 90 becomes 0.9.
        Assert.Equal(0.9f, sound.m_Bg.gain, 3);
        Assert.Equal((0.8f, 0.8f, 0.8f), (sound.m_Effect.gain, sound.m_Other.gain, sound.m_Other1.gain));
        Assert.Equal("80%", UiUnder("SettingPanel", "EffectsVolume").GetComponent<SettingSlider>().valueText.text);
    }

    [Theory]
    [InlineData(SettingPanel.ControlsSection, SettingPanel.InvertYButton)]
    [InlineData(SettingPanel.DisplaySection, SettingPanel.ShowFpsButton)]
    [InlineData(SettingPanel.DisplaySection, SettingPanel.VSyncButton)]
    public void Tab_ShowsItsSectionOnly_AndASwitchThereFlipsItsSetting(int section, string button)
    {
        Click(UiUnder("SettingPanel", SettingPanel.TabPrefix + section));
        for (int i = 0; i < Setting.sections.Length; i++) Assert.Equal(i == section, Setting.sections[i].activeSelf);
        var settings = GameSettings.Of(Engine);
        int before = settings.Version;

        Click(UiUnder("SettingPanel", button));

        // Opening the tab happened before the count was read, so the one change is the switch's
        // own.
        Assert.Equal(before + 1, settings.Version);
        bool on = button == SettingPanel.InvertYButton ? settings.InvertY : button == SettingPanel.ShowFpsButton ? settings.ShowFps : settings.VSync;
        // Inverted Y and the frame rate display start off and are turned on; vertical sync starts
        // on and is turned off.
        Assert.Equal(button != SettingPanel.VSyncButton, on);
    }

    [Fact]
    public void CancelInTheMenu_OnlyHidesThePanel()
    {
        Click(UiUnder("SettingPanel", "cancel_btn"));
        Assert.False(Setting.gameObject.activeSelf);
        // No match is running here, so cancel has to manage without a rules object and throw
        // nothing.
        Assert.Equal(0, Engine.ExceptionCount);
    }

    private SettingPanel Setting => Game.mainPanel.settingPanel;
}
