using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.survivor;

/// <summary>
/// Where a copied object rides on a survivor: child 0 of the anchor is the anchor's own, child 1 the copy worn, and
/// a newer copy comes in after it.
/// </summary>
internal static class CopyAnchor
{
    /// <summary>Removes the copy worn, if there is one.</summary>
    public static void DropCopy(Transform anchor)
    {
        if (anchor.childCount > 1) EngineObject.Destroy(anchor.GetChild(1).gameObject);
    }

    /// <summary>Keeps only the newest of two copies.</summary>
    public static void KeepNewestCopy(Transform anchor)
    {
        if (anchor.childCount > 2) EngineObject.Destroy(anchor.GetChild(1).gameObject);
    }
}
