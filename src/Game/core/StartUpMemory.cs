using System.Runtime;

namespace SchoolEscape.Game.core;

/// <summary>
/// Holds garbage collection off while the game starts and loads its first match. Nearly everything allocated then is
/// kept for good, so a collection would only copy it from one generation to the next: a pause of 10-20 ms landing in
/// the start-up or, as often as not, in the first seconds of the match. Play itself allocates next to nothing, and
/// the runtime collects as usual once the allowance is used up.
/// </summary>
public static class StartUpMemory
{
    /// <summary>A headless launch allocates about 31 MB from start to exit; a window, its pictures and glyphs besides.</summary>
    public const long Allowance = 64L * 1024 * 1024;

    /// <summary>Starts the allowance; false when the runtime cannot give one (it then collects as usual).</summary>
    public static bool HoldCollections()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) return true;
        try
        {
            return GC.TryStartNoGCRegion(Allowance);
        }
        catch (ArgumentOutOfRangeException)
        {
            // The runtime's young generation is smaller than the allowance.
            return false;
        }
    }
}
