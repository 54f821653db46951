namespace SchoolEscape.Engine.Scene;

/// <summary>Follows placements of the transforms it watches, so it need not look at every transform to find them.</summary>
internal interface ITransformWatcher
{
    /// <summary>A watched transform was placed or re-parented; told once until the watcher clears the transform's note.</summary>
    void Placed(Transform transform);
}
