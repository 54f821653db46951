namespace SchoolEscape.Engine.Storage;

/// <summary>Moves an unreadable file out of the way so it can be inspected instead of overwritten.</summary>
public static class FileQuarantine
{
    /// <summary>
    /// Renames the file to "name.bad-yyyyMMdd-HHmmss" (with "-2", "-3"... if that exists) and returns the new path.
    /// </summary>
    public static string MoveAside(string path, DateTime now)
    {
        string baseName = path + ".bad-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = baseName;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++) target = baseName + "-" + n;
        File.Move(path, target);
        return target;
    }
}
