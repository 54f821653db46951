using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Game.core;
using SchoolEscape.Game.scenes;

namespace SchoolEscape.Desktop;

/// <summary>Hands the fresh engine to the game, which registers its scenes and resources and loads the first scene.</summary>
internal static class GameStartup
{
    public static void Install(GameEngine engine, GameOptions options)
    {
        UseDataDirectory(engine, options);
        OpenLog(engine, options);
        GameSetup.Install(engine, options);
    }

    /// <summary>
    /// Every log line to this launch's file in the data directory; the console hears only warnings and errors unless
    /// --verbose, so the run report stays readable as the last line of standard output.
    /// </summary>
    public static void OpenLog(GameEngine engine, GameOptions options)
    {
        var log = engine.Log;
        if (log.File != null) return;
        log.EchoLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning;
        var data = DataDirectory.Of(engine);
        if (data.InMemoryOnly) return;
        log.File = LogFile.Open(data.Root, DateTime.Now, out var problem);
        if (log.File == null) log.Write(LogLevel.Warning, "No log file could be written in " + data.Root + " (" + problem + "); log lines go to the console only.");
    }

    /// <summary>Sets the launch's data directory on the engine, once; the window reads its settings before the game starts.</summary>
    public static void UseDataDirectory(GameEngine engine, GameOptions options)
    {
        if (engine.FindService<DataDirectory>() != null) return;
        var data = new DataDirectory(options.DataDirectory, GameDataHome.Home);
        // A directory named on the command line was checked at launch; the default one failing still lets play go on.
        if (data.Problem() is { } problem)
        {
            data.KeepInMemory();
            engine.Log.Write(LogLevel.Warning, "The data directory " + problem + "; progress and settings are kept in memory only and will not be saved.");
        }
        engine.SetService(data);
        options.DataDirectory = data.Root;
    }
}
