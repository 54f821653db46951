using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Physics;

/// <summary>Reports trigger contacts at each physics step, after the FixedUpdate hooks.</summary>
internal sealed class PhysicsStepSystem : IFrameSystem
{
    private readonly PhysicsWorld _world;

    public PhysicsStepSystem(PhysicsWorld world) => _world = world;

    public void Run(GameEngine engine, FrameStage stage) => _world.Step();
}
