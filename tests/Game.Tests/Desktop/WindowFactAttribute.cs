using Xunit;

namespace SchoolEscape.Game.Tests.Desktop;

/// <summary>A test that opens the real window; skipped, saying why, when no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopProcess.CanOpenWindow) Skip = "No display: DISPLAY is not set and xvfb-run is not installed (install the xvfb package).";
    }
}
