/*
 * Checks the HUD clock, whose time lives in the rules object's min and sce while the panel's texts
 * show it one minute lower. The constructor shows the panel and gives it an idle rules object, so
 * nothing but the clock changes the time. Tests either call SetTime for a single step or start
 * CountDown and let simulated time run.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Game.match;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class HudClockTests : HudFixture
{
    private readonly GamePanel _hud;
    private readonly GameSys _rules;

    public HudClockTests()
    {
        _hud = Game.gamePanel;
        _hud.SetWndState(true);
        _rules = IdleRules();
        // Assigned after the panel is shown, since showing it in a match sets gameSys itself.
        _hud.gameSys = _rules;
        Tick();
    }

    private string Shown => _hud.timeMin.text + ":" + _hud.timeSce.text;

    [Fact]
    public void CountDown_ReadsNineMinutesLeftUntilStarted_ThenCountsDownEverySecond()
    {
        Host.TickSeconds(2f);
        Assert.Equal("09:00", Shown);

        _hud.CountDown(true);
        Assert.Equal("09:00", Shown);
        Host.TickSeconds(1f);
        Assert.Equal("08:59", Shown);
        Host.TickSeconds(10f);
        Assert.Equal("08:49", Shown);
    }

    /// <summary>
    /// A step first shows min - 1 and sce as they stand, then takes a second off: 10:00 shows 09:00
    /// and leaves 9:59. At sce 0 it borrows a minute, so 9:00 leaves 8:59.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "09:00", 9, 59)]
    [InlineData(9, 59, "08:59", 9, 58)]
    [InlineData(9, 11, "08:11", 9, 10)]
    [InlineData(9, 1, "08:01", 9, 0)]
    [InlineData(9, 0, "08:00", 8, 59)]
    [InlineData(5, 0, "04:00", 4, 59)]
    [InlineData(1, 1, "00:01", 1, 0)]
    [InlineData(1, 0, "00:00", 0, 59)]
    public void SetTime_OneStep_CountsASecondDown(int min, int sce, string shown, int minAfter, int sceAfter)
    {
        _rules.min = min;
        _rules.sce = sce;
        _hud.SetTime();
        Assert.Equal(shown, Shown);
        Assert.Equal(minAfter, _rules.min);
        Assert.Equal(sceAfter, _rules.sce);
    }

    [Fact]
    public void SetTime_LastStep_EndsTheMatchShowingNothingLeft()
    {
        // From 10:00 down to 1:00 takes 9 * 60 = 540 steps; one more shows 00:00 and brings min to
        // 0, hence 541. The cap of 1000 keeps a clock that never ends from hanging the run.
        int steps = 0;
        while (_rules.min > 0 && steps < 1000)
        {
            _hud.SetTime();
            steps++;
        }
        Assert.Equal(541, steps);
        Assert.Equal("00:00", Shown);
        Assert.Equal(0, _rules.min);
        Assert.False(_rules.final);
        Assert.Equal("clock", _rules.record.ending);
    }

    [Fact]
    public void CountDown_False_StopsWithinASecondAndKeepsTheDisplay()
    {
        _hud.CountDown(true);
        Host.TickSeconds(2.5f);
        _hud.CountDown(false);
        Host.TickSeconds(1f);
        string stopped = Shown;
        // After 2.5 seconds the clock reads 08:58. A step already waiting when the count is
        // stopped may still run, so 08:57 is accepted too.
        Assert.True(stopped == "08:58" || stopped == "08:57", stopped);

        Host.TickSeconds(5f);
        Assert.Equal(stopped, Shown);
    }

    [Fact]
    public void Clock_RunningForAMinute_AllocatesNothing()
    {
        _hud.CountDown(true);
        // Lets the clock start and step once before measuring, so that first-use allocations don't
        // count.
        Host.TickSeconds(1.5f);

        long allocated = AllocationMeter.SteadyBytes(() => Tick(), 200);

        Assert.Equal(0, allocated);
    }
}
