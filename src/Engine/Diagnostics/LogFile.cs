using System.Globalization;
using System.Text;

namespace SchoolEscape.Engine.Diagnostics;

/// <summary>
/// One launch's log file in the data directory's "logs" folder, named by the launch's start time; opening it removes
/// all but the newest of the earlier ones. Every line is written through at once, so a crash loses nothing.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FolderName = "logs";
    public const string Prefix = "SchoolEscape-";
    public const string Extension = ".log";
    /// <summary>Log files kept, this launch's included.</summary>
    public const int Kept = 5;

    private readonly StreamWriter _writer;

    private LogFile(string path, StreamWriter writer)
    {
        Path = path;
        _writer = writer;
    }

    public string Path { get; }

    /// <summary>Opens a new log file under the data directory, or returns null and says why when it cannot be had.</summary>
    public static LogFile Open(string dataDirectory, DateTime now, out string problem)
    {
        problem = null;
        try
        {
            var folder = System.IO.Path.Combine(dataDirectory, FolderName);
            Directory.CreateDirectory(folder);
            string stamp = now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            var path = System.IO.Path.Combine(folder, Prefix + stamp + Extension);
            for (int n = 2; File.Exists(path); n++) path = System.IO.Path.Combine(folder, Prefix + stamp + "-" + n + Extension);
            var writer = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
            RemoveOld(folder, path);
            return new LogFile(path, writer);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return null;
        }
    }

    /// <summary>Appends a line: time of day, level, message.</summary>
    public void Write(LogLevel level, string message)
    {
        try
        {
            _writer.Write(DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture));
            _writer.Write(level == LogLevel.Error ? " [error] " : level == LogLevel.Warning ? " [warning] " : " ");
            _writer.WriteLine(message);
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
    }

    public void Dispose() => _writer.Dispose();

    // File names sort by their start times, so the newest are the last.
    private static void RemoveOld(string folder, string current)
    {
        var files = Directory.GetFiles(folder, Prefix + "*" + Extension);
        Array.Sort(files, StringComparer.Ordinal);
        int remove = files.Length - Kept;
        for (int i = 0; i < files.Length && remove > 0; i++)
        {
            if (files[i] == current) continue;
            try { File.Delete(files[i]); } catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            remove--;
        }
    }
}
