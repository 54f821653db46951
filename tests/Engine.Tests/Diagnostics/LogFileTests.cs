/*
 * Checks what a log book writes to its file, how many files remain after repeated launches, and
 * how opening reports failure. Each test works in a temporary directory of its own and passes in
 * launch times where names matter.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Tests.Storage;
using Xunit;

namespace SchoolEscape.Engine.Tests.Diagnostics;

public class LogFileTests
{
    [Fact]
    public void EveryLevel_GoesToTheFile_WhateverTheConsoleEchoes()
    {
        using var dir = new TempDirectory();
        var book = new LogBook { EchoToConsole = false, EchoLevel = LogLevel.Warning };
        // Leaving this block closes the file before its lines are read back.
        using (book.File = LogFile.Open(dir.Path, new DateTime(2027, 1, 3, 12, 0, 0), out _))
        {
            book.Write(LogLevel.Info, "an ordinary line");
            book.Write(LogLevel.Warning, "a warning");
            book.Write(LogLevel.Error, "an error");
        }
        var lines = File.ReadAllLines(book.File.Path);

        Assert.Equal(3, lines.Length);
        Assert.EndsWith(" an ordinary line", lines[0]);
        Assert.EndsWith(" [warning] a warning", lines[1]);
        Assert.EndsWith(" [error] an error", lines[2]);
    }

    /// <summary>
    /// With 9 earlier launches, minutes 0 to 9 have been opened and five files remain, the oldest
    /// from minute 9 - 5 + 1 = 5. With 3, all four remain, from minute 0.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(9, 5)]
    public void Open_AfterEarlierLaunches_KeepsTheNewestFiveWithThisOne(int earlier, int kept)
    {
        using var dir = new TempDirectory();
        var start = new DateTime(2027, 1, 3, 12, 0, 0);
        for (int i = 0; i < earlier; i++) LogFile.Open(dir.Path, start.AddMinutes(i), out _).Dispose();

        using var current = LogFile.Open(dir.Path, start.AddMinutes(earlier), out _);

        var files = Directory.GetFiles(Path.Combine(dir.Path, LogFile.FolderName));
        // Names carry the launch time from year down to minute, so ordinal order is also time
        // order.
        Array.Sort(files, StringComparer.Ordinal);
        Assert.Equal(kept, files.Length);
        Assert.Equal(current.Path, files[^1]);
        Assert.Contains(LogFile.Prefix + start.AddMinutes(earlier - kept + 1).ToString("yyyyMMdd-HHmm"), Path.GetFileName(files[0]));
    }

    [Fact]
    public void Open_WhereNoFolderCanBeMade_SaysWhyAndGivesNone()
    {
        // A plain file already holds the folder's name, so the folder cannot be created.
        using var dir = new TempDirectory();
        File.WriteAllText(Path.Combine(dir.Path, LogFile.FolderName), "a file where the folder would be");

        var log = LogFile.Open(dir.Path, DateTime.Now, out var problem);

        Assert.Null(log);
        Assert.False(string.IsNullOrEmpty(problem));
    }
}
