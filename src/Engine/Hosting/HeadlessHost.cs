using System.Globalization;

namespace SchoolEscape.Engine.Hosting;

/// <summary>Steps an engine by a fixed frame time, for tests, simulations and benchmarks.</summary>
public sealed class HeadlessHost
{
    private readonly double _frameSeconds;

    /// <summary>A host stepping the engine by frames of <paramref name="frameSeconds"/> real seconds.</summary>
    public HeadlessHost(GameEngine engine, float frameSeconds = 1f / 60f)
    {
        Engine = engine;
        FrameSeconds = frameSeconds;
        // The decimal the caller meant (0.02, not 0.0199999995...), so whole seconds add up without drift.
        _frameSeconds = double.Parse(frameSeconds.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }

    /// <summary>The engine this host steps.</summary>
    public GameEngine Engine { get; }
    /// <summary>Real seconds per frame.</summary>
    public float FrameSeconds { get; }

    /// <summary>Runs that many frames.</summary>
    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(_frameSeconds);
    }

    /// <summary>Ticks until the condition holds; returns false if it did not within the limit.</summary>
    public bool TickUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.Tick(_frameSeconds);
        }
        return condition();
    }

    /// <summary>Runs the fewest whole frames that cover that many seconds.</summary>
    public void TickSeconds(float seconds) => Tick((int)Math.Ceiling(seconds / _frameSeconds - 1e-6));
}
