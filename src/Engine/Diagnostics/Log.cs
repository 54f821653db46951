using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Diagnostics;

/// <summary>Writes to the current engine's log, or to the console when no engine runs.</summary>
public static class Log
{
    /// <summary>Logs an ordinary line to the current engine.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);
    /// <summary>Logs a warning to the current engine.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    /// <summary>Logs an error to the current engine.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs a line at a level to the current engine, or to the console when no engine runs.</summary>
    public static void Write(LogLevel level, string message)
    {
        var engine = GameEngine.Current;
        if (engine != null) engine.Log.Write(level, message);
        else LogBook.Echo(level, message);
    }
}
