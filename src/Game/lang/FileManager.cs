using System.Text;
using System.Text.RegularExpressions;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.lang;

/// <summary>
/// A developers' tool for growing the translation table: writes every interface text of a subtree once, as a
/// table row with an empty Chinese column, to the language manager's dump file. It writes only while the
/// manager's <see cref="LanguageManager.printTextArrr"/> is on; nothing in the game calls it.
/// </summary>
public static class FileManager
{
    /// <summary>The texts already written.</summary>
    public static readonly Dictionary<string, string> addht = new();

    private static readonly Regex _numeric = new(@"^[+-]?\d*[.]?\d*$", RegexOptions.CultureInvariant);

    /// <summary>Writes each new, non-numeric text of the subtree, hidden objects included, as one row line.</summary>
    public static void partText(GameObject gopart)
    {
        var path = DumpPath;
        if (gopart == null || path == null) return;
        foreach (var text in gopart.GetComponentsInChildren<Text>(true))
        {
            string value = text.text;
            if (addht.ContainsKey(value) || IsNumeric(value)) continue;
            addht[value] = value;
            WriteFile(path, "{\"1.0\",\"\",\"" + value + "\"},");
        }
    }

    /// <summary>Starts the dump afresh: deletes the dump file if it exists. The argument is not used.</summary>
    public static void addRootText(GameObject gopart)
    {
        var path = DumpPath;
        if (path == null || !File.Exists(path)) return;
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warning("The text dump " + path + " could not be deleted: " + ex.Message); }
    }

    /// <summary>Appends one UTF-8 line, creating the file if it is missing; only while the dump is switched on.</summary>
    public static void WriteFile(string Path, string Strings)
    {
        var manager = LanguageManager._instance;
        if (manager == null || !manager.printTextArrr) return;
        try { File.AppendAllText(Path, Strings + "\n", new UTF8Encoding(false)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning("The text dump " + Path + " could not be written: " + ex.Message);
        }
    }

    /// <summary>Whether the text reads as a number; the empty text does.</summary>
    public static bool IsNumeric(string value) => _numeric.IsMatch(value);

    private static string DumpPath => LanguageManager._instance?.textDumpPath;
}
