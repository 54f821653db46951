/*
 * Checks AtomicFile, which writes a temporary entry beside the target and renames it into place,
 * so that the target is replaced as a whole. The tests cover a fresh path, an overwrite, a failing
 * rename and leftovers from earlier writes, and list the directory afterwards to see that no
 * temporary remains.
 */
using Xunit;
using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Engine.Tests.Storage;

public class AtomicFileTests : EngineFixture
{
    [Fact]
    public void WriteAllText_NewNestedPath_CreatesDirectoryWritesUtf8WithoutBomAndLeavesNoTemp()
    {
        using var dir = new TempDirectory();
        string path = Path.Combine(dir.Path, "a", "b", "f.txt");

        AtomicFile.WriteAllText(path, "中{}");

        // The character 中 takes the three bytes E4 B8 AD in UTF-8. A byte order mark would put EF
        // BB BF in front and fail the comparison.
        Assert.Equal(new byte[] { 0xE4, 0xB8, 0xAD, (byte)'{', (byte)'}' }, File.ReadAllBytes(path));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)));
    }

    [Fact]
    public void WriteAllText_RenameFails_ThrowsAndLeavesNoTemp()
    {
        using var dir = new TempDirectory();
        string path = dir.File("f.txt");
        // A directory in the file's place makes the rename fail even for root.
        Directory.CreateDirectory(Path.Combine(path, "in the way"));

        var ex = Record.Exception(() => AtomicFile.WriteAllText(path, "new"));

        // Which of the two types is thrown for a directory in the way can depend on the platform,
        // so either is accepted.
        Assert.True(ex is IOException or UnauthorizedAccessException, ex?.ToString() ?? "no exception");
        Assert.Empty(Directory.GetFiles(dir.Path));
    }

    [Fact]
    public void WriteAllText_StaleTempEntriesInTheWay_StillWrites()
    {
        using var dir = new TempDirectory();
        string path = dir.File("f.txt");
        File.WriteAllText(path, "old");
        // A directory sits on the bare temp name and a file on a suffixed one, so the write must
        // manage without either of those names being free.
        Directory.CreateDirectory(AtomicFile.TempPrefixFor(path));
        File.WriteAllText(AtomicFile.TempPrefixFor(path) + "-stale", "half");

        AtomicFile.WriteAllText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
    }

    [Fact]
    public void RemoveStaleTemps_RemovesTempFilesAndEmptyTempDirectories_AndNothingElse()
    {
        using var dir = new TempDirectory();
        string path = dir.File("f.txt");
        string prefix = AtomicFile.TempPrefixFor(path);
        File.WriteAllText(path, "kept");
        // Resembles a temp name but has no dash after the prefix, so cleaning up by a plain
        // "starts with" test would wrongly delete it.
        File.WriteAllText(dir.File("f.txt.tmpfile"), "kept, not one of ours");
        File.WriteAllText(prefix, "stale");
        File.WriteAllText(prefix + "-1a2b", "stale");
        Directory.CreateDirectory(prefix + "-dir");
        // A directory with something in it is left alone and accounts for the single warning
        // expected below.
        Directory.CreateDirectory(Path.Combine(prefix + "-full", "inside"));

        AtomicFile.RemoveStaleTemps(path);

        Assert.Equal(new[] { path, dir.File("f.txt.tmpfile") }, Directory.GetFiles(dir.Path).Order().ToArray());
        Assert.Equal(new[] { prefix + "-full" }, Directory.GetDirectories(dir.Path));
        Assert.Equal(1, Engine.Log.WarningCount);
    }

    [Fact]
    public void WriteAllText_Overwrite_ReplacesWholeContent()
    {
        using var dir = new TempDirectory();
        string path = dir.File("f.txt");
        AtomicFile.WriteAllText(path, "a much longer first content");
        // Shorter than the first text, so writing over the old file without cutting it would leave
        // a tail behind.
        AtomicFile.WriteAllText(path, "short");
        Assert.Equal("short", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFileSystemEntries(Path.GetDirectoryName(path)));
    }
}
