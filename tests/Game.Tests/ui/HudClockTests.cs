/*
 * Checks the match clock on the HUD, both running by itself through CountDown and stepped by hand
 * through SetTime. The time lives in the min and sce fields of a rules object that nobody has
 * started, and the HUD writes it to two texts. Tests can therefore set the time directly and
 * compare the stored values with what is shown.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Game.match;
using SchoolEscape.Game.Tests.scenes;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

[Collection(MenuCollection.Name)]
public class HudClockTests : HudFixture
{
    private readonly GamePanel _hud;
    private readonly GameSys _rules;

    public HudClockTests()
    {
        _hud = Game.gamePanel;
        _hud.SetWndState(true);
        _rules = IdleRules();
        // The HUD needs its rules object before the clock is stepped, since SetTime reads and
        // changes the time there.
        _hud.gameSys = _rules;
        Tick();
    }

    private string Shown => _hud.timeMin.text + ":" + _hud.timeSce.text;

    [Fact]
    public void CountDown_ReadsTenMinutesUntilStarted_ThenNineFiftyNineAtOnce()
    {
        Host.TickSeconds(2f);
        Assert.Equal("10:00", Shown);

        // The first step happens on the call itself, so 09:59 shows without waiting; each later
        // second takes one more.
        _hud.CountDown(true);
        Assert.Equal("09:59", Shown);
        Host.TickSeconds(1f);
        Assert.Equal("09:58", Shown);
        Host.TickSeconds(10f);
        Assert.Equal("09:48", Shown);
    }

    /// <summary>
    /// The minute text is rewritten only when the minute changes. These cases set the fields and
    /// not the texts, so the opening "10" stays: 9:59 steps to 9:58 but shows "10:58", while 9:00
    /// rolls over and shows "08:59".
    /// </summary>
    [Theory]
    [InlineData(10, 0, "09:59", 9, 59)]
    [InlineData(9, 59, "10:58", 9, 58)]
    [InlineData(9, 11, "10:10", 9, 10)]
    [InlineData(9, 10, "10:09", 9, 9)]
    [InlineData(9, 1, "10:00", 9, 0)]
    [InlineData(9, 0, "08:59", 8, 59)]
    [InlineData(1, 1, "10:00", 1, 0)]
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
    public void SetTime_StepAfterOneMinute_EndsTheMatchWithZeroFiftyNineTheLastValue()
    {
        int steps = 0;
        while (_rules.min > 0 && steps < 1000)
        {
            _hud.SetTime();
            steps++;
        }
        // From 10:00 to 1:00 takes 540 steps, and one more brings the minute to 0 and ends the
        // match. The bound of 1000 only stops a clock that never gets there.
        Assert.Equal(541, steps);
        Assert.Equal("00:59", Shown);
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
        // At 2.5 seconds the clock reads 09:57. A step already waiting may still run after the
        // stop, so 09:56 is accepted too.
        Assert.True(stopped == "09:57" || stopped == "09:56", stopped);

        Host.TickSeconds(5f);
        Assert.Equal(stopped, Shown);
    }

    [Fact]
    public void Clock_RunningForAMinute_AllocatesNothing()
    {
        _hud.CountDown(true);
        // Lets the clock take its first steps before measuring, so that one-time allocations at
        // the start are not counted.
        Host.TickSeconds(1.5f);

        long allocated = AllocationMeter.SteadyBytes(() => Tick(), 200);

        Assert.Equal(0, allocated);
    }
}
