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

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames.TickSeconds(3f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
