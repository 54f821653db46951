using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Rendering;

/// <summary>Places the enabled follow rigs of one engine after every LateUpdate hook, so they see this frame's target.</summary>
public sealed class FollowRigSystem : IFrameSystem
{
    private readonly List<ThirdPersonFollow> _rigs = new();
    private bool _running;

    public static FollowRigSystem Of(GameEngine engine) => engine.GetService<FollowRigSystem>();

    public int Count => _rigs.Count;

    public void Run(GameEngine engine, FrameStage stage)
    {
        float dt = engine.Clock.DeltaTime;
        for (int i = _rigs.Count - 1; i >= 0; i--)
            if (i < _rigs.Count) _rigs[i].Place(dt);
    }

    internal void Add(ThirdPersonFollow rig, GameEngine engine)
    {
        if (!_running)
        {
            _running = true;
            engine.AddSystem(FrameStage.Tweens, this);
        }
        if (!_rigs.Contains(rig)) _rigs.Add(rig);
    }

    internal void Remove(ThirdPersonFollow rig) => _rigs.Remove(rig);
}
