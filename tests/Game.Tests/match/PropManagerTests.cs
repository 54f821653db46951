/*
 * Checks how long each usable item's effect lasts and whom it reaches, by calling PropManager's
 * item methods directly in a running match. A test usually prepares its characters, then calls
 * Items, which builds the world, starts the match on one side and runs a frame. Durations are
 * tested by advancing the simulated clock to either side of the expected end.
 */
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.hunter.fsm;
using SchoolEscape.Game.match;
using Xunit;

namespace SchoolEscape.Game.Tests.match;

public class PropManagerTests : MatchFixture
{
    /// <summary>
    /// The manager is added after StartMatch and given one frame, so it starts up in a match whose
    /// side is already chosen.
    /// </summary>
    private PropManager Items(bool survivorSide)
    {
        BuildWorld();
        StartMatch(survivorSide);
        var items = new GameObject("PropManager").AddComponent<PropManager>();
        Tick();
        return items;
    }

    [Fact]
    public void SpeedShoes_UsedAgainBeforeTheEnd_RunsFiveSecondsFromTheLastUseThenWalksAtSix()
    {
        var user = User();
        user.MoveSpeed = 4f;
        user.sprintProp = true;
        var items = Items(true);

        items.SpeedShoes();
        Assert.Equal(10f, user.MoveSpeed);
        Host.TickSeconds(3f);
        items.SpeedShoes();
        // This is 7.9 s after the first use. That use alone would have ended at 5 s; the second,
        // made at 3 s, lasts until 8 s.
        Host.TickSeconds(4.9f);
        Assert.Equal(10f, user.MoveSpeed);

        // At 8.1 s the speed is 6, not the 4 set above, so the end of the effect sets a fixed
        // speed and does not restore the earlier one.
        Host.TickSeconds(0.2f);
        Assert.Equal(6f, user.MoveSpeed);
        Assert.False(user.sprintProp);
    }

    [Fact]
    public void ITill_SpeedsDecodingForTwentySeconds()
    {
        var character = Character();
        var items = Items(true);

        items.ITill();
        Host.TickSeconds(19.9f);
        Assert.True(character.iTill);
        Host.TickSeconds(0.2f);
        Assert.False(character.iTill);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void BloodBag_AddsHealthOnTheSurvivorSideOnly(bool survivorSide, int expected)
    {
        var character = Character();
        character.lifeValue = 2;
        var items = Items(survivorSide);

        items.BloodBag();

        Assert.Equal(expected, character.lifeValue);
    }

    [Fact]
    public void PerspectivePowder_SurvivorSide_HighlightsTheComputerHunterForFiveSeconds()
    {
        var hunter = Hunter();
        var outline = hunter.gameObject.AddComponent<Outline>();
        outline.enabled = false;
        var items = Items(true);

        items.PerspectivePowder();
        Assert.True(outline.enabled);
        Host.TickSeconds(5.1f);
        Assert.False(outline.enabled);
    }

    [Fact]
    public void PerspectivePowder_HunterSide_HighlightsEveryListedSurvivorForFiveSeconds()
    {
        // Items is not used here because the four survivors must be created between BuildWorld and
        // StartMatch.
        BuildWorld();
        var outlines = new List<Outline>();
        for (int i = 0; i < 4; i++)
        {
            var outline = Survivor("AIPlayer" + (i + 1)).gameObject.AddComponent<Outline>();
            outline.enabled = false;
            outlines.Add(outline);
        }
        StartMatch(survivorSide: false);
        var items = new GameObject("PropManager").AddComponent<PropManager>();
        Tick();

        items.PerspectivePowder();
        Assert.All(outlines, o => Assert.True(o.enabled));
        // Dropping a survivor from the list midway shows that its outline is still switched off,
        // so the end of the effect must not rely on the list as it stands then.
        Rules.aiPlayers.RemoveAt(0);
        Host.TickSeconds(5.1f);
        Assert.All(outlines, o => Assert.False(o.enabled));
    }

    [Fact]
    public void PerspectivePowder_HunterWithoutHighlight_GetsOne()
    {
        var hunter = Hunter();
        var items = Items(true);

        items.PerspectivePowder();

        var outline = hunter.GetComponent<Outline>();
        Assert.NotNull(outline);
        Assert.True(outline.enabled);
    }

    [Fact]
    public void FlashCameraAndPowder_StateMachineHunterPlaying_ReachTheStateMachineHunter()
    {
        var classic = Hunter();
        // The disabled Hunter and the Enemy share one object and one agent, and Enemy.Instance is
        // set by hand, so both items must act on the state machine hunter.
        classic.enabled = false;
        var machine = classic.gameObject.AddComponent<Enemy>();
        machine.agent = classic.agent;
        Enemy.Instance = machine;
        var outline = classic.gameObject.AddComponent<Outline>();
        outline.enabled = false;
        var items = Items(true);

        items.FlashCamera();
        items.PerspectivePowder();

        Assert.True(machine.agent.isStopped);
        Assert.True(outline.enabled);
        Host.TickSeconds(2.1f);
        Assert.False(machine.agent.isStopped);
    }
}
