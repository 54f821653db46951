/*
 * Keeps the list of registered animators and, when its stage runs, steps the active ones in list
 * order with the frame's delta time.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Rendering;

namespace SchoolEscape.Engine.Animation;

/// <summary>Steps every shown, enabled animator once per frame, after scheduled calls and routines.</summary>
internal sealed class AnimationSystem : IFrameSystem
{
    private readonly List<Animator> _animators = new();

    public static AnimationSystem For(GameEngine engine) =>
        engine.System<AnimationSystem>(FrameStage.Animation);

    public void Add(Animator a) => _animators.Add(a);
    public void Remove(Animator a) => _animators.Remove(a);

    public void Run(GameEngine engine, FrameStage stage)
    {
        float dt = Timing.Time.deltaTime;
        bool drawn = RenderWorld.Of(engine).Drawn;
        // Indexed because Step runs hooks and event methods that may register animators, and a
        // foreach would throw once the list changed.
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a.enabled && a.gameObject.activeInHierarchy) a.Step(dt, drawn);
        }
    }
}
