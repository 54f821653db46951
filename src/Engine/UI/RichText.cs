/*
 * Turns a marked-up string into the plain text to show plus a list of colour runs that cover it in
 * order. Parse collects candidate tags in source order, pairs closings with openings through a
 * stack, then rebuilds the text without the paired tags. Unpaired tags stay in the output as
 * ordinary characters. The working lists and the builder are kept per thread and cleared before
 * each use, so they carry nothing between calls.
 */
using System.Text;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.UI;

/// <summary>
/// Parses the colour tag: "&lt;color=#RRGGBB&gt;…&lt;/color&gt;" (also #RRGGBBAA and a few colour names), nested.
/// A tag that is malformed or has no partner is shown as plain text.
/// </summary>
public static class RichText
{
    private struct Tag
    {
        public int Start;
        public int Length;
        public bool IsOpen;
        public bool Matched;
        public Color Color;
    }

    /// <summary>
    /// Thread-static fields get no initialiser, because one would run on a single thread only; each
    /// is created on first use.
    /// </summary>
    [ThreadStatic] private static List<Tag> _tags;
    [ThreadStatic] private static List<int> _open;
    [ThreadStatic] private static List<Color> _colors;
    [ThreadStatic] private static StringBuilder _builder;

    /// <summary>Returns the text with its matched tags removed and fills the colour runs covering it.</summary>
    public static string Parse(string source, List<TextRun> runs)
    {
        // The caller owns this list and loses its old contents, even when the source is null or
        // empty.
        runs.Clear();
        source ??= "";
        var tags = _tags ??= new List<Tag>();
        var open = _open ??= new List<int>();
        tags.Clear();
        open.Clear();
        FindTags(source, tags);
        for (int i = 0; i < tags.Count; i++)
        {
            if (tags[i].IsOpen) { open.Add(i); continue; }
            if (open.Count == 0) continue;
            // A closing tag takes the nearest opening still waiting. In
            // "<color=red>a<color=blue>b</color>" blue is paired, while red stays unmatched and
            // visible.
            int o = open[^1];
            open.RemoveAt(open.Count - 1);
            // Tag is a struct, so the list hands out a copy that must be written back.
            var a = tags[o]; a.Matched = true; tags[o] = a;
            var b = tags[i]; b.Matched = true; tags[i] = b;
        }
        if (!AnyMatched(tags))
        {
            if (source.Length > 0) runs.Add(new TextRun(0, source.Length, false, Color.white));
            return source;
        }
        return Build(source, tags, runs);
    }

    private static bool AnyMatched(List<Tag> tags)
    {
        for (int i = 0; i < tags.Count; i++) if (tags[i].Matched) return true;
        return false;
    }

    private static string Build(string source, List<Tag> tags, List<TextRun> runs)
    {
        var sb = _builder ??= new StringBuilder();
        var colors = _colors ??= new List<Color>();
        sb.Clear();
        colors.Clear();
        int pos = 0, runStart = 0;
        // The extra pass at tags.Count appends the text after the last matched tag.
        // "a<color=red>b</color>c" gives "abc" with runs at 0, 1 and 2, the middle one red.
        for (int i = 0; i <= tags.Count; i++)
        {
            bool end = i == tags.Count;
            if (!end && !tags[i].Matched) continue;
            int until = end ? source.Length : tags[i].Start;
            sb.Append(source, pos, until - pos);
            if (end) break;
            // Adjacent tags add no characters, so this check keeps empty runs out.
            if (sb.Length > runStart) AddRun(runs, runStart, sb.Length - runStart, colors);
            runStart = sb.Length;
            if (tags[i].IsOpen) colors.Add(tags[i].Color);
            else colors.RemoveAt(colors.Count - 1);
            pos = tags[i].Start + tags[i].Length;
        }
        if (sb.Length > runStart) AddRun(runs, runStart, sb.Length - runStart, colors);
        return sb.ToString();
    }

    /// <summary>
    /// The innermost open colour wins; outside any tag the run is white with its flag false.
    /// </summary>
    private static void AddRun(List<TextRun> runs, int start, int length, List<Color> colors) =>
        runs.Add(colors.Count == 0 ? new TextRun(start, length, false, Color.white) : new TextRun(start, length, true, colors[^1]));

    private static void FindTags(string s, List<Tag> tags)
    {
        int i = 0;
        while ((i = s.IndexOf('<', i)) >= 0)
        {
            int close = s.IndexOf('>', i + 1);
            // With no '>' left, no later '<' can be completed either.
            if (close < 0) return;
            var body = s.AsSpan(i + 1, close - i - 1);
            if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                tags.Add(new Tag { Start = i, Length = close - i + 1, IsOpen = false });
                i = close + 1;
                continue;
            }
            if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(body[6..], out var color))
            {
                tags.Add(new Tag { Start = i, Length = close - i + 1, IsOpen = true, Color = color });
                i = close + 1;
                continue;
            }
            // Steps one character only, so the real tag in "<<color=red>" is still found.
            i++;
        }
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        // The length check stops a lone quote from being sliced as a pair.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color);
        color = Color.white;
        if (value.Equals("red", StringComparison.OrdinalIgnoreCase)) color = Color.red;
        else if (value.Equals("green", StringComparison.OrdinalIgnoreCase)) color = Color.FromBytes(0, 128, 0);
        else if (value.Equals("blue", StringComparison.OrdinalIgnoreCase)) color = new Color(0f, 0f, 1f);
        else if (value.Equals("yellow", StringComparison.OrdinalIgnoreCase)) color = Color.FromBytes(255, 255, 0);
        else if (value.Equals("white", StringComparison.OrdinalIgnoreCase)) color = Color.white;
        else if (value.Equals("black", StringComparison.OrdinalIgnoreCase)) color = Color.black;
        else if (value.Equals("orange", StringComparison.OrdinalIgnoreCase)) color = Color.FromBytes(255, 165, 0);
        else return false;
        return true;
    }
}
