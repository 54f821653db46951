namespace SchoolEscape.Engine.Storage;

/// <summary>Moves an unreadable file (or whatever stands in its place) out of the way so it can be inspected instead of overwritten.</summary>
public static class FileQuarantine
{
    /// <summary>
    /// Renames the entry to "name.bad-yyyyMMdd-HHmmss" (with "-2", "-3"... if that exists) and returns the new path.
    /// </summary>
    public static string MoveAside(string path, DateTime now)
    {
        string target = FreeName(path, now);
        if (Directory.Exists(path)) Directory.Move(path, target);
        else File.Move(path, target);
        return target;
    }

    /// <summary>Copies the file to its "name.bad-yyyyMMdd-HHmmss" name, leaving it in place, and returns the copy's path.</summary>
    public static string CopyAside(string path, DateTime now)
    {
        string target = FreeName(path, now);
        File.Copy(path, target);
        return target;
    }

    private static string FreeName(string path, DateTime now)
    {
        string baseName = path + ".bad-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = baseName;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++) target = baseName + "-" + n;
        return target;
    }
}
