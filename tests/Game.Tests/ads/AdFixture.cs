using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.Tests.core;

namespace SchoolEscape.Game.Tests.ads;

/// <summary>A fresh engine stepped at 1/60 s with an ad manager talking to a recording host.</summary>
public abstract class AdFixture : GameTestFixture
{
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
}
