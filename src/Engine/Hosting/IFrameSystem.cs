namespace SchoolEscape.Engine.Hosting;

/// <summary>An engine system that runs at one stage of every frame.</summary>
public interface IFrameSystem
{
    void Run(GameEngine engine, FrameStage stage);
}
