using SchoolEscape.Engine.Diagnostics;
using Xunit;

namespace SchoolEscape.Game.Tests.host;

public sealed class DesktopHostAllocationTests : DesktopHostFixture
{
    [Fact]
    public void Overlay_VideoCountingDownWithFadingToasts_AllocatesNothing()
    {
        Build();
        Manager.bannertimejg = 1e6f;
        Frames.TickSeconds(3f);
        Manager.showVideo(null, null);
        Manager.androidToast("a");
        Manager.androidToast("b");
        Frames.Tick(10);

        // Windows short enough that the toasts are still up (and fading) in every one of them.
        long allocated = AllocationMeter.SteadyBytes(() => Frames.Tick(), 40);

        Assert.Equal(0, allocated);
    }
}
