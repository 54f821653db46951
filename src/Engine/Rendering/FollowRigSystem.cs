using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Rendering;

/// <summary>Places the enabled follow rigs of one engine after every LateUpdate hook, so they see this frame's target.</summary>
public sealed class FollowRigSystem : IFrameSystem
{
    private readonly List<ThirdPersonFollow> _rigs = new(4);

    /// <summary>The engine's rig system, hooked into the frame on first use.</summary>
    public static FollowRigSystem Of(GameEngine engine) => engine.System<FollowRigSystem>(FrameStage.Tweens);

    public void Run(GameEngine engine, FrameStage stage)
    {
        float dt = engine.Clock.DeltaTime;
        for (int i = _rigs.Count - 1; i >= 0; i--)
            if (i < _rigs.Count) _rigs[i].Place(dt);
    }

    internal void Add(ThirdPersonFollow rig)
    {
        if (!_rigs.Contains(rig)) _rigs.Add(rig);
    }

    internal void Remove(ThirdPersonFollow rig) => _rigs.Remove(rig);
}
