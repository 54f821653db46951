using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Game.ads;

/// <summary>The device's local calendar as the game reads it; tests set <see cref="Now"/> to a fixed clock.</summary>
public sealed class DeviceCalendar
{
    private static readonly Func<DateTime> LocalClock = () => DateTime.Now;

    public Func<DateTime> Now = LocalClock;

    public static DeviceCalendar Current => GameEngine.Current.GetService<DeviceCalendar>();

    public DateTime Today => Now().Date;
}
