namespace SchoolEscape.Engine.Diagnostics;

/// <summary>The log of one engine instance: keeps recent lines for tests, writes them to the launch's log file and echoes them to the console.</summary>
public sealed class LogBook
{
    private const int Capacity = 4096;
    // Made at its full size: growing it as lines come in would allocate in the middle of play.
    private readonly List<LogEntry> _entries = new(Capacity);

    /// <summary>Whether lines are echoed to the console (standard error for warnings and errors).</summary>
    public bool EchoToConsole { get; set; } = true;

    /// <summary>Lines at or above this level are echoed.</summary>
    public LogLevel EchoLevel { get; set; } = LogLevel.Info;

    /// <summary>Where every line goes as well, whatever the echo level; null for none.</summary>
    public LogFile File { get; set; }

    /// <summary>Errors logged since the last Clear.</summary>
    public int ErrorCount { get; private set; }
    /// <summary>Warnings logged since the last Clear.</summary>
    public int WarningCount { get; private set; }

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>Records a line, counts warnings and errors, and echoes it when asked to.</summary>
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) ErrorCount++;
        else if (level == LogLevel.Warning) WarningCount++;
        if (_entries.Count == Capacity) _entries.RemoveRange(0, Capacity / 4);
        _entries.Add(new LogEntry(level, message));
        File?.Write(level, message);
        if (EchoToConsole && level >= EchoLevel) Echo(level, message);
    }

    /// <summary>Writes a line to the console: ordinary lines to standard output, the others to standard error, marked.</summary>
    internal static void Echo(LogLevel level, string message)
    {
        if (level == LogLevel.Info) Console.Out.WriteLine(message);
        else Console.Error.WriteLine(level == LogLevel.Error ? "[error] " + message : "[warning] " + message);
    }

    /// <summary>Whether a line of that level with exactly this text is among the kept lines.</summary>
    public bool Contains(LogLevel level, string message)
    {
        foreach (var e in _entries)
            if (e.Level == level && e.Message == message) return true;
        return false;
    }

    /// <summary>Forgets every line and resets the counts.</summary>
    public void Clear() { _entries.Clear(); ErrorCount = 0; WarningCount = 0; }
}
