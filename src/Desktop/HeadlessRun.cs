using SchoolEscape.Engine.Hosting;
using SchoolEscape.Game.core;

namespace SchoolEscape.Desktop;

/// <summary>Runs the game without a window or audio device, in frames of exactly 1/60 s.</summary>
internal static class HeadlessRun
{
    private const float FrameSeconds = 1f / 60f;

    public static RunMeter Run(GameEngine engine, GameOptions options)
    {
        GameStartup.Install(engine, options);
        var host = new HeadlessHost(engine, FrameSeconds);
        int limit = FrameLimit(options);
        var meter = new RunMeter(limit == int.MaxValue ? 0 : limit, engine.Scenes);
        engine.SetService(meter);
        while (meter.Frames < limit && !engine.QuitRequested)
        {
            meter.BeginFrame();
            host.Tick();
            meter.EndFrame();
        }
        engine.Close();
        return meter;
    }

    /// <summary>Frames to run: --frames, else --seconds of 1/60 s frames, else until the game quits.</summary>
    public static int FrameLimit(GameOptions options)
    {
        if (options.Frames > 0) return options.Frames;
        if (options.Seconds > 0) return (int)Math.Min(int.MaxValue, Math.Ceiling(options.Seconds / FrameSeconds - 1e-6));
        return int.MaxValue;
    }
}
