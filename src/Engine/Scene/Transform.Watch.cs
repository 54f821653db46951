namespace SchoolEscape.Engine.Scene;

public partial class Transform
{
    /// <summary>Who follows this transform's placements (the physics world, at and above its colliders), or null.</summary>
    [NonSerialized] internal ITransformWatcher _watcher;
    /// <summary>Whether the watcher was told of a placement it has not read yet; it clears this when it reads it.</summary>
    [NonSerialized] internal bool _placementNoted;

    private void TellWatcher()
    {
        if (_watcher is null || _placementNoted) return;
        _placementNoted = true;
        _watcher.Placed(this);
    }
}
