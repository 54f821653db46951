/*
 * Starts the menu with the state machines chosen on the command line and works the setting's
 * button as a user would. The constructor opens the settings panel and then its game section,
 * ticking in between, so each test begins with the button in reach.
 */
using SchoolEscape.Engine.Storage;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.Tests.scenes;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.hunter;

public class FsmSettingSwitchTests : MenuFixture
{
    public FsmSettingSwitchTests() : base(new GameOptions { GgType = 0, Ai = AiMode.Fsm })
    {
        Click(UiUnder("MainPanel", "setting_btn"));
        Tick();
        Click(UiUnder("SettingPanel", SettingPanel.TabPrefix + SettingPanel.GameSection));
    }

    private Text Caption => Game.mainPanel.settingPanel.aiModeText;

    [Fact]
    public void Switch_ShowsTheLaunchesMode_ThenKeepsTheUsersChoiceInTheSettings()
    {
        Assert.Equal(SettingPanel.FsmAiText, Caption.text);
        // The launch option is shown but not stored, so it lasts for this launch only until the
        // user clicks.
        Assert.False(PlayerPrefs.HasKey(AiMode.SettingKey));

        Click(UiUnder("SettingPanel", "aimode_btn"));
        Assert.Equal(SettingPanel.ClassicAiText, Caption.text);
        Assert.Equal(AiMode.Classic, PlayerPrefs.GetString(AiMode.SettingKey));
        // The click must also override the launch option, which would otherwise still say Fsm.
        Assert.False(Engine.GetService<AiMode>().UsesStateMachines);

        Click(UiUnder("SettingPanel", "aimode_btn"));
        Assert.Equal(SettingPanel.FsmAiText, Caption.text);
        Assert.Equal(AiMode.Fsm, PlayerPrefs.GetString(AiMode.SettingKey));
    }
}
