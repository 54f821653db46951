namespace SchoolEscape.Engine.Hosting;

/// <summary>Steps an engine by a fixed frame time, for tests, simulations and benchmarks.</summary>
public sealed class HeadlessHost
{
    public HeadlessHost(GameEngine engine, float frameSeconds = 1f / 60f)
    {
        Engine = engine;
        FrameSeconds = frameSeconds;
    }

    public GameEngine Engine { get; }
    public float FrameSeconds { get; }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(FrameSeconds);
    }

    /// <summary>Ticks until the condition holds; returns false if it did not within the limit.</summary>
    public bool TickUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.Tick(FrameSeconds);
        }
        return condition();
    }

    public void TickSeconds(float seconds) => Tick((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));
}
