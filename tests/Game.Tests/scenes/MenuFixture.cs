using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.root;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

/// <summary>The whole game installed on a headless engine, with its save data in a temp folder, at the main menu.</summary>
public abstract class MenuFixture : IDisposable
{
    protected MenuFixture() : this(new GameOptions { GgType = 0 }) { }

    protected MenuFixture(GameOptions options, bool dataInMemory = false)
    {
        Engine = new GameEngine(seed: 1);
        Engine.Log.EchoToConsole = false;
        Host = new HeadlessHost(Engine);
        DataPath = Path.Combine(Path.GetTempPath(), "se-menu-test-" + Guid.NewGuid().ToString("N"));
        var data = new DataDirectory(DataPath);
        if (dataInMemory) data.KeepInMemory();
        Engine.SetService(data);
        GameSetup.Install(Engine, options);
        // Past the start logo of the ad manager, which covers the menu for its first seconds.
        Host.TickSeconds(3f);
    }

    protected GameEngine Engine { get; }
    protected HeadlessHost Host { get; }
    protected string DataPath { get; }
    protected GameManager Game => GameManager.Instance;

    protected void Tick(int frames = 1) => Host.Tick(frames);

    /// <summary>A key pressed for one frame and let go in the next, as a tap on the keyboard.</summary>
    protected void PressKey(Key key) => Host.PressKey(key);

    /// <summary>The object with this name under the game root, hidden ones included.</summary>
    protected GameObject Ui(string name) => FindUnder(Game.transform, name) ?? throw new InvalidOperationException("No UI object " + name);

    protected GameObject UiUnder(string parent, string name) => FindUnder(Ui(parent).transform, name);

    /// <summary>Taps a button the way the user would: it must be the topmost element at its own centre.</summary>
    protected void Click(GameObject buttonObject)
    {
        var events = EventSystem.For(Engine);
        var top = events.Raycast(EventSystem.ScreenCenterOf(buttonObject));
        Assert.True(top == buttonObject, buttonObject.name + " is covered by " + (top == null ? "nothing" : top.name));
        Assert.True(events.Click(buttonObject), buttonObject.name + " did not take the click");
    }

    protected static GameObject FindUnder(Transform t, string name) =>
        t.gameObject.name == name ? t.gameObject : t.FindDeep(name)?.gameObject;

    public void Dispose()
    {
        Engine.Dispose();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
    }
}
