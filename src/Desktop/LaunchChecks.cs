using SchoolEscape.Engine.Storage;
using SchoolEscape.Game.core;

namespace SchoolEscape.Desktop;

/// <summary>What the command line names on disk, checked before anything starts, so a run never fails late for it.</summary>
internal static class LaunchChecks
{
    /// <summary>Why the launch cannot go on as asked, or null.</summary>
    public static string Problem(GameOptions options)
    {
        if (options.DataDirectory != null && new DataDirectory(options.DataDirectory).Problem() is { } data)
            return "--data-dir: " + data;
        if (options.Screenshot != null && ScreenshotProblem(options.Screenshot) is { } shot)
            return "--screenshot: " + shot;
        return null;
    }

    /// <summary>Why a PNG cannot be written at the path (its folder made, the file created), or null; nothing is left behind.</summary>
    public static string ScreenshotProblem(string path)
    {
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return full + " is a directory";
        bool existed = File.Exists(full);
        try
        {
            string dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return full + " cannot be written (" + ex.Message + ")";
        }
    }
}
