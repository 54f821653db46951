using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Tests;

/// <summary>A fresh engine per test, stepped at a fixed 1/60 s, quiet on the console.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        Engine = new GameEngine(seed: 1);
        Engine.Log.EchoToConsole = false;
        Host = new HeadlessHost(Engine);
    }

    protected GameEngine Engine { get; }
    protected HeadlessHost Host { get; }

    protected void Tick(int frames = 1) => Host.Tick(frames);

    public virtual void Dispose() => Engine.Dispose();
}
