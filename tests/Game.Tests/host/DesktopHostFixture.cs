/*
 * Gives each derived test a seeded engine, a headless frame loop and a data folder of its own.
 * Manager and Host stay null until the test calls Build, so anything the host must know at
 * creation, such as a language choice, has to be set before that call. Dispose ends the engine
 * first and then removes the folder.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.host;
using SchoolEscape.Game.scenes;

namespace SchoolEscape.Game.Tests.host;

/// <summary>The ad manager as the game builds it, with the desktop host and its overlay, stepped at 1/60 s.</summary>
public abstract class DesktopHostFixture : IDisposable
{
    protected DesktopHostFixture()
    {
        Engine = new GameEngine(seed: 1);
        Engine.Log.EchoToConsole = false;
        Frames = new HeadlessHost(Engine);
        // The host's words follow the language choice, which the settings store keeps.
        _dataPath = Path.Combine(Path.GetTempPath(), "se-host-test-" + Guid.NewGuid().ToString("N"));
        Engine.SetService(new DataDirectory(_dataPath));
    }

    private readonly string _dataPath;

    protected GameEngine Engine { get; }
    protected HeadlessHost Frames { get; }
    protected ADManager Manager { get; private set; }
    protected DesktopHost Host { get; private set; }

    protected void Build(string area = "CN", int ggType = 1)
    {
        Manager = AdHostBuilder.Build(new GameOptions { Area = area, GgType = ggType });
        // The builder returns only the manager, so the host comes from the registry; the cast
        // throws if another kind of host is registered there.
        Host = (DesktopHost)HostBridge.Registry.Host;
        Frames.Tick();
    }

    protected void TickSeconds(float seconds) => Frames.TickSeconds(seconds);

    protected List<string> ToastTexts()
    {
        var texts = new List<string>();
        foreach (var t in Host.Toasts) texts.Add(t.Text);
        return texts;
    }

    public void Dispose()
    {
        Engine.Dispose();
        // Directory.Delete throws on a missing path, and a test that stored nothing may have left
        // no folder.
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }
}
