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

    public bool isDone => _engine.Clock.FrameCount > _madeAtFrame;
    public float progress => isDone ? 1f : 0f;
    public Asset asset => isDone ? _asset : null;
}
