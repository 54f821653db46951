using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Input;

namespace SchoolEscape.Game.Tests.core;

public static class HostKeys
{
    /// <summary>Holds a key down for one frame and lets it go the next, as a quick press on the keyboard does.</summary>
    public static void PressKey(this HeadlessHost host, Key key)
    {
        var keyboard = InputDevices.Of(host.Engine).keyboard;
        keyboard[key] = true;
        host.Tick();
        keyboard[key] = false;
        host.Tick();
    }
}
