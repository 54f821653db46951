/*
 * Checks that DeviceCalendar keeps a whole date for each engine separately, and that its text form
 * is strict and survives a round trip.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.core;

public class DeviceCalendarTests
{
    [Fact]
    public void SetToday_HoldsTheDateAtMidnight_ForTheEngineItBelongsTo()
    {
        using var other = new GameEngine();
        using var engine = new GameEngine();
        var calendar = engine.GetService<DeviceCalendar>();
        calendar.SetToday(new DateTime(2027, 1, 5, 17, 30, 0));
        Assert.Equal(new DateTime(2027, 1, 5), calendar.Today);
        // Setting one engine's date must leave the other on the real one.
        Assert.Equal(DateTime.Now.Date, other.GetService<DeviceCalendar>().Today);
    }

    /// <summary>
    /// The second case is a valid date in another notation; the last has the right form but names a
    /// day that does not exist.
    /// </summary>
    [Theory]
    [InlineData("2027-01-05 00:00:00", true)]
    [InlineData("1/5/2027 12:00:00 AM", false)]
    [InlineData("", false)]
    [InlineData("2027-02-30 00:00:00", false)]
    public void TryParse_ReadsOnlyItsOwnTextForm(string text, bool read)
    {
        Assert.Equal(read, DeviceCalendar.TryParse(text, out var day));
        if (read) Assert.Equal(text, DeviceCalendar.ToText(day));
    }
}
