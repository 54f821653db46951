using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.ads;

/// <summary>What the native-ad components of one engine share, so engines side by side keep their own.</summary>
internal sealed class NativeAdSlot
{
    /// <summary>Every native-ad component seen so far, by its object; entries are never removed.</summary>
    public readonly Dictionary<GameObject, Native_Selfad> AllAd = new();

    /// <summary>Shows of all <see cref="InertEnable"/> objects.</summary>
    public int InterstitialShows;
}
