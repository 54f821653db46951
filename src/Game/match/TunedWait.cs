using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Game.match;

/// <summary>A wait for a time the scene may tune: kept while the time stays, rebuilt once it changed.</summary>
internal static class TunedWait
{
    /// <summary>The cached wait, first rebuilt when its time is not the one asked for.</summary>
    internal static WaitForSeconds For(ref WaitForSeconds cached, float seconds)
    {
        if (cached == null || cached.seconds != seconds) cached = new WaitForSeconds(seconds);
        return cached;
    }
}
