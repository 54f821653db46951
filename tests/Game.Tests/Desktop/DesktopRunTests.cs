/*
 * Launches the built desktop executable as a child process and judges it from outside: by exit
 * code, printed text, log files and the PNG it writes. DesktopProcess.Run adds a throwaway data
 * directory and deletes it before returning, so tests that inspect that directory or choose it
 * themselves use RunWith. With --report the last line of standard output is a JSON object, which
 * the tests parse. Tests marked WindowFact ask for a window by passing true; the others pass
 * false.
 */
using System.Buffers.Binary;
using System.Text.Json;
using Xunit;

namespace SchoolEscape.Game.Tests.Desktop;

public class DesktopRunTests
{
    [Fact]
    public void Headless_WithReport_EndsWithOneJsonLineOfTheRun()
    {
        var run = DesktopProcess.Run(false, "--headless", "--frames", "30", "--seed", "3", "--report");

        // The child's error output is the failure message here and in the tests below; without it
        // a failed launch would show only a wrong exit code.
        Assert.True(run.ExitCode == 0, run.StdErr);
        var json = JsonDocument.Parse(run.LastLine).RootElement;
        Assert.Equal(30, json.GetProperty("frames").GetInt32());
        // Game time advances by a fixed step and not by the clock: 30 frames at 1/60 s make 0.5 s,
        // however fast the machine is.
        Assert.Equal(0.5, json.GetProperty("gameTime").GetDouble(), 3);
        // These values differ between machines and runs, so only their presence is checked.
        foreach (var key in new[] { "scene", "wallSeconds", "meanFrameMs", "maxFrameMs", "allocBytesPerFrame", "exceptions", "errors" })
            Assert.True(json.TryGetProperty(key, out _), key + " missing");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Headless_LogLines_GoToTheLaunchsFile_AndToTheConsoleOnlyWithVerbose(bool verbose)
    {
        // The test owns this directory because it reads the log after the process has ended, by
        // which time Run would have deleted it.
        var data = Path.Combine(Path.GetTempPath(), "schoolescape-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var args = new List<string> { "--headless", "--frames", "30", "--report", "--data-dir", data };
            if (verbose) args.Add("--verbose");
            var run = DesktopProcess.RunWith(new Dictionary<string, string>(), args.ToArray());

            Assert.True(run.ExitCode == 0, run.StdErr);
            var logs = Directory.GetFiles(Path.Combine(data, "logs"));
            // Assert.Single returns the one element, so this also demands that a launch writes
            // exactly one log file.
            var logged = File.ReadAllLines(Assert.Single(logs));
            // Matching the end of the line leaves room for a prefix before the text. The 1 is the
            // default, as no --ggtype is passed.
            Assert.Contains(logged, l => l.EndsWith(" ==ggtype==1"));
            Assert.Equal(verbose, run.StdOut.Contains("==ggtype==1"));
            Assert.StartsWith("{", run.LastLine);
            // Without --verbose the report must be the whole of standard output, so that a script
            // can parse it directly.
            if (!verbose) Assert.Single(run.StdOut.TrimEnd().Split('\n'));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Run appends --data-dir and a path after these arguments. In the second row the parser
    /// therefore sees "--area --data-dir", and must report a missing value instead of taking the
    /// next option as the area.
    /// </summary>
    [Theory]
    [InlineData("--foo", "unknown option --foo")]
    [InlineData("--area", "--area needs a value")]
    public void BadOption_ExitsWith2AndNamesTheProblem(string arg, string message)
    {
        var run = DesktopProcess.Run(false, "--headless", arg);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.StdErr);
    }

    /// <summary>
    /// The first row names a plain file as the data directory, the second a directory beneath that
    /// file, which can't be created.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "{file}", "--data-dir")]
    [InlineData("--data-dir", "{file}/under", "--data-dir")]
    [InlineData("--screenshot", "{file}/shot.png", "--screenshot")]
    [InlineData("--screenshot", "{dir}/a-folder.png", "--screenshot")]
    public void PathThatCannotBeUsed_IsRefusedAtStartWithExit2(string option, string value, string message)
    {
        using var place = new ScratchPlace();
        // A usable --data-dir comes first. In the --data-dir rows the later one replaces it, so
        // the bad path is the one that counts.
        var run = DesktopProcess.RunWith(new Dictionary<string, string>(), "--headless", "--frames", "5", "--data-dir", place.Dir, option, place.Expand(value));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.StdErr);
        // Exit code and option name alone could also come from an unhandled failure; this line
        // tells a refusal from a crash.
        Assert.DoesNotContain("crashed", run.StdErr);
        Assert.True(File.Exists(place.File), "the file in the way was touched");
    }

    [Fact]
    public void DefaultDataDirectoryUnusable_PlaysOnInMemoryAndSaysNothingWillBeSaved()
    {
        using var place = new ScratchPlace();
        // The unusable path comes from the environment here, not from an option, and that changes
        // the outcome: the game plays on and exits with 0 where a bad --data-dir exits with 2.
        // RunWith is needed because Run would add a --data-dir of its own.
        var run = DesktopProcess.RunWith(new Dictionary<string, string> { ["SCHOOLESCAPE_DATA"] = place.File + "/data" },
            "--headless", "--frames", "30", "--report");

        Assert.True(run.ExitCode == 0, run.StdErr);
        Assert.Contains("will not be saved", run.StdOut + run.StdErr);
        var report = JsonDocument.Parse(run.LastLine).RootElement;
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
    }

    /// <summary>A scratch directory holding one plain file and one folder ending in .png.</summary>
    private sealed class ScratchPlace : IDisposable
    {
        public readonly string Dir = Path.Combine(Path.GetTempPath(), "schoolescape-test-" + Guid.NewGuid().ToString("N"));

        public ScratchPlace()
        {
            // Creates Dir as well, being the parent, so the file below has somewhere to go.
            Directory.CreateDirectory(Path.Combine(Dir, "a-folder.png"));
            // The full name is required: inside this class, File means the property below.
            System.IO.File.WriteAllText(File, "in the way");
        }

        public string File => Path.Combine(Dir, "a-file");

        /// <summary>
        /// Attribute arguments must be compile-time constants, so the rows carry placeholders for
        /// paths that exist only once the test runs.
        /// </summary>
        public string Expand(string value) => value.Replace("{file}", File).Replace("{dir}", Dir);

        public void Dispose() => Directory.Delete(Dir, recursive: true);
    }

    [Fact]
    public void Help_PrintsUsageAndExits0()
    {
        var run = DesktopProcess.Run(false, "--help");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot", run.StdOut);
    }

    [WindowFact]
    public void Screenshot_OfTheMenu_DrawsItsCharacterAndWritesAPngOfTheWindowSize()
    {
        // Kept outside the data directory, which Run deletes before the picture can be read.
        var file = Path.Combine(Path.GetTempPath(), "schoolescape-test-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var run = DesktopProcess.Run(true, "--screenshot", file, "--frames", "5", "--report");

            Assert.True(run.ExitCode == 0, run.StdErr);
            var render = JsonDocument.Parse(run.LastLine).RootElement.GetProperty("render");
            Assert.Equal("Main", JsonDocument.Parse(run.LastLine).RootElement.GetProperty("scene").GetString());
            // A PNG of the right size could still be blank, so the report must also show that a
            // camera and a mesh were drawn.
            Assert.True(render.GetProperty("cameras").GetInt32() >= 1, "no camera drew the menu");
            Assert.True(render.GetProperty("meshes").GetInt32() >= 1, "the menu's character was not drawn");
            var bytes = File.ReadAllBytes(file);
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
            // A PNG starts with an 8-byte signature, then the header chunk's 4-byte length and
            // 4-byte type. The width is therefore at byte 16 and the height at byte 20, both
            // big-endian.
            Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4)));
            Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20, 4)));
        }
        finally
        {
            // File.Delete does nothing if the file is missing, so a run that failed before writing
            // it doesn't hide its own error here.
            File.Delete(file);
        }
    }

    [WindowFact]
    public void Screenshot_AtEachWindowSizeAsked_IsOfThatSizeWithTheMenuDrawn()
    {
        // Every size gets its own process and file. The last is the smallest window the command
        // line accepts.
        foreach (var (width, height) in new[] { (800, 600), (1024, 768), (640, 480) })
        {
            var file = Path.Combine(Path.GetTempPath(), "schoolescape-test-" + Guid.NewGuid().ToString("N") + ".png");
            try
            {
                var run = DesktopProcess.Run(true, "--window", width + "x" + height, "--screenshot", file, "--frames", "5", "--report");

                Assert.True(run.ExitCode == 0, run.StdErr);
                Assert.True(JsonDocument.Parse(run.LastLine).RootElement.GetProperty("render").GetProperty("meshes").GetInt32() >= 1);
                var bytes = File.ReadAllBytes(file);
                Assert.Equal((width, height), (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20, 4))));
            }
            finally
            {
                File.Delete(file);
            }
        }
    }

    [WindowFact]
    public void Window_OfTheSizeAsked_DrawsTheCampusAndReportsItsDrawCalls()
    {
        var file = Path.Combine(Path.GetTempPath(), "schoolescape-test-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var run = DesktopProcess.Run(true, "--scene", "Game", "--free-camera", "--window", "960x540", "--screenshot", file, "--frames", "5", "--report");

            Assert.True(run.ExitCode == 0, run.StdErr);
            var json = JsonDocument.Parse(run.LastLine).RootElement;
            double calls = json.GetProperty("drawCalls").GetDouble();
            // Drawing a mesh takes at least one call, so fewer calls than meshes would mean the
            // counter misses some.
            Assert.True(calls >= json.GetProperty("render").GetProperty("meshes").GetInt32(), "fewer draw calls than meshes drawn");
            Assert.True(json.GetProperty("triangles").GetDouble() > calls, "the campus drew no triangles");
            Assert.True(json.GetProperty("startupMs").GetDouble() > 0);
            var bytes = File.ReadAllBytes(file);
            Assert.Equal(960, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4)));
            Assert.Equal(540, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20, 4)));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
