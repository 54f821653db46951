using System.Diagnostics;

namespace SchoolEscape.Desktop.Fonts;

/// <summary>Finds installed faces through fontconfig: one with Chinese glyphs and one for Latin text.</summary>
internal static class SystemFonts
{
    /// <summary>Starts the lookup on a worker: fontconfig's two answers take a good part of the first frame otherwise.</summary>
    public static Task<List<OpenTypeFace>> Start() => Task.Factory.StartNew(FindChain, TaskCreationOptions.LongRunning);

    /// <summary>The faces to draw with, best first; empty when fontconfig finds nothing usable.</summary>
    public static List<OpenTypeFace> FindChain()
    {
        var chain = new List<OpenTypeFace>();
        // Order matters: the atlas takes each glyph from the first face that has it, and its line
        // metrics from the first face in the list.
        AddMatch(chain, "sans:lang=zh-cn", requireChinese: true);
        AddMatch(chain, "sans", requireChinese: false);
        return chain;
    }

    private static void AddMatch(List<OpenTypeFace> chain, string pattern, bool requireChinese)
    {
        var match = Match(pattern);
        if (match == null) return;
        var (file, index) = match.Value;
        foreach (var existing in chain)
            if (existing.Source == file + ":" + index) return;
        try
        {
            var face = OpenTypeFace.Open(file, index);
            if (requireChinese && !face.HasGlyph('中')) face.Dispose();
            else chain.Add(face);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("SchoolEscape: the font " + file + " could not be read (" + ex.Message + ").");
        }
    }

    /// <summary>Runs fc-match for a pattern; null when fontconfig is missing or answers nothing.</summary>
    private static (string file, int index)? Match(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}:%{index}", pattern })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(info);
            if (process == null) return null;
            string output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(5000);
            // The last colon separates the index, since a path may contain colons itself:
            // "/a/b.ttc:2" gives "/a/b.ttc" and 2.
            int colon = output.LastIndexOf(':');
            if (colon <= 0) return null;
            string file = output[..colon];
            if (!int.TryParse(output[(colon + 1)..], out int index)) index = 0;
            return File.Exists(file) ? (file, index) : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed; that counts as
            // no match.
            return null;
        }
    }
}
