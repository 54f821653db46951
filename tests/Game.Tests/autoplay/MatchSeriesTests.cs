/*
 * Plays three whole matches through the menus and checks the JSON line reported for each against
 * the save file left at the end. The constructor redirects the output of MatchSeries into _lines
 * before the test starts ticking, and the test then runs until the series itself asks to quit.
 */
using System.Text.Json;
using SchoolEscape.Game.autoplay;
using SchoolEscape.Game.core;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.autoplay;

/// <summary>A launch of three autopiloted matches through the menus, as --matches 3 plays them.</summary>
public sealed class MatchSeriesTests : MenuFixture
{
    private readonly List<string> _lines = new();

    public MatchSeriesTests() : base(new GameOptions { GgType = 0, Headless = true, Autoplay = true, Matches = 3, Seed = 7, Side = "hunter" })
    {
        Game.GetComponent<MatchSeries>().print = _lines.Add;
    }

    [Fact]
    public void Series_PlaysEachMatchFromItsSeed_TellsEachOnce_AndTheSaveHoldsTheSumOfItsSettlements()
    {
        // The limit is 144,000 ticks, or 40 minutes of game time at 60 ticks a second, and stops a
        // series that never ends.
        Assert.True(Host.TickUntil(() => Engine.QuitRequested, 60 * 60 * 40), "the series did not end");

        var lines = _lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        // One line per match, with the seed counting up from the 7 given in the options.
        Assert.Equal(new[] { 7, 8, 9 }, lines.Select(l => l.GetProperty("seed").GetInt32()));
        Assert.Equal(new[] { 1, 2, 3 }, lines.Select(l => l.GetProperty("match").GetInt32()));
        Assert.All(lines, l => Assert.Equal("hunter", l.GetProperty("side").GetString()));
        Assert.All(lines, l => Assert.Contains(l.GetProperty("outcome").GetString(), new[] { "victory", "defeat" }));
        Assert.All(lines, l => Assert.Equal(0, l.GetProperty("exceptions").GetInt32() + l.GetProperty("errors").GetInt32()));
        // Compares the first match with the last, since listeners or objects left over from a
        // match would make the later count higher.
        Assert.Equal(lines[0].GetProperty("listeners").GetInt32(), lines[2].GetProperty("listeners").GetInt32());
        Assert.Equal(lines[0].GetProperty("objects").GetInt32(), lines[2].GetProperty("objects").GetInt32());

        var saved = SaveRecord.Read(File.ReadAllBytes(Game.playerData.path), new List<string>());
        int points = lines.Sum(l => l.GetProperty("points").GetInt32());
        // Levels start at 1, so each level above it stands for one full bar of LevelPoints. A save
        // at level 3 with levelPrg 200 must match reported points of 2 * LevelPoints + 200.
        Assert.Equal(points, (saved.level - 1) * SchoolEscape.Game.ui.SettlePanel.LevelPoints + saved.levelPrg);
        Assert.Equal(lines[2].GetProperty("level").GetInt32(), saved.level);
        Assert.Equal(lines[2].GetProperty("money").GetInt32(), saved.money);
    }
}
