/*
 * Tests when the classic survivor chooses to decode a machine, how it walks to one, and how it
 * notices the hunter. IntoRepair is called directly with the clock and the draw fixed, so skill,
 * minutes left, machines done and side can be varied one at a time. The search and sight tests
 * instead build a small scene and tick the engine, reading machinesIndex, currentState and
 * findEnemy as the survivor acts by itself.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.Tests.hunter;
using Xunit;

namespace SchoolEscape.Game.Tests.aisurvivor.classic;

/// <summary>The classic computer survivor's decoding and its look at the hunter.</summary>
public class AiPlayerTests : OpponentFixture
{
    /// <summary>
    /// A lower clock does not simply mean a better chance: for Advanced a draw of 5 passes at 8
    /// minutes and at 5, yet 3 fails at 6, and at 9 or 10 even 0 fails. Middle passes at 2 and
    /// fails at 3, while Low fails with the best draw.
    /// </summary>
    [Theory]
    [InlineData(AIPlayerType.Advanced, 10, 0, false)]
    [InlineData(AIPlayerType.Advanced, 9, 0, false)]
    [InlineData(AIPlayerType.Advanced, 8, 5, true)]
    [InlineData(AIPlayerType.Advanced, 8, 6, false)]
    [InlineData(AIPlayerType.Advanced, 7, 2, true)]
    [InlineData(AIPlayerType.Advanced, 6, 3, false)]
    [InlineData(AIPlayerType.Advanced, 5, 5, true)]
    [InlineData(AIPlayerType.Advanced, 1, 6, false)]
    [InlineData(AIPlayerType.middle, 10, 2, true)]
    [InlineData(AIPlayerType.middle, 10, 3, false)]
    [InlineData(AIPlayerType.Low, 5, 0, false)]
    public void IntoRepair_BySkillMinutesLeftAndDraw_DecidesAsTheTable(AIPlayerType type, int minutes, int draw, bool decodes)
    {
        var survivor = Survivor("Ai1", Vector3.zero, type);
        // The survivor starts locked, and a lock would refuse the middle rows whatever the draw.
        survivor.lockRepair = false;
        Rules.min = minutes;
        NextDrawIs(draw);

        Assert.Equal(decodes, survivor.IntoRepair());
    }

    [Fact]
    public void IntoRepair_Middle_DecodesAtMostOnceAndNeverWhileLocked()
    {
        var survivor = Survivor("Ai1", Vector3.zero, AIPlayerType.middle);
        NextDrawIs(0);
        // The same draw succeeds once the lock is lifted, so the lock alone causes this refusal.
        Assert.False(survivor.IntoRepair());

        survivor.lockRepair = false;
        NextDrawIs(0);
        Assert.True(survivor.IntoRepair());
        NextDrawIs(0);
        // Unlocked and with a good draw, but the one decoding a middle survivor gets has been
        // used.
        Assert.False(survivor.IntoRepair());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void IntoRepair_TwoMachinesDecoded_RefusedOnlyOnTheSurvivorSide(bool survivorSide, bool decodes)
    {
        if (!survivorSide) UserPlaysHunter();
        var survivor = Survivor("Ai1", Vector3.zero, AIPlayerType.Advanced);
        // Five minutes and a draw of 0 would let an Advanced survivor decode, which leaves the two
        // finished machines and the side to decide.
        Rules.min = 5;
        Rules.repairNum = 2;
        NextDrawIs(0);

        Assert.Equal(decodes, survivor.IntoRepair());
    }

    [Theory]
    [InlineData(AIPlayerType.Low, false)]
    [InlineData(AIPlayerType.Advanced, true)]
    public void Search_StandingAtAMachine_DecodesOnlyIfSkilled(AIPlayerType type, bool decodes)
    {
        // The approach point is where the survivor stands, so no walk is needed before it decides.
        MachineAt(new Vector3(0f, 0f, 1f), Vector3.zero);
        Rules.min = 5;
        var survivor = Survivor("Ai1", Vector3.zero, type);
        Tick();
        survivor.StartAI();

        // For the Low row the full ten seconds must pass without a repair, whereas Advanced may
        // stop the wait early.
        bool repaired = Host.TickUntil(() => survivor.currentState == AiPlayerState.Repair, Frames(10f));

        Assert.Equal(decodes, repaired);
        Assert.Equal(decodes, survivor.repair);
    }

    [Fact]
    public void Search_MachineReachedAwayFromItsApproachPoint_WalksOnToIt()
    {
        var cabinet = new GameObject("Cabinet");
        // Half the box height, so the cabinet stands on the floor. It fills z 4.65 to 5.35,
        // between the survivor at z 10 and the approach point at z 3.6, so touching the near side
        // is not arriving by the planned way.
        cabinet.transform.position = new Vector3(0f, 0.625f, 5f);
        cabinet.AddComponent<Engine.Physics.BoxCollider>().size = new Vector3(0.9f, 1.25f, 0.7f);
        WalkableFloor();
        MachineAt(new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 3.6f));
        var survivor = Survivor("Ai1", new Vector3(0f, 0f, 10f));
        Tick();
        survivor.StartAI();

        bool arrived = Host.TickUntil(
            () => Vector3.Distance(survivor.body.transform.position, Rules.machinesTransList[0].position) < 1.5f, Frames(10f));

        Assert.True(arrived, "stopped at " + survivor.transform.position);
    }

    [Fact]
    public void Search_WhileTheHunterStaysSeen_AimsAtANewRandomMachineEveryFrame()
    {
        // Several machines are needed for a change of target to show; they lie on the far side of
        // the survivor from the hunter.
        for (int i = 0; i < 6; i++) MachineAt(new Vector3(i * 4f, 0f, -20f), new Vector3(i * 4f, 0f, -19f));
        Hunter(new Vector3(0f, 0f, 8f), bodyCollider: true);
        var survivor = Survivor("Ai1", Vector3.zero);
        Tick();
        survivor.StartAI();

        int changes = 0, last = survivor.machinesIndex;
        for (int frame = 0; frame < 30; frame++)
        {
            Tick();
            // The re-aiming depends on the hunter being seen, so a lost sighting must fail here
            // and not as a low count.
            Assert.True(survivor.findEnemy);
            if (survivor.machinesIndex != last) changes++;
            last = survivor.machinesIndex;
        }

        // A random pick may hit the same machine again: with even odds among six, about 25 of 30
        // frames bring a change, so the range leaves room for chance.
        Assert.InRange(changes, 15, 30);
    }

    [Fact]
    public void Repair_HunterSide_OutlinesOnlyWhileRepairing()
    {
        UserPlaysHunter();
        var survivor = Survivor("Ai1", Vector3.zero);
        var outline = survivor.gameObject.AddComponent<Engine.Rendering.Outline>();
        // Starts off, so that the first check proves Repair switched it on.
        outline.enabled = false;
        survivor.outline = outline;
        Tick();

        survivor.SetAIState(AiPlayerState.Repair);
        Assert.True(outline.enabled);
        survivor.SetAIState(AiPlayerState.Search);
        Assert.False(outline.enabled);
    }

    [Fact]
    public void WatchHunter_SeenThenDeactivated_KeepsTheSightingUntilSomethingElseBlocksTheLine()
    {
        var hunter = Hunter(new Vector3(0f, 0f, 8f), bodyCollider: true);
        var survivor = Survivor("Ai1", Vector3.zero);
        Tick(2);
        Assert.True(survivor.findEnemy);

        // With the hunter gone nothing blocks the line of sight, and an empty look does not clear
        // an earlier sighting.
        hunter.gameObject.SetActive(false);
        Tick();
        Assert.True(survivor.findEnemy);

        var wall = new GameObject("Wall");
        // Halfway between the survivor at z 0 and the hunter's place at z 8; the look now meets
        // something that is not the hunter, which clears the sighting.
        wall.transform.position = new Vector3(0f, 1f, 4f);
        wall.AddComponent<Engine.Physics.BoxCollider>().size = new Vector3(4f, 3f, 0.2f);
        Tick();
        Assert.False(survivor.findEnemy);
    }

    [Fact]
    public void WatchHunter_HunterBackOnTheField_IsSeenAgain()
    {
        var hunter = Hunter(new Vector3(0f, 0f, 8f), bodyCollider: true);
        var survivor = Survivor("Ai1", Vector3.zero);
        // Switched off before the first look, so there is no earlier sighting to keep and
        // findEnemy stays false.
        hunter.gameObject.SetActive(false);
        Tick(2);
        Assert.False(survivor.findEnemy);

        hunter.gameObject.SetActive(true);
        Tick();
        Assert.True(survivor.findEnemy);
    }
}
