using System.Reflection;
using System.Runtime.ExceptionServices;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Game.core;

namespace SchoolEscape.Desktop;

/// <summary>Hands the fresh engine to the game, which registers its scenes and resources and loads the first scene.</summary>
internal static class GameStartup
{
    private const string SetupType = "SchoolEscape.Game.scenes.GameSetup";

    public static void Install(GameEngine engine, GameOptions options)
    {
        var data = new DataDirectory(options.DataDirectory);
        engine.SetService(data);
        options.DataDirectory = data.Root;
        // Found by name while the game's scene set-up is not part of every build yet; an empty engine still runs.
        var install = typeof(GameOptions).Assembly.GetType(SetupType)
            ?.GetMethod("Install", BindingFlags.Public | BindingFlags.Static, new[] { typeof(GameEngine), typeof(GameOptions) });
        if (install is null)
        {
            Log.Warning("No game scenes are installed; running an empty engine.");
            return;
        }
        try { install.Invoke(null, new object[] { engine, options }); }
        catch (TargetInvocationException ex) when (ex.InnerException != null) { ExceptionDispatchInfo.Capture(ex.InnerException).Throw(); }
    }
}
