using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace SchoolEscape.Game.core;

/// <summary>
/// Lines made of two fixed parts, such as a character's name and a tip's ending, joined once per pair: such lines
/// are shown and logged at hits, downs, cures and taps, and showing one again builds no new string.
/// </summary>
public static class JoinedText
{
    private sealed class Line
    {
        public readonly string First, Second, Text;

        public Line(string first, string second)
        {
            First = first;
            Second = second;
            Text = first + second;
        }
    }

    private static readonly ConcurrentDictionary<(string first, string second), Line> s_lines = new();

    // The same parts come back as the same strings, frame after frame: a look by reference at the lines met lately
    // saves hashing both texts. Each slot holds a line of the table, swapped whole, so readers on any thread agree.
    private static readonly Line[] s_recent = new Line[16];

    /// <summary>The first part followed by the second, the same string each time for the same pair.</summary>
    public static string Of(string first, string second)
    {
        int slot = (RuntimeHelpers.GetHashCode(first) * 31 + RuntimeHelpers.GetHashCode(second)) & (s_recent.Length - 1);
        var recent = s_recent[slot];
        if (recent != null && ReferenceEquals(recent.First, first) && ReferenceEquals(recent.Second, second)) return recent.Text;
        var line = s_lines.TryGetValue((first, second), out var known) ? known : s_lines.GetOrAdd((first, second), static k => new Line(k.first, k.second));
        s_recent[slot] = line;
        return line.Text;
    }
}
