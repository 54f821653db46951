/*
 * Checks how the data directory is chosen, created and tested for use. Resolve picks a path from
 * an explicit argument or from environment variables, and the static Path serves the DataDirectory
 * set as a service on the engine, creating the folder on first use unless KeepInMemory was called.
 * Problem tries the folder out and describes what is wrong, or gives null.
 */
using Xunit;
using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Engine.Tests.Storage;

public class DataDirectoryTests : EngineFixture
{
    /// <summary>
    /// The order is explicit path, the program's own variable, XDG_DATA_HOME, then HOME. The last
    /// two are shared folders, so the name is added: "/xdg" becomes "/xdg/Sample". An empty string
    /// counts as absent, like null.
    /// </summary>
    [Theory]
    [InlineData("/x/explicit", "/env", "/xdg", "/home/u", "/x/explicit")]
    [InlineData(null, "/env", "/xdg", "/home/u", "/env")]
    [InlineData("", null, "/xdg", "/home/u", "/xdg/Sample")]
    [InlineData(null, "", "", "/home/u", "/home/u/.local/share/Sample")]
    public void Resolve_Sources_FirstPresentWins(string explicitPath, string env, string xdg, string home, string expected)
    {
        var vars = new Dictionary<string, string> { ["SAMPLE_DATA"] = env, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        // Variables are read through the delegate, so the result does not depend on the machine
        // running the test.
        Assert.Equal(expected, DataDirectory.Resolve(explicitPath, new DataHome("SAMPLE_DATA", "Sample"), k => vars.GetValueOrDefault(k)));
    }

    /// <summary>
    /// The lookup answers for any variable, so the refusal comes from having no DataHome, not from
    /// an empty environment.
    /// </summary>
    [Fact]
    public void Resolve_NoPathAndNoDataHome_IsRefused() =>
        Assert.Throws<InvalidOperationException>(() => DataDirectory.Resolve(null, null, _ => "/somewhere"));

    [Fact]
    public void Path_NotYetExisting_IsCreatedOnFirstUse()
    {
        using var temp = new TempDirectory();
        string root = System.IO.Path.Combine(temp.Path, "data");
        Engine.SetService(new DataDirectory(root));

        Assert.Equal(root, DataDirectory.Path);
        Assert.True(Directory.Exists(root));
    }

    /// <summary>
    /// The third case puts the directory beneath a regular file, where it cannot be created; the
    /// second names the file itself.
    /// </summary>
    [Theory]
    [InlineData("new/nested", null)]
    [InlineData("a-file", "is a file")]
    [InlineData("a-file/under", "cannot be used")]
    public void Problem_DirectoryThatCannotHoldFiles_IsNamed_AndAGoodOneIsMadeAndLeftClean(string relative, string problem)
    {
        using var temp = new TempDirectory();
        File.WriteAllText(temp.File("a-file"), "not a directory");
        var dir = new DataDirectory(System.IO.Path.Combine(temp.Path, relative));

        string found = dir.Problem();

        if (problem == null)
        {
            Assert.Null(found);
            // Problem has to create the nested path, but whatever it does to test it must leave
            // nothing behind.
            Assert.Empty(Directory.GetFileSystemEntries(dir.Root));
        }
        else Assert.Contains(problem, found);
    }

    [Fact]
    public void KeepInMemory_PathIsNeverCreated()
    {
        using var temp = new TempDirectory();
        var dir = new DataDirectory(System.IO.Path.Combine(temp.Path, "never"));
        dir.KeepInMemory();
        Engine.SetService(dir);

        Assert.Equal(dir.Root, DataDirectory.Path);
        Assert.False(Directory.Exists(dir.Root));
    }
}
