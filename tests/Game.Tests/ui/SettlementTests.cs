/*
 * Checks how the settlement panel turns a finished match into points, level progress and a saved
 * file, and where its continue button leads. A test prepares the match through the inherited
 * EndedMatch, then shows Settle, which starts a timed count that advances as Host ticks. Match
 * figures and earlier progress therefore have to be in place before SetWndState(true), except
 * where a test changes them mid-count on purpose. SettleMatch runs that sequence to its end, while
 * the tests about timing or interrupting the count tick shorter spans themselves.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class SettlementTests : SettleFixture
{
    /// <summary>Long enough for the banner, five lines, the pause and both bar moves of a level-up.</summary>
    private const float WholeCount = 5f;

    /// <summary>
    /// The count goes into repairNum for a survivor and into aiDeathNum for a hunter, with the
    /// other figure held at zero, so a panel reading the wrong side's figure would show no lines.
    /// Progress and level go in first because the points are added on top of them.
    /// </summary>
    private void SettleMatch(bool survivor, bool victory, int count, int progress = 0, int level = 1)
    {
        Save.levelPrg = progress;
        Save.level = level;
        EndedMatch(survivor, victory, repairNum: survivor ? count : 0, aiDeathNum: survivor ? 0 : count);
        Settle.SetWndState(true);
        Host.TickSeconds(WholeCount);
    }

    private int ShownLines()
    {
        int shown = 0;
        foreach (var line in Settle.resultMachine) if (line.activeSelf) shown++;
        return shown;
    }

    /// <summary>
    /// A win earns 900 and a loss 500, plus 100 per counted line, and a level takes 1000. In the
    /// third row 800 + 900 + 300 = 2000 pays for level 2 and leaves 1000, so the bar is full but no
    /// further level is given. The fourth row reaches exactly 1000, which is enough: level 2 with 0
    /// left. The last stops at 250 + 500 + 200 = 950 and stays on level 1.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 400, 900, 1, 0.9f, false)]
    [InlineData(true, true, 0, 0, 900, 1, 0.9f, false)]
    [InlineData(true, true, 3, 800, 1000, 2, 1f, true)]
    [InlineData(true, false, 2, 300, 0, 2, 0f, true)]
    [InlineData(false, true, 4, 0, 300, 2, 0.3f, true)]
    [InlineData(false, false, 2, 250, 950, 1, 0.95f, false)]
    public void Settlement_CountsResultIntoProgress_AndSavesIt(
        bool survivor, bool victory, int count, int progress, int savedProgress, int savedLevel, float bar, bool levelUp)
    {
        SettleMatch(survivor, victory, count, progress);

        // Despite its name, levelNum holds the points won in this match, not a level.
        Assert.Equal((victory ? 900 : 500) + 100 * count, Settle.levelNum);
        Assert.Equal(count, ShownLines());
        Assert.Equal(victory, Settle.youxishengli.activeSelf);
        Assert.Equal(!victory, Settle.youxishibai.activeSelf);
        Assert.Equal(levelUp, Settle.AddLevel);
        Assert.Equal(bar, Settle.levelPrg.fillAmount, 3);
        Assert.Equal(savedProgress.ToString(), Settle.textLevelPrg.text);
        Assert.Equal(savedLevel.ToString(), Settle.textLevel.text);
        Assert.Equal((savedLevel + 1).ToString(), Settle.nextLevel.text);
        var file = SavedFile();
        Assert.Equal(savedProgress, file.levelPrg);
        Assert.Equal(savedLevel, file.level);
    }

    /// <summary>
    /// 900 + 1400 = 2300 would cover two levels, but one settlement raises only one: level 2 with
    /// 1300 left, and the bar stops at 1 instead of 1.3. The next settlement spends the surplus
    /// even after a loss: 1300 + 500 = 1800 gives level 3 with 800 left.
    /// </summary>
    [Fact]
    public void Settlement_ProgressOverTwoLevels_RaisesOneLevelAndKeepsTheRestForTheNext()
    {
        SettleMatch(survivor: true, victory: true, count: 5, progress: 900);
        Assert.Equal(2, Save.level);
        Assert.Equal(1300, Save.levelPrg);
        Assert.Equal(1f, Settle.levelPrg.fillAmount, 3);
        Settle.SetWndState(false);

        SettleMatch(survivor: true, victory: false, count: 0, progress: Save.levelPrg, level: Save.level);
        Assert.Equal(3, SavedFile().level);
        Assert.Equal(800, SavedFile().levelPrg);
    }

    [Theory]
    [InlineData(true, SettlePanel.MachineLine)]
    [InlineData(false, SettlePanel.StoppedLine)]
    public void Showing_WritesTheSidesLineText_AndShowsTeammatesOnTheSurvivorSideOnly(bool survivor, string line)
    {
        EndedMatch(survivor, victory: true);
        // Different indexes for the two roles let the portrait check tell which of them the panel
        // used.
        Game.currentHideIndex = 2;
        Game.currentHunterIndex = 6;
        Settle.SetWndState(true);

        // No time has passed since the panel was shown, so the lines must carry their text while
        // they are still hidden.
        foreach (var shown in Settle.resultMachine)
        {
            Assert.False(shown.activeSelf);
            Assert.Equal(line, shown.transform.GetChild(0).GetComponent<Engine.UI.Text>().text);
        }
        Assert.Equal(survivor, Settle.aiPlayer.activeSelf);
        Assert.Same(Game.touxiangList[survivor ? 2 : 6].sprite, Settle.playerHead.sprite);
        Assert.Equal(0f, Settle.resultFinal.transform.localScale.x);
        Host.TickSeconds(1f);
        Assert.Equal(1f, Settle.resultFinal.transform.localScale.x, 3);
    }

    /// <summary>
    /// The figure rises from 1 to 4 after the count has begun. Ending with four lines and 900 + 400
    /// = 1300 points shows that the count does not hold on to the value it saw when the panel
    /// opened.
    /// </summary>
    [Fact]
    public void ResultCount_HunterSide_ReadsTheStoppedSurvivorsAgainBeforeEveryLine()
    {
        var rules = EndedMatch(survivor: false, victory: true, aiDeathNum: 1);
        Settle.SetWndState(true);
        Host.TickSeconds(0.35f);
        rules.aiDeathNum = 4;
        Host.TickSeconds(WholeCount);

        Assert.Equal(4, ShownLines());
        Assert.Equal(1300, Settle.levelNum);
    }

    /// <summary>
    /// Samples fall 0.05 seconds after a line is due, at 0.35 and 0.65, which leaves room for frame
    /// rounding. The third line is still to come, so saved progress has not moved yet.
    /// </summary>
    [Fact]
    public void ResultCount_ShowsOneLineEveryThreeTenths()
    {
        EndedMatch(survivor: true, victory: true, repairNum: 3);
        Settle.SetWndState(true);
        Host.TickSeconds(0.35f);
        Assert.Equal(1, ShownLines());
        Host.TickSeconds(0.3f);
        Assert.Equal(2, ShownLines());
        Assert.Equal(0, Save.levelPrg);
    }

    /// <summary>
    /// OpenAwardPanel brings out the remaining line and settles within the call, with no tick in
    /// between: 100 + 900 + 200 = 1200 gives level 2 with 200 left. AddLevel reads false again once
    /// the award is open.
    /// </summary>
    [Fact]
    public void Continue_BeforeTheCountEnds_SettlesThePointsAtOnce()
    {
        Save.levelPrg = 100;
        EndedMatch(survivor: true, victory: true, repairNum: 2);
        Settle.SetWndState(true);
        Host.TickSeconds(0.4f);

        Settle.OpenAwardPanel();

        Assert.Equal(2, ShownLines());
        Assert.Equal(1100, Settle.levelNum);
        Assert.Equal(200, SavedFile().levelPrg);
        Assert.Equal(2, SavedFile().level);
        Assert.True(Award.gameObject.activeSelf);
        Assert.False(Settle.AddLevel);
    }

    /// <summary>
    /// The first two rows close at different stages of the same match and must save the same
    /// result, 100 + 1100 = 1200, so level 2 with 200 left. The last row has no machines and keeps
    /// 900 points on level 1.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 100, 200, 2)]
    [InlineData(1.6f, 100, 200, 2)]
    [InlineData(0.2f, 0, 900, 1)]
    public void Close_DuringTheCount_SavesWhatWasWon(float closeAfter, int progress, int savedProgress, int savedLevel)
    {
        Save.levelPrg = progress;
        EndedMatch(survivor: true, victory: true, repairNum: progress > 0 ? 2 : 0);
        Settle.SetWndState(true);
        Host.TickSeconds(closeAfter);
        // Guards the test itself: had the count saved already, closing the engine would prove
        // nothing.
        Assert.False(Settle.Saved, "saved before the count was over");

        Engine.Close();

        Assert.True(Settle.Saved);
        Assert.Equal(savedProgress, SavedFile().levelPrg);
        Assert.Equal(savedLevel, SavedFile().level);
    }

    [Fact]
    public void Continue_WithoutLevelUp_ReturnsToTheMenuWithItsMusic()
    {
        SettleMatch(survivor: true, victory: false, count: 1);
        // The menu is hidden and the match music started first, so the later checks for a visible
        // menu and mainBgm pass only if leaving the settlement brought them about.
        Game.mainPanel.SetWndState(false);
        SoundManager.instance.PlayBgMusic(SoundName.gameBgm, 1f);

        Click(UiUnder("SettlePanel", "continue_btn"));
        Assert.False(Settle.gameObject.activeSelf);
        Assert.True(Game.loadingPanel.gameObject.activeSelf);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "这是插屏: 11"));
        Assert.True(Host.TickUntil(() => Game.mainPanel.gameObject.activeSelf, 600));

        Assert.False(Award.gameObject.activeSelf);
        Assert.Equal(SoundName.mainBgm, SoundManager.instance.m_Bg.clip.name);
        Assert.Equal(600, SavedFile().levelPrg);
    }

    [Fact]
    public void Continue_AfterLevelUp_OpensTheLevelsAward_AndClosingItLeavesForTheMenu()
    {
        // 900 + 100 is exactly one level's worth, the smallest win that levels up from zero
        // progress.
        SettleMatch(survivor: true, victory: true, count: 1, progress: 0);
        // Read after the settlement has finished, so the 400 coins checked below come from opening
        // the award.
        int coins = Save.money;
        Game.mainPanel.SetWndState(false);

        Click(UiUnder("SettlePanel", "continue_btn"));
        Assert.True(Award.gameObject.activeSelf);
        Assert.True(Award.isGame);
        Assert.Equal(coins + 400, Save.money);
        Assert.True(Settle.gameObject.activeSelf);
        Host.TickSeconds(1f);

        Click(UiUnder("AwardPanel", "close_btn"));
        Assert.False(Award.gameObject.activeSelf);
        Assert.False(Settle.gameObject.activeSelf);
        Assert.False(Award.isGame);
        Assert.Null(Game.gameSys);
        Assert.True(Host.TickUntil(() => Game.mainPanel.gameObject.activeSelf, 600));
        Assert.Equal(SoundName.mainBgm, SoundManager.instance.m_Bg.clip.name);
    }

    /// <summary>
    /// A match that levels up is used because the award, opened with isGame set, is a visible trace
    /// of the continue path.
    /// </summary>
    [Fact]
    public void Escape_OnTheSettlement_ContinuesAsItsContinueButtonDoes()
    {
        SettleMatch(survivor: true, victory: true, count: 1, progress: 0);
        Game.mainPanel.SetWndState(false);

        PressKey(Key.Escape);

        Assert.True(Award.gameObject.activeSelf);
        Assert.True(Award.isGame);
    }

    private static string TextOf(GameObject line, int child) => line.transform.GetChild(child).GetComponent<Engine.UI.Text>().text;

    /// <summary>
    /// Child 1 of a line holds its points with a leading plus. Parsing throws on other text, so a
    /// line without points fails the test instead of counting as zero.
    /// </summary>
    private static int PointsOf(GameObject line) => int.Parse(TextOf(line, 1).TrimStart('+'));

    /// <summary>
    /// The ending is recorded before the panel is shown, so the text can be taken from it. Clock
    /// gives the same words on both sides, and the null row records no ending here and expects the
    /// general victory line.
    /// </summary>
    [Theory]
    [InlineData(true, true, MatchRecord.Escape, "成功逃出学校大门")]
    [InlineData(true, false, MatchRecord.ReviveTimeout, "倒地后未能及时获救")]
    [InlineData(true, false, MatchRecord.Clock, "比赛时间已耗尽")]
    [InlineData(false, false, MatchRecord.Clock, "比赛时间已耗尽")]
    [InlineData(false, true, MatchRecord.AllStopped, "所有幸存者都已被阻止")]
    [InlineData(false, false, MatchRecord.MachinesDecoded, "三台密码机已被破译")]
    [InlineData(true, false, MatchRecord.Quit, "中途离开了比赛")]
    [InlineData(true, true, null, "游戏胜利")]
    public void Settlement_SaysHowTheMatchEnded(bool survivor, bool victory, string ending, string line)
    {
        var rules = EndedMatch(survivor, victory);
        if (ending != null) rules.record.Ended(ending);
        Settle.SetWndState(true);
        Host.TickSeconds(WholeCount);

        Assert.Equal(line, Settle.endingText.text);
    }

    /// <summary>
    /// Hunter rows also carry decoded machines, to show that these earn nothing: one machine and
    /// four stopped survivors in a win give 900 + 400 = 1300, and the machine appears only as "1 /
    /// 3" on decodedLine.
    /// </summary>
    [Theory]
    [InlineData(true, true, 3, 0, "赢得比赛", 900)]
    [InlineData(true, false, 1, 0, "参与比赛", 500)]
    [InlineData(false, true, 1, 4, "赢得比赛", 900)]
    [InlineData(false, false, 3, 2, "参与比赛", 500)]
    public void Settlement_LinesAddUpToWhatTheBarGains(bool survivor, bool victory, int machines, int stopped, string baseWords, int basePoints)
    {
        EndedMatch(survivor, victory, repairNum: machines, aiDeathNum: stopped);
        Settle.SetWndState(true);
        Host.TickSeconds(WholeCount);

        Assert.True(Settle.baseLine.activeSelf);
        Assert.Equal(baseWords, TextOf(Settle.baseLine, 0));
        Assert.Equal(basePoints, PointsOf(Settle.baseLine));
        int sum = PointsOf(Settle.baseLine);
        foreach (var line in Settle.resultMachine)
            if (line.activeSelf) sum += PointsOf(line);
        Assert.Equal(Settle.levelNum, sum);
        Assert.Equal(basePoints + 100 * (survivor ? machines : stopped), sum);
        Assert.Equal(!survivor, Settle.decodedLine.activeSelf);
        if (!survivor) Assert.Equal(machines + " / 3", TextOf(Settle.decodedLine, 1));
    }
}
