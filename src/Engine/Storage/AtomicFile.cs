using System.Text;
using SchoolEscape.Engine.Diagnostics;

namespace SchoolEscape.Engine.Storage;

/// <summary>Whole-file writes that never leave a half-written file behind.</summary>
public static class AtomicFile
{
    /// <summary>UTF-8 without a byte-order mark.</summary>
    public static readonly Encoding Utf8 = new UTF8Encoding(false);

    /// <summary>What every temporary file of a write of <paramref name="path"/> starts with.</summary>
    public static string TempPrefixFor(string path) => path + ".tmp";

    /// <summary>Writes the text as UTF-8 (no BOM); see <see cref="WriteAllBytes"/>.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8.GetBytes(text));

    /// <summary>
    /// Writes the bytes to a temporary file of this write's own in the same directory, flushes it to disk and renames
    /// it over <paramref name="path"/>. A fresh name each time means a stale entry left by an earlier write cannot
    /// block this one. On failure the old file is untouched and the temporary file removed.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string temp = TempPrefixFor(path) + "-" + Guid.NewGuid().ToString("N")[..12];
        bool opened = false;
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                opened = true;
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            if (opened) TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes what earlier writes of <paramref name="path"/> left behind (a crash between write and rename): files
    /// and empty directories named like its temporary files. Anything else of that name is logged and left.
    /// </summary>
    public static void RemoveStaleTemps(string path)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir)) return;
        string prefix = Path.GetFileName(TempPrefixFor(path));
        IEnumerable<string> entries;
        try { entries = Directory.EnumerateFileSystemEntries(dir, prefix + "*"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return; }
        foreach (var entry in entries)
        {
            string name = Path.GetFileName(entry);
            if (name != prefix && !name.StartsWith(prefix + "-", StringComparison.Ordinal)) continue;
            try
            {
                if (Directory.Exists(entry)) Directory.Delete(entry, recursive: false);
                else File.Delete(entry);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Could not remove the stale temporary " + entry + ": " + ex.Message);
            }
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
