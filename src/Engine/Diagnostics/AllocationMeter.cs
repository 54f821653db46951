namespace SchoolEscape.Engine.Diagnostics;

/// <summary>Measures what a repeated step allocates on this thread once steady, telling a per-frame allocation from a one-off runtime event.</summary>
public static class AllocationMeter
{
    /// <summary>Runs the step framesPerWindow times in each of the consecutive windows and returns the fewest bytes any window allocated.</summary>
    /// <remarks>
    /// An allocation on every frame shows in every window; a one-off event of the runtime (lazy set-up, a background
    /// compilation swapping code in) lands in at most one, so the smallest window is the step's own steady cost.
    /// </remarks>
    public static long SteadyBytes(Action step, int framesPerWindow, int windows = 3)
    {
        ArgumentNullException.ThrowIfNull(step);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerWindow);
        ArgumentOutOfRangeException.ThrowIfLessThan(windows, 2);
        long fewest = long.MaxValue;
        for (int w = 0; w < windows; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < framesPerWindow; i++) step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes < fewest) fewest = bytes;
        }
        return fewest;
    }
}
