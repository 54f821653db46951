/*
 * Guards the ad manager's per-frame update against heap allocation, measured over 300 ticks while
 * timeouts and interstitial spacing are still pending.
 */
using SchoolEscape.Engine.Diagnostics;
using Xunit;

namespace SchoolEscape.Game.Tests.ads;

public sealed class AdManagerAllocationTests : AdFixture
{
    [Fact]
    public void Update_SteadyWithPendingTimeouts_AllocatesNothing()
    {
        var ad = Build(ggType: 1);
        // This delay and both timeouts lie far beyond the ticks run, so none falls due while
        // measuring.
        ad.bannertimejg = 1e6f;
        ad.setTimeOut(() => { }, 1e5f);
        ad.setTimeOut(() => ad.onEvent("x"), 2e5f);
        ad.showInsert();
        Host.Tick(200); // past the logo's one-off scheduled call

        long allocated = AllocationMeter.SteadyBytes(() => Host.Tick(), 300);

        Assert.Equal(0, allocated);
    }
}
