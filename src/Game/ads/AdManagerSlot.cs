namespace SchoolEscape.Game.ads;

/// <summary>Holds the single ad manager per engine, so engines running side by side keep their own.</summary>
internal sealed class AdManagerSlot
{
    public ADManager Manager;
}
