using System.Globalization;
using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Game.core;

/// <summary>
/// The device's local calendar: every date the game reads comes from here, so tests and the command line set the day.
/// Dates kept in the settings store are written in one invariant text form, read back as the same calendar day.
/// </summary>
public sealed class DeviceCalendar
{
    private const string TextForm = "yyyy-MM-dd HH:mm:ss";
    private static readonly Func<DateTime> LocalClock = () => DateTime.Now;

    public Func<DateTime> Now = LocalClock;

    public static DeviceCalendar Current => GameEngine.Current.GetService<DeviceCalendar>();

    /// <summary>Today at midnight.</summary>
    public DateTime Today => Now().Date;

    /// <summary>Holds the date at <paramref name="day"/> for the rest of the launch; the time of day still runs.</summary>
    public void SetToday(DateTime day)
    {
        var date = day.Date;
        Now = () => date + DateTime.Now.TimeOfDay;
    }

    public static string ToText(DateTime day) => day.ToString(TextForm, CultureInfo.InvariantCulture);

    /// <summary>Reads a date written by <see cref="ToText"/>; false for any other text.</summary>
    public static bool TryParse(string text, out DateTime day) =>
        DateTime.TryParseExact(text, TextForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);
}
