/*
 * Presses menu buttons by name in headless launches, then reads the save file or the error output.
 * xUnit creates a new instance for each test, so _data is fresh per test but shared by the
 * launches within it, which lets progress carry over until Dispose deletes it.
 */
using System.Text.Json;
using Xunit;

namespace SchoolEscape.Game.Tests.Desktop;

/// <summary>The command line's --date and --press, through the real executable and its save file.</summary>
public sealed class PressRunTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "schoolescape-test-" + Guid.NewGuid().ToString("N"));

    private DesktopProcess.Outcome Play(params string[] args)
    {
        var all = new List<string> { "--headless", "--ggtype", "0", "--frames", "120", "--data-dir", _data };
        all.AddRange(args);
        return DesktopProcess.RunWith(new Dictionary<string, string>(), all.ToArray());
    }

    private (int money, int day) Saved()
    {
        var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "Data.txt"))).RootElement;
        return (save.GetProperty("money").GetInt32(), save.GetProperty("day").GetInt32());
    }

    [Fact]
    public void Calendar_AcrossLaunchesAndDates_GivesOneGiftPerDay()
    {
        // The second launch repeats the date, so gift2 adds nothing and the save stays at 1200 and
        // day 2. On the next date the same button adds 200 and moves to day 3.
        foreach (var (date, gift, expected) in new[] { ("2027-01-05", "gift1", (1200, 2)), ("2027-01-05", "gift2", (1200, 2)), ("2027-01-06", "gift2", (1400, 3)) })
        {
            var run = Play("--date", date, "--press", "sign_btn," + gift);
            Assert.True(run.ExitCode == 0, run.StdErr);
            Assert.Equal(expected, Saved());
        }
    }

    [Theory]
    [InlineData("sign_btn,gift9", "--press: no button is named 'gift9'; buttons on screen: ")]
    [InlineData("treasure_btn,continue_btn", "--press: the button 'continue_btn' stayed hidden, disabled or covered for 5 s")]
    public void Press_ButtonItCannotPress_ExitsWith2NamingIt(string presses, string message)
    {
        // This later --frames replaces the 120 from Play: at 60 frames a second that is only 2 s,
        // too short for the 5 s wait.
        var run = Play("--press", presses, "--frames", "900");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.StdErr);
    }

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
