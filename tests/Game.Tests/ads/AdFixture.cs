using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.Tests.ads;

/// <summary>A fresh engine stepped at 1/60 s with an ad manager talking to a recording host.</summary>
public abstract class AdFixture : IDisposable
{
    protected AdFixture()
    {
        Engine = new GameEngine(seed: 1);
        Engine.Log.EchoToConsole = false;
        Host = new HeadlessHost(Engine);
    }

    protected GameEngine Engine { get; }
    protected HeadlessHost Host { get; }
    protected RecordingHost Fake { get; } = new();
    protected ADManager Manager { get; set; }

    /// <summary>Builds the manager and runs its first frame; the host's record then starts empty.</summary>
    protected ADManager Build(int ggType = 1, string area = "CN", bool hasMore = true, bool keepFirstFrameCalls = false)
    {
        Fake.GgType = ggType;
        Manager = AdManagerBuilder.Build(new GameOptions { Area = area, GgType = ggType }, Fake);
        Manager.hasMore = hasMore;
        Host.Tick();
        if (!keepFirstFrameCalls) Fake.Calls.Clear();
        return Manager;
    }

    protected void TickSeconds(float seconds) => Host.TickSeconds(seconds);

    protected bool Logged(string line) => Engine.Log.Contains(LogLevel.Info, line);

    public virtual void Dispose() => Engine.Dispose();
}
