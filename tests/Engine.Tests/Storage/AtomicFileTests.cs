/*
 * Covers AtomicFile.WriteAllText against real files in a temporary directory that is deleted after
 * each test. The tests check the exact bytes written, that no temporary file stays behind, and
 * that a failed write leaves the old content readable.
 */
using Xunit;
using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Engine.Tests.Storage;

public class AtomicFileTests
{
    [Fact]
    public void WriteAllText_NewNestedPath_CreatesDirectoryWritesUtf8WithoutBomAndLeavesNoTemp()
    {
        using var dir = new TempDirectory();
        string path = Path.Combine(dir.Path, "a", "b", "f.txt");

        AtomicFile.WriteAllText(path, "中{}");

        // The first three bytes are the UTF-8 form of 中; a byte order mark would put EF BB BF
        // ahead of them.
        Assert.Equal(new byte[] { 0xE4, 0xB8, 0xAD, (byte)'{', (byte)'}' }, File.ReadAllBytes(path));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)));
    }

    [Fact]
    public void WriteAllText_TempCannotBeCreated_ThrowsAndKeepsOldContent()
    {
        using var dir = new TempDirectory();
        string path = dir.File("f.txt");
        File.WriteAllText(path, "old");
        // A directory in the temp file's place makes the write fail even for root.
        Directory.CreateDirectory(AtomicFile.TempPathFor(path));

        var ex = Record.Exception(() => AtomicFile.WriteAllText(path, "new"));

        // Which of the two exceptions appears depends on how the platform reports a directory
        // where a file is wanted, so either passes.
        Assert.True(ex is IOException or UnauthorizedAccessException, ex?.ToString() ?? "no exception");

        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void WriteAllText_Overwrite_ReplacesWholeContent()
    {
        using var dir = new TempDirectory();
        string path = dir.File("f.txt");
        AtomicFile.WriteAllText(path, "a much longer first content");
        AtomicFile.WriteAllText(path, "short");
        Assert.Equal("short", File.ReadAllText(path));
        Assert.False(File.Exists(AtomicFile.TempPathFor(path)));
    }
}
