/*
 * Plays two matches back to back in one session and checks that nothing of the first leaks into
 * the second. The test spoils the first match's counters, ends it, and lets the autoplay loop walk
 * through settlement and menu on its own while TickUntil waits for each stage. State is compared
 * across the gap through the rules object, the static event table and the player data. The order
 * matters: the listener snapshot and the item stock must be set before the second match starts.
 */
using SchoolEscape.Game.autoplay;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.autoplay;

/// <summary>
/// One launch with the attract loop: the first match is ended at once by the clock, the loop goes through the
/// settlement and the menu into a second match, which must start from scratch.
/// </summary>
public sealed class TwoMatchesTests : MenuFixture
{
    private static readonly string[] Events =
    {
        PathData.Event_UpdateRepairNum, PathData.Event_UpdatePlayerStatus, PathData.EventGetCharacter, PathData.Event_ChangeCharacter,
    };

    public TwoMatchesTests() : base(new GameOptions { GgType = 0, Autoplay = true, Side = "survivor" }) { }

    /// <summary>
    /// Waits for a rules object other than the given one, since the old instance can still be
    /// current and marked as started. Passing null accepts the first match that starts.
    /// </summary>
    private GameSys PlayUntilStarted(GameSys previous)
    {
        Assert.True(Host.TickUntil(() => GameSys.Instance != null && GameSys.Instance != previous && GameSys.Instance.startGame, 60 * 60),
            "the loop did not start a match");
        return GameSys.Instance;
    }

    private static int[] ListenerCounts()
    {
        var counts = new int[Events.Length];
        // An event missing from the table and one with a null delegate both count as 0.
        for (int i = 0; i < Events.Length; i++)
            counts[i] = EventListener.m_EventTable.TryGetValue(Events[i], out var d) && d != null ? d.GetInvocationList().Length : 0;
        return counts;
    }

    [Fact]
    public void ASecondMatch_StartsClean_TakesTheOwnedItems_AndItsSettlementCountsOnlyItsOwnPoints()
    {
        var first = PlayUntilStarted(null);
        // Non-zero values, so that the zero checks on the second match can fail if anything is
        // carried over.
        first.repairNum = 2;
        first.aiDeathNum = 1;
        first.EndGame(false);
        var listeners = ListenerCounts();
        // Stocked only once the first match is over, so the second is the one to take them: one of
        // each leaves 1 and 0.
        Game.playerData.speedShoes = 2;
        Game.playerData.flashCamera = 1;
        var settlement = Game.settlePanel;
        Assert.True(Host.TickUntil(() => settlement.gameObject.activeSelf, 60), "no settlement after the first match");
        Assert.True(Host.TickUntil(() => !settlement.gameObject.activeSelf, 60 * 10), "the loop did not leave the settlement");
        int progressAfterFirst = Game.playerData.levelPrg;

        var second = PlayUntilStarted(first);

        // A destroyed engine object compares equal to null even though this variable still holds a
        // reference.
        Assert.True(first == null, "the first match's rules object outlived its scene");
        Assert.Equal(0, second.repairNum);
        Assert.Equal(0, second.aiDeathNum);
        Assert.Equal(0, second.repairTotal);
        Assert.True(second.final);
        Assert.Null(second.record.ending);
        Assert.Equal(listeners, ListenerCounts());
        Assert.Equal(1 + 1, Game.GetComponent<MenuPilot>().matchesStarted);
        // The owned items went along, each once, in item order.
        Assert.Equal(new[] { "speedShoes", "flashCamera" }, CharacterManager.Instance.usePropInGameList);
        Assert.Equal((1, 0), (Game.playerData.speedShoes, Game.playerData.flashCamera));

        second.EndGame(false);
        Assert.True(Host.TickUntil(() => settlement.gameObject.activeSelf && settlement.levelNum > 0, 60), "no settlement after the second match");
        Host.TickSeconds(MenuPilot.SettlementWatch - 0.5f);
        // 700 from the first defeat with two machines, 500 from this one: one level up, 200 left over.
        Assert.Equal(500, settlement.levelNum);
        Assert.Equal(700, progressAfterFirst);
        // 700 + 500 = 1200 points; the level uses 1000 and leaves 200.
        Assert.Equal((2, 200), (Game.playerData.level, Game.playerData.levelPrg));

        var award = settlement.awardPanel;
        Assert.True(Host.TickUntil(() => award.gameObject.activeSelf, 60 * 5), "the level-up award did not open");
        Assert.True(Host.TickUntil(() => !award.gameObject.activeSelf && Game.mainPanel.gameObject.activeSelf, 60 * 10),
            "the loop did not close the award and return to the menu");
    }
}
