using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

/// <summary>The menus' singletons are static, so these tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MenuCollection
{
    public const string Name = "Menu statics";
}

/// <summary>The whole game installed on a headless engine, with its save data in a temp folder, at the main menu.</summary>
public abstract class MenuFixture : IDisposable
{
    protected MenuFixture()
    {
        Engine = new GameEngine(seed: 1);
        Engine.Log.EchoToConsole = false;
        Host = new HeadlessHost(Engine);
        DataPath = Path.Combine(Path.GetTempPath(), "se-menu-test-" + Guid.NewGuid().ToString("N"));
        Engine.SetService(new DataDirectory(DataPath));
        ForgetEarlierEngines();
        GameSetup.Install(Engine, new GameOptions { GgType = 0 });
        Tick(2);
    }

    // Singletons of an engine an earlier test left behind are still alive to the new one.
    private static void ForgetEarlierEngines()
    {
        GameManager.Instance = null;
        ResSvc.Instance = null;
        TimerSvc.Instance = null;
        AudioSvc.Instance = null;
        SoundManager.instance = null;
        CharacterDataManager.instance = null;
        CharacterModelManager.instance = null;
        AssetManager.instance = null;
        LevelRewardManager.instance = null;
    }

    protected GameEngine Engine { get; }
    protected HeadlessHost Host { get; }
    protected string DataPath { get; }
    protected GameManager Game => GameManager.Instance;

    protected void Tick(int frames = 1) => Host.Tick(frames);

    /// <summary>The object with this name under the game root, hidden ones included.</summary>
    protected GameObject Ui(string name) => FindUnder(Game.transform, name) ?? throw new InvalidOperationException("No UI object " + name);

    protected GameObject UiUnder(string parent, string name) => FindUnder(Ui(parent).transform, name);

    protected void Click(GameObject buttonObject)
    {
        var button = buttonObject.GetComponent<Button>();
        Assert.True(button.IsInteractable(), buttonObject.name + " is not clickable");
        button.onClick.Invoke();
    }

    protected static GameObject FindUnder(Transform t, string name)
    {
        if (t.gameObject.name == name) return t.gameObject;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = FindUnder(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
    }
}
