using System.Collections.Concurrent;

namespace SchoolEscape.Game.ui;

/// <summary>
/// Lines made of two fixed parts, such as a character's name and a tip's ending, joined once per pair: such lines
/// are shown and logged at hits, downs, cures and taps, and showing one again builds no new string.
/// </summary>
public static class JoinedText
{
    private static readonly ConcurrentDictionary<(string first, string second), string> s_lines = new();

    /// <summary>The first part followed by the second, the same string each time for the same pair.</summary>
    public static string Of(string first, string second) =>
        s_lines.TryGetValue((first, second), out var line) ? line : s_lines.GetOrAdd((first, second), static k => k.first + k.second);
}
