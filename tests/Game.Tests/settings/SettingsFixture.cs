using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Game.Tests.settings;

/// <summary>An engine over a settings store in a directory of its own, removed afterwards.</summary>
public abstract class SettingsFixture : IDisposable
{
    protected SettingsFixture()
    {
        Directory = Path.Combine(Path.GetTempPath(), "schoolescape-settings-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(Directory);
        Engine = new GameEngine(seed: 1);
        Engine.Log.EchoToConsole = false;
        Engine.MakeCurrent();
    }

    protected string Directory { get; }
    protected GameEngine Engine { get; }

    /// <summary>A store as a launch opens it, reading whatever the file holds.</summary>
    protected SettingsStore OpenStore() => new(Directory);

    /// <summary>Writes the settings file as a player or an old build might have left it.</summary>
    protected void WriteFile(string json) => File.WriteAllText(Path.Combine(Directory, SettingsStore.FileName), json);

    public void Dispose()
    {
        Engine.Dispose();
        if (System.IO.Directory.Exists(Directory)) System.IO.Directory.Delete(Directory, true);
    }
}
