/*
 * Checks that a seed fixes the whole course of an autopiloted match, by running the desktop game
 * twice with the same arguments and comparing the two JSON reports.
 */
using System.Text.Json;
using SchoolEscape.Game.Tests.Desktop;
using Xunit;

namespace SchoolEscape.Game.Tests.autoplay;

public class SeededRunTests
{
    /// <summary>Half a minute of an autopiloted match after its intro and countdown: the pilot walks and taps.</summary>
    private static readonly string[] Minute = { "--headless", "--scene", "Game", "--autoplay", "--seconds", "45", "--report" };

    [Theory]
    [InlineData("survivor", "4")]
    [InlineData("hunter", "2")]
    public async Task TheSameSeed_GivesTheSameMatchReport(string side, string seed)
    {
        var args = Minute.Concat(new[] { "--side", side, "--seed", seed }).ToArray();
        // The two runs go side by side in processes of their own, so they share no static state.
        var runs = await Task.WhenAll(Task.Run(() => DesktopProcess.Run(false, args)), Task.Run(() => DesktopProcess.Run(false, args)));

        var reports = new JsonElement[2];
        for (int i = 0; i < 2; i++)
        {
            Assert.True(runs[i].ExitCode == 0, runs[i].StdErr);
            reports[i] = JsonDocument.Parse(runs[i].LastLine).RootElement;
            Assert.Equal(0, reports[i].GetProperty("exceptions").GetInt32());
        }
        var match = reports[0].GetProperty("match");
        var pilot = reports[0].GetProperty("pilot");
        Assert.True(match.GetProperty("started").GetBoolean(), "the match never started");
        // Two runs in which nothing happened would also match, so the pilot must have tapped and
        // walked first.
        Assert.True(pilot.GetProperty("taps").GetInt32() > 0 && pilot.GetProperty("metresWalked").GetSingle() > 20f, "the pilot did not play: " + pilot);
        // Raw text is compared, so even the last printed digit of a number has to agree.
        Assert.Equal(match.GetRawText(), reports[1].GetProperty("match").GetRawText());
        Assert.Equal(pilot.GetRawText(), reports[1].GetProperty("pilot").GetRawText());
    }
}
