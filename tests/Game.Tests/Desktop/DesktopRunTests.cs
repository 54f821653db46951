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

        Assert.True(run.ExitCode == 0, run.StdErr);
        var json = JsonDocument.Parse(run.LastLine).RootElement;
        Assert.Equal(30, json.GetProperty("frames").GetInt32());
        Assert.Equal(0.5, json.GetProperty("gameTime").GetDouble(), 3);
        foreach (var key in new[] { "scene", "wallSeconds", "meanFrameMs", "maxFrameMs", "allocBytesPerFrame", "exceptions", "errors" })
            Assert.True(json.TryGetProperty(key, out _), key + " missing");
    }

    [Theory]
    [InlineData("--foo", "unknown option --foo")]
    [InlineData("--area", "--area needs a value")]
    public void BadOption_ExitsWith2AndNamesTheProblem(string arg, string message)
    {
        var run = DesktopProcess.Run(false, "--headless", arg);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.StdErr);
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
        var file = Path.Combine(Path.GetTempPath(), "schoolescape-test-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var run = DesktopProcess.Run(true, "--screenshot", file, "--frames", "5", "--report");

            Assert.True(run.ExitCode == 0, run.StdErr);
            var render = JsonDocument.Parse(run.LastLine).RootElement.GetProperty("render");
            Assert.Equal("Main", JsonDocument.Parse(run.LastLine).RootElement.GetProperty("scene").GetString());
            Assert.True(render.GetProperty("cameras").GetInt32() >= 1, "no camera drew the menu");
            Assert.True(render.GetProperty("meshes").GetInt32() >= 1, "the menu's character was not drawn");
            var bytes = File.ReadAllBytes(file);
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
            Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4)));
            Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20, 4)));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [WindowFact]
    public void Window_OfTheSizeAsked_DrawsTheCampusAndReportsItsDrawCalls()
    {
        var file = Path.Combine(Path.GetTempPath(), "schoolescape-test-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var run = DesktopProcess.Run(true, "--scene", "Game", "--free-camera", "--window", "800x450", "--screenshot", file, "--frames", "5", "--report");

            Assert.True(run.ExitCode == 0, run.StdErr);
            var json = JsonDocument.Parse(run.LastLine).RootElement;
            double calls = json.GetProperty("drawCalls").GetDouble();
            Assert.True(calls >= json.GetProperty("render").GetProperty("meshes").GetInt32(), "fewer draw calls than meshes drawn");
            Assert.True(json.GetProperty("triangles").GetDouble() > calls, "the campus drew no triangles");
            Assert.True(json.GetProperty("startupMs").GetDouble() > 0);
            var bytes = File.ReadAllBytes(file);
            Assert.Equal(800, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4)));
            Assert.Equal(450, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20, 4)));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
