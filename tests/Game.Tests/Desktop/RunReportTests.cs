/*
 * Tests the figures a run reports about itself. RunMeter measures whatever happens between
 * BeginFrame and EndFrame, and RunReport.Write combines a meter with an engine's own counters into
 * one line of JSON. The report tests tick a real engine through Report, while the meter tests put
 * a known sleep, allocation or collection between the two calls. Each test gets its own engine
 * with a fixed seed, disposed afterwards.
 */
using System.Text.Json;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Game.core;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.Desktop;

/// <summary>
/// Classes in the same xUnit collection don't run in parallel with each other. That matters because
/// a garbage collection set off by one test stops the whole process and would disturb timings taken
/// in another.
/// </summary>
[Collection(ProcessWide.Name)]
public class RunReportTests : IDisposable
{
    private readonly GameEngine _engine = new(seed: 1);

    public RunReportTests() => _engine.Log.EchoToConsole = false;

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The field names become the JSON keys exactly as written, so renaming one breaks the lookups
    /// below.
    /// </summary>
    private sealed class Match
    {
        public string outcome = "win";
        public int repairNum = 3;
    }

    private JsonElement Report(int frames)
    {
        var meter = new RunMeter();
        var host = new HeadlessHost(_engine);
        for (int i = 0; i < frames; i++)
        {
            meter.BeginFrame();
            host.Tick();
            meter.EndFrame();
        }
        string text = RunReport.Write(_engine, meter);
        // The desktop tests pick the report out of standard output as its last line, which works
        // only if it contains no line break.
        Assert.DoesNotContain('\n', text);
        return JsonDocument.Parse(text).RootElement;
    }

    [Fact]
    public void Write_AfterARun_HasEveryCounter()
    {
        // Logged before the first frame and still counted. It raises errors to 1 but leaves
        // exceptions at 0, as the two are counted apart.
        _engine.Log.Write(Engine.Diagnostics.LogLevel.Error, "broken");
        var json = Report(30);
        foreach (var key in new[] { "scene", "frames", "gameTime", "wallSeconds", "meanFrameMs", "maxFrameMs", "allocBytesPerFrame", "collections", "exceptions", "errors",
                     "peakWorkingSetMB", "startupMs", "gcDuringPlay", "loadFrameMs", "playMedianFrameMs", "playP99FrameMs", "playMaxFrameMs" })
            Assert.True(json.TryGetProperty(key, out _), key + " missing");
        Assert.Equal(30, json.GetProperty("frames").GetInt32());
        Assert.Equal(0.5, json.GetProperty("gameTime").GetDouble(), 3);
        Assert.Equal(1, json.GetProperty("errors").GetInt32());
        Assert.Equal(0, json.GetProperty("exceptions").GetInt32());
        Assert.True(json.GetProperty("maxFrameMs").GetDouble() >= json.GetProperty("meanFrameMs").GetDouble());
        Assert.True(json.GetProperty("peakWorkingSetMB").GetDouble() > 1);
    }

    [Fact]
    public void Write_FieldsAddedByTheGame_AppearAsObjectsAndLatestValues()
    {
        var fields = _engine.GetService<ReportFields>();
        var match = new Match();
        fields.Provide("match", () => match);
        fields.Set("mode", "first");
        fields.Set("mode", "second");
        // Changed after Provide: the report must show 2 and not the initial 3, which proves the
        // object is read when the report is written.
        match.repairNum = 2;

        var json = Report(2);

        Assert.Equal("win", json.GetProperty("match").GetProperty("outcome").GetString());
        Assert.Equal(2, json.GetProperty("match").GetProperty("repairNum").GetInt32());
        Assert.Equal("second", json.GetProperty("mode").GetString());
    }

    [Fact]
    public void Write_FieldThatFailsOrShadowsACounter_DoesNotSpoilTheReport()
    {
        var fields = _engine.GetService<ReportFields>();
        // The exception's message becomes the field's value, and the rest of the report is still
        // written.
        fields.Provide("broken", () => throw new InvalidOperationException("no match"));
        // A built-in counter wins over a field of the same name, so the report says 4 and not 999.
        fields.Set("frames", 999);

        var json = Report(4);

        Assert.Contains("no match", json.GetProperty("broken").GetString());
        Assert.Equal(4, json.GetProperty("frames").GetInt32());
    }

    [Fact]
    public void AllocBytesPerFrame_CountsOnlyTheSecondHalf()
    {
        var meter = new RunMeter();
        for (int i = 0; i < 10; i++)
        {
            meter.BeginFrame();
            // Only frames 0 to 4 allocate. Averaged over all ten frames that would be at least
            // 2000 bytes each, far above the limit of 100 checked below. KeepAlive stops the array
            // from being optimised away.
            if (i < 5) GC.KeepAlive(new byte[4000]);
            meter.EndFrame();
        }
        Assert.Equal(10, meter.Frames);
        Assert.True(meter.AllocBytesPerFrame < 100, "second half allocated " + meter.AllocBytesPerFrame + " bytes per frame");
    }

    [Fact]
    public void WallSeconds_StopsAtTheEndOfTheLastFrame()
    {
        var meter = new RunMeter();
        Assert.Equal(0, meter.WallSeconds);
        meter.BeginFrame();
        Thread.Sleep(5);
        meter.EndFrame();
        double run = meter.WallSeconds;
        Thread.Sleep(30);

        // The limit is a little under the 5 ms slept, to allow for coarse timers.
        Assert.True(run >= 0.004, "the frame took " + run + " s");
        // The 30 ms slept after EndFrame must not show up.
        Assert.Equal(run, meter.WallSeconds);
    }

    [Fact]
    public void Collections_OneSetOffInAFrame_IsCounted()
    {
        var meter = new RunMeter();
        meter.BeginFrame();
        GC.Collect();
        meter.EndFrame();

        Assert.True(meter.Collections >= 1, meter.Collections + " collections");
    }

    /// <summary>Runs ten frames; the frame given loads a scene, the one given collects, and the loading frame also sleeps.</summary>
    private RunMeter RunWithLoad(int loadFrame, int collectFrame)
    {
        _engine.Scenes.Register("Empty", () => { });
        // The meter is given the scene manager so that it can tell which frames loaded a scene.
        var meter = new RunMeter(scenes: _engine.Scenes);
        for (int i = 0; i < 10; i++)
        {
            meter.BeginFrame();
            if (i == loadFrame)
            {
                _engine.Scenes.LoadScene("Empty");
                // Far longer than a busy machine keeps an empty frame waiting, so the loading frame stays the slowest.
                Thread.Sleep(250);
            }
            if (i == collectFrame) GC.Collect();
            meter.EndFrame();
        }
        return meter;
    }

    /// <summary>
    /// Loading in frame 3 leaves frames 4 to 9 as play, which is 6; a collection in frame 9 counts,
    /// one in frame 3 or 1 doesn't. A loadFrame of -1 matches no frame, and then only the first is
    /// left out: 9 frames of play, with a collection in frame 0 ignored.
    /// </summary>
    [Theory]
    [InlineData(3, 9, 6, 1)]
    [InlineData(3, 3, 6, 0)]
    [InlineData(3, 1, 6, 0)]
    [InlineData(-1, 5, 9, 1)]
    [InlineData(-1, 0, 9, 0)]
    public void PlayFigures_FramesAfterTheLastLoadingFrame_CountAsPlay(int loadFrame, int collectFrame, int playFrames, int collections)
    {
        var meter = RunWithLoad(loadFrame, collectFrame);

        Assert.Equal(playFrames, meter.PlayFrames);
        Assert.Equal(collections, meter.CollectionsDuringPlay);
        Assert.InRange(meter.PlayMedianFrameMs, 0, meter.PlayFrameP99Ms);
        Assert.InRange(meter.PlayFrameP99Ms, 0, meter.PlayMaxFrameMs);
        // A collection may outlast the sleep; without one in play, the slowest frame is the loading one.
        if (loadFrame >= 0 && collections == 0)
        {
            Assert.True(meter.PlayMaxFrameMs < meter.MaxFrameMs, "the sleeping loading frame counted as play");
            Assert.Equal(meter.MaxFrameMs, meter.LoadFrameMs);
        }
    }

    [Fact]
    public void StartupMs_AfterTheFirstFrame_ReachesBackToTheProcessStart()
    {
        var meter = new RunMeter();
        Assert.Equal(0, meter.StartupMs);
        meter.BeginFrame();
        meter.EndFrame();

        using var self = System.Diagnostics.Process.GetCurrentProcess();
        // Read after the frame has ended, so it is an upper bound for the startup time. The lower
        // bound is the frame's own duration, because the process began before the meter existed.
        double lived = (DateTime.Now - self.StartTime).TotalMilliseconds;
        Assert.InRange(meter.StartupMs, meter.WallSeconds * 1000, lived);
    }
}
