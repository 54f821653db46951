using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.ui;

/// <summary>
/// The dates the sign-in calendar and the free chest remember in the settings store, and the rule both apply:
/// the first gift at once, each later one on a calendar day after the last.
/// </summary>
public static class DayStamp
{
    /// <summary>
    /// The date stored under <paramref name="key"/>; a missing key first stores today. A text this game cannot read
    /// back as a date is replaced by today, so a damaged setting delays a gift by a day at most, never for ever.
    /// </summary>
    public static DateTime Read(string key)
    {
        var today = DeviceCalendar.Current.Today;
        if (!PlayerPrefs.HasKey(key)) Write(key, today);
        if (DeviceCalendar.TryParse(PlayerPrefs.GetString(key), out var day)) return day.Date;
        Log.Warning("The date under \"" + key + "\" cannot be read; today's date takes its place.");
        Write(key, today);
        return today;
    }

    public static void Write(string key, DateTime day) => PlayerPrefs.SetString(key, DeviceCalendar.ToText(day.Date));

    /// <summary>
    /// Whether a gift may be taken today: always the <paramref name="first"/> one, any other only on a calendar day
    /// later than <paramref name="lastDay"/>. A clock set back before the last day blocks until that day has passed.
    /// </summary>
    public static bool MayTake(DateTime lastDay, DateTime today, bool first) => first || lastDay.Date < today.Date;
}
