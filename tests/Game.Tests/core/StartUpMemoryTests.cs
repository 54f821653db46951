/*
 * Checks that HoldCollections keeps the garbage collector idle while a start-up's worth of memory
 * is allocated.
 */
using System.Runtime;
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.core;

// Alone, as a collection another test set off would end the allowance early.
[Collection(ProcessWide.Name)]
public class StartUpMemoryTests
{
    [Fact]
    public void HoldCollections_AllocatingWithinTheAllowance_CollectsNothingUntilItEnds()
    {
        Assert.True(StartUpMemory.HoldCollections());
        try
        {
            int before = GC.CollectionCount(0);
            var kept = new List<byte[]>();
            // 160 arrays of 100,000 bytes make about 16 MB, all kept reachable by the list.
            for (int i = 0; i < 160; i++) kept.Add(new byte[100_000]);

            Assert.Equal(before, GC.CollectionCount(0));
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            Assert.True(StartUpMemory.HoldCollections(), "asked again while it holds");
            GC.KeepAlive(kept);
        }
        finally
        {
            // Ending a region that is no longer in force throws, hence the check; leaving it open
            // would affect later tests in the process.
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        }
    }
}
