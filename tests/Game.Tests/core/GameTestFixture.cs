using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Game.Tests.core;

/// <summary>A fresh engine stepped at 1/60 s, quiet on the console, with its data directory in a temp folder.</summary>
public abstract class GameTestFixture : IDisposable
{
    protected GameTestFixture()
    {
        Engine = new GameEngine(seed: 1);
        Engine.Log.EchoToConsole = false;
        Host = new HeadlessHost(Engine);
        DataPath = Path.Combine(Path.GetTempPath(), "se-game-test-" + Guid.NewGuid().ToString("N"));
        Engine.SetService(new DataDirectory(DataPath));
    }

    protected GameEngine Engine { get; }
    protected HeadlessHost Host { get; }
    protected string DataPath { get; }

    protected void Tick(int frames = 1) => Host.Tick(frames);

    public virtual void Dispose()
    {
        Engine.Dispose();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
    }
}
