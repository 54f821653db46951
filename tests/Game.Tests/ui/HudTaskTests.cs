/*
 * Checks the HUD's task lines, machine icons and settings button. Game.isHidden picks the side and
 * is read as the panel is shown, so tests set it first. Changes reach the panel in three ways: the
 * repair-count event, direct calls such as UpdateTask, and the addRepair flag that its frame
 * update polls. The same panel object is shown again and again, so several tests look for state
 * left over from an earlier showing.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class HudTaskTests : HudFixture
{
    private GamePanel Hud => Game.gamePanel;
    /// <summary>
    /// Row 0's second child holds the text; its first child is the icon. Looked up anew at each
    /// use, so it gives the current text.
    /// </summary>
    private Text FirstLine => Hud.playerTaskUI.transform.GetChild(0).GetChild(1).GetComponent<Text>();
    private TaskLine SecondLine => new(Hud.playerTaskUI.transform.GetChild(1));

    /// <summary>
    /// Wraps one task row and reads it on access, so Shown and Text give the row's state at that
    /// moment and not a copy from when it was made.
    /// </summary>
    private readonly struct TaskLine
    {
        private readonly Engine.Scene.Transform _line;
        public TaskLine(Engine.Scene.Transform line) => _line = line;
        public bool Shown => _line.gameObject.activeSelf;
        public string Text => _line.GetChild(1).GetComponent<Text>().text;
    }

    /// <summary>
    /// Survivors count towards 3 and see a second line; hunters count towards 4 and don't. The
    /// texts are compared exactly, including the space after the slash that only the survivor line
    /// has.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "破译密码机（<color=#0EFF00>0</color> / 3）")]
    [InlineData(true, 2, "破译密码机（<color=#0EFF00>2</color> / 3）")]
    [InlineData(false, 0, "阻止玩家破译（<color=#0EFF00>0</color> /4）")]
    [InlineData(false, 4, "阻止玩家破译（<color=#0EFF00>4</color> /4）")]
    public void RepairNumEvent_WritesTheSidesTaskLines(bool survivorSide, int count, string first)
    {
        Game.isHidden = survivorSide;
        Hud.SetWndState(true);
        Tick();

        // Sent as an event and not as a call, so the panel's subscription is tested along with the
        // text.
        EventListener.Dispatch(PathData.Event_UpdateRepairNum, count);

        Assert.Equal(first, FirstLine.text);
        Assert.Equal(survivorSide, SecondLine.Shown);
        if (survivorSide) Assert.Equal("逃出学校大门", SecondLine.Text);
    }

    [Fact]
    public void InitTaskInfo_SurvivorAfterAHunterMatch_ShowsTheGateLineAgain()
    {
        // The hunter showing hides the second row on the shared panel; the survivor showing after
        // it must switch the row on again.
        Game.isHidden = false;
        Hud.SetWndState(true);
        Hud.SetWndState(false);
        Game.isHidden = true;
        Hud.SetWndState(true);

        Assert.True(SecondLine.Shown);
        Assert.Equal("破译密码机（<color=#0EFF00>0</color> / 3）", FirstLine.text);
    }

    [Fact]
    public void UpdateTask_PastTwo_WritesTheNumberAndSwapsInTheEscapeIcon()
    {
        Hud.SetWndState(true);
        var line = Hud.playerTaskUI.transform.GetChild(0);
        var icon = line.GetChild(0).GetComponent<Image>();
        var before = icon.sprite;

        Hud.UpdateTask(2);
        Assert.Equal("2", line.GetChild(1).GetChild(0).GetComponent<Text>().text);
        Assert.Same(before, icon.sprite);

        // 2 still keeps the first icon and 3 is the first count to swap it.
        Hud.UpdateTask(3);
        Assert.Same(Resources.Load<Sprite>(GamePanel.EscapeIconPath), icon.sprite);
        // If the sprite failed to load, both sides of the check above could be null and still
        // match; this rules that out.
        Assert.NotNull(icon.sprite);
    }

    [Fact]
    public void ListenStatus_SixDecodedMachines_LightsFiveIconsInOrder()
    {
        Hud.SetWndState(true);
        var rules = IdleRules();
        Hud.gameSys = rules;
        // Each round raises the flag, and the panel must light one more icon and clear it. The
        // sixth finds no icon left: min(6, 5) = 5 stay lit and repairIndex stops at 5 instead of
        // running past the array.
        for (int decoded = 1; decoded <= 6; decoded++)
        {
            rules.addRepair = true;
            Tick(2);
            Assert.False(rules.addRepair);
            int lit = Math.Min(decoded, 5);
            for (int i = 0; i < Hud.repairMachie.Length; i++) Assert.Equal(i < lit, Hud.repairMachie[i].activeSelf);
        }
        Assert.Equal(5, Hud.repairIndex);
    }

    [Fact]
    public void Show_InAMatch_StartsItAndResetsTheDisplay()
    {
        var sys = BuildMatch(survivorSide: true);
        Hud.SetWndState(true);
        // Spoils the display between two showings, so the checks below prove that showing resets
        // it and not merely that it began clean.
        Hud.repairMachie[0].SetActive(true);
        Hud.timeMin.text = "03";
        Hud.SetWndState(false);

        Hud.SetWndState(true);

        Assert.Same(sys, Hud.gameSys);
        Assert.Same(Hud, sys.gamePanel);
        Assert.True(sys.playerGo.activeSelf);
        Assert.False(Hud.repairMachie[0].activeSelf);
        Assert.Equal("09", Hud.timeMin.text);
        Assert.Equal("00", Hud.timeSce.text);
        Assert.Equal(0, Hud.repairIndex);
    }

    [Fact]
    public void SettingClick_OpensTheSettingsOverAPausedMatch()
    {
        BuildMatch(survivorSide: true);
        Hud.SetWndState(true);
        Tick();

        Click(UiUnder("GamePanel", "setting_btn"));

        Assert.True(Game.mainPanel.settingPanel.gameObject.activeSelf);
        Assert.False(PlayerUI.activeSelf);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "这是插屏: 8"));
    }
}
