namespace SchoolEscape.Engine.Hosting;

/// <summary>Points in the frame where engine systems (physics, animation, tweens, rendering data) run.</summary>
public enum FrameStage
{
    /// <summary>Start of the frame, after host messages and before any hook.</summary>
    BeginFrame,
    /// <summary>Inside each physics step, after the FixedUpdate hooks: simulation and trigger contacts.</summary>
    PhysicsStep,
    /// <summary>After scheduled calls and routines: animation and its events.</summary>
    Animation,
    /// <summary>After LateUpdate: tweens.</summary>
    Tweens,
    /// <summary>After destroyed objects are gone.</summary>
    EndFrame,
}
