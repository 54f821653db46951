using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Assets;

/// <summary>An asynchronous asset load; done from the frame after it was made.</summary>
public sealed class ResourceRequest
{
    private readonly GameEngine _engine;
    private readonly int _madeAtFrame;
    private readonly Asset _asset;

    internal ResourceRequest(GameEngine engine, Asset asset)
    {
        _engine = engine;
        _madeAtFrame = engine.Clock.FrameCount;
        _asset = asset;
    }

    /// <summary>True from the frame after the request was made.</summary>
    public bool isDone => _engine.Clock.FrameCount > _madeAtFrame;
    /// <summary>0 while loading, 1 when done.</summary>
    public float progress => isDone ? 1f : 0f;
    /// <summary>The loaded asset once done (null if the path has none).</summary>
    public Asset asset => isDone ? _asset : null;
}
