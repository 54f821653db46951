using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Diagnostics;

/// <summary>Writes to the current engine's log, or to the console when no engine runs.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var engine = GameEngine.Current;
        if (engine != null) engine.Log.Write(level, message);
        else if (level == LogLevel.Info) Console.Out.WriteLine(message);
        else Console.Error.WriteLine("[" + level.ToString().ToLowerInvariant() + "] " + message);
    }
}
