/*
 * Checks how an AI survivor behaves in its states: deciding whether to repair, moving between
 * machines, taking strikes, disguising itself and hiding. Most tests create a thinking survivor
 * and let Tick or TickSeconds run it, while the Object test leaves thinking off and calls
 * fsm.Update itself. Machines fills Sys.machinesTrans, and survivor.index refers to a position in
 * that list. Where Sys.startGame is switched off, that happens before the survivor is created.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor;
using SchoolEscape.Game.aisurvivor.fsm;
using SchoolEscape.Game.match;
using SchoolEscape.Game.Tests.hunter;
using Xunit;

namespace SchoolEscape.Game.Tests.aisurvivor.fsm;

public class FsmSurvivorStateTests : FsmMatchFixture
{
    /// <summary>
    /// Stops at the first frame in which the state is reached, and does not tick at all if the
    /// survivor is already in it. The limit of 60 ticks turns a state that is never reached into a
    /// failed assertion instead of an endless loop.
    /// </summary>
    private void TickUntil(AIPlayer survivor, PlayerStateID state)
    {
        for (int i = 0; i < 60 && survivor.currentStateID != state; i++) Tick();
        Assert.Equal(state, survivor.currentStateID);
    }

    /// <summary>Sleeping machines: only their place and their repairer matter here.</summary>
    private Machine[] Machines(params Vector3[] at)
    {
        var machines = new Machine[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            var go = new GameObject("Machine" + i);
            // Switched off before Machine is added; in the other order the component would join an
            // active object and could start up.
            go.SetActive(false);
            go.transform.position = at[i];
            machines[i] = go.AddComponent<Machine>();
            // List order follows argument order, so the first position given is the machine at
            // index 0.
            Sys.machinesTrans.Add(go.transform);
        }
        return machines;
    }

    /// <summary>
    /// The last number is how many of 40 calls answer yes. Advanced agrees even while locked and
    /// Low refuses even while unlocked, so only middle depends on lockRepair. Unlocked, it agrees
    /// once and not 40 times, because that yes closes the lock again.
    /// </summary>
    [Theory]
    [InlineData(AIPlayerType.Advanced, true, 40)]
    [InlineData(AIPlayerType.Low, false, 0)]
    [InlineData(AIPlayerType.middle, true, 0)]
    [InlineData(AIPlayerType.middle, false, 1)]
    public void IntoRepair_BySkill_SaysYesThatOften(AIPlayerType type, bool lockRepair, int yes)
    {
        var survivor = Survivor("decider", Vector3.zero);
        survivor.aiType = type;
        survivor.lockRepair = lockRepair;
        int said = 0;
        for (int i = 0; i < 40; i++)
            if (survivor.IntoRepair()) said++;
        Assert.Equal(yes, said);
        if (type == AIPlayerType.middle) Assert.True(survivor.lockRepair);
    }

    [Fact]
    public void MiddleSurvivor_GetsItsFirstChanceToRepairAfterSixtySeconds()
    {
        Sys.startGame = false;
        var survivor = Survivor("waiter", Vector3.zero, thinking: true);
        survivor.aiType = AIPlayerType.middle;
        // The two waits bracket the sixty-second mark: still locked at 59.5 s, open at 60.5 s.
        TickSeconds(59.5f);
        Assert.True(survivor.lockRepair);
        TickSeconds(1f);
        Assert.False(survivor.lockRepair);
        // Opening the lock also leaves a new waiting time in lockRepairTime; only its range is
        // checked, with both ends allowed.
        Assert.InRange(survivor.lockRepairTime, 30f, 59f);
    }

    [Theory]
    [InlineData(AIPlayerType.Advanced, PlayerStateID.Repair)]
    [InlineData(AIPlayerType.Low, PlayerStateID.Search)]
    public void Search_ArrivedAtAMachine_DecodesOnlyIfItsSkillSaysSo(AIPlayerType type, PlayerStateID after)
    {
        Machines(Vector3.zero, new Vector3(0f, 0f, 30f));
        var survivor = Survivor("arriver", new Vector3(0f, 0f, 0.5f), thinking: true);
        survivor.aiType = type;
        Tick();
        // Set after the first tick, so it overrides whatever that tick chose and aims the survivor
        // at the machine it already stands 0.5 away from.
        survivor.index = 0;
        TickSeconds(0.5f);
        Assert.Equal(after, survivor.currentStateID);
        Assert.Equal(type == AIPlayerType.Advanced, survivor.repair);
        // With two machines in the list, turning away from index 0 can only lead to index 1.
        if (type == AIPlayerType.Low) Assert.Equal(1, survivor.index);
    }

    [Fact]
    public void Repair_DecodesTheMachineItStandsAt_AndSearchesOnOnceItIsDone()
    {
        // The survivor steps before the machine in a frame, so the machine's end reaches it only through the
        // touch that ends when the machine's trigger switches off. It touches the trigger before it arrives.
        var survivor = Survivor("decoder", new Vector3(0f, 0f, 1.3f), thinking: true);
        survivor.gameObject.AddComponent<NavMeshAgent>();
        survivor.aiType = AIPlayerType.Advanced;
        var go = new GameObject("Machine0") { tag = "Machine" };
        var machine = go.AddComponent<Machine>();
        machine.repairTime = 1f;
        Sys.machinesTrans.Add(go.transform);
        Tick(5);
        Assert.Equal(PlayerStateID.Search, survivor.currentStateID);
        // Moving from 1.3 to 0.6 away turns a mere touch of the trigger into an arrival, which is
        // what lets Search hand over to Repair.
        survivor.transform.position = new Vector3(0f, 0f, 0.6f);
        TickUntil(survivor, PlayerStateID.Repair);
        Tick(3);
        // The pairing is held on both sides, the survivor knowing its machine and the machine its
        // repairer, so both references are checked.
        Assert.Same(machine, survivor.currentMachine);
        Assert.Same(survivor.gameObject, machine.repairPlayer);

        // Well past the repair time of 1 s, which leaves room for the trigger to switch off and
        // the survivor to react.
        TickSeconds(2.2f);
        Assert.True(machine.RepairComplete);
        Assert.Equal(PlayerStateID.Search, survivor.currentStateID);
        Assert.False(survivor.repair);
        // The finished machine is still the only one in the list and the survivor is still beside
        // it, so another second shows that it does not start repairing it again.
        TickSeconds(1f);
        Assert.Equal(PlayerStateID.Search, survivor.currentStateID);
    }

    [Fact]
    public void Search_AtAMachineSomeoneElseDecodes_AimsAtAnotherOne()
    {
        var machines = Machines(Vector3.zero, new Vector3(0f, 0f, 30f));
        // Any other object in repairPlayer marks the machine as taken. The survivor is Advanced,
        // so it is not its skill that turns it away.
        machines[0].repairPlayer = new GameObject("other");
        var survivor = Survivor("latecomer", new Vector3(0f, 0f, 0.5f), thinking: true);
        survivor.aiType = AIPlayerType.Advanced;
        Tick();
        survivor.index = 0;
        TickSeconds(0.5f);
        Assert.Equal(PlayerStateID.Search, survivor.currentStateID);
        Assert.Equal(1, survivor.index);
    }

    [Fact]
    public void Strikes_EachCostALife_AndTheSixthLeadsToDeath()
    {
        var hunter = Hunter(new Vector3(0f, 0f, 15f), thinking: false);
        var survivor = Survivor("victim", Vector3.zero, thinking: true);
        hunter.lockedPlayer = survivor.transform;
        Tick();
        // Lives run 4, 3, 2, 1, 0 over the five strikes. A survivor with 0 lives left still
        // recovers; it takes one more strike to reach Death.
        for (int strike = 1; strike <= 5; strike++)
        {
            survivor.beAttack = true;
            TickUntil(survivor, PlayerStateID.BeAttacked);
            // Entering BeAttacked uses up the flag, so each strike has to set it again.
            Assert.False(survivor.beAttack);
            Assert.Equal(5 - strike, survivor.lifeValue);
            // Brackets the two seconds a strike holds the survivor: still held at 1.9 s, released
            // by 2.1 s. The state it goes to next is left open, but the hurt speed must outlast
            // BeAttacked.
            TickSeconds(1.9f);
            Assert.Equal(PlayerStateID.BeAttacked, survivor.currentStateID);
            TickSeconds(0.2f);
            Assert.NotEqual(PlayerStateID.BeAttacked, survivor.currentStateID);
            Assert.Equal(PlayerBeAtteckState.HurtMoveSpeed, survivor.moveSpeed);
        }
        survivor.beAttack = true;
        TickUntil(survivor, PlayerStateID.Death);
        Assert.True(survivor.death);
        Assert.Equal("Untagged", survivor.gameObject.tag);
        // Longer than the two seconds after which a strike lets go, so Death is shown not to be
        // left in the same way.
        TickSeconds(3f);
        Assert.Equal(PlayerStateID.Death, survivor.currentStateID);
    }

    [Fact]
    public void Disguised_OutOfTheHuntersSightForTwoAndAHalfSeconds_Hides_AndOneClearSightingRestartsTheCount()
    {
        Sys.startGame = false;
        Hunter(new Vector3(0f, 0f, 8f), thinking: false);
        // Stands at z 4, between the survivor at 0 and the hunter at 8, and so blocks the line of
        // sight until its collider is disabled.
        var wall = Wall(new Vector3(0f, 1f, 4f), new Vector3(4f, 4f, 0.2f));
        var survivor = Survivor("prop", Vector3.zero, thinking: true);
        survivor.isObject = true;

        TickSeconds(1.5f);
        Assert.True(survivor.isCollider);
        wall.enabled = false;
        Tick(3);
        Assert.True(survivor.findEnemy);
        wall.enabled = true;
        // Out of sight for 1.5 s before the sighting and 2.3 s after it, 3.8 s in all, yet not
        // hidden: only the time since the sighting counts. Another 0.4 s makes 2.7 s and passes
        // the limit of 2.5 s.
        TickSeconds(2.3f);
        Assert.False(survivor.hide);
        TickSeconds(0.4f);
        Assert.True(survivor.hide);
    }

    [Fact]
    public void SecondDisguise_ReplacesTheFirst_AndTheHumanFormComesBack()
    {
        Sys.startGame = false;
        var survivor = Survivor("changer", Vector3.zero, thinking: true);
        for (int i = 0; i < 2; i++)
        {
            var prop = new GameObject("Chair" + i) { layer = LayerMask.NameToLayer("Object") };
            prop.transform.position = new Vector3(1f + i, 0f, 0f);
            prop.AddComponent<BoxCollider>();
        }
        Tick(2);
        Assert.True(survivor.findObject);

        survivor.BecomeObject();
        Tick();
        survivor.BecomeObject();
        Tick();
        Assert.True(survivor.isObject);
        // One child that stays throughout plus one copy of a prop. A count of 3 would mean that
        // the first disguise was left behind when the second was put on.
        Assert.Equal(2, survivor.transform.childCount);
        Assert.False(survivor.body.activeSelf);
        var copy = survivor.transform.GetChild(1).gameObject;
        // The prop was on the Object layer, but its copy must carry the survivor's tag and layer.
        Assert.Equal("Player", copy.tag);
        Assert.Equal(LayerMask.NameToLayer("Player"), copy.layer);

        survivor.ReturnToAdultForm();
        Tick();
        Assert.False(survivor.isObject);
        Assert.Equal(1, survivor.transform.childCount);
        Assert.True(survivor.body.activeSelf);
    }

    /// <summary>
    /// At 15 away, a hunter after someone else lets the survivor go back to Search, while one
    /// locked on it makes it run. At 5 away it keeps still, although the hunter is after someone
    /// else.
    /// </summary>
    [Theory]
    [InlineData(false, 15f, PlayerStateID.Search)]
    [InlineData(true, 15f, PlayerStateID.RunAway)]
    [InlineData(false, 5f, PlayerStateID.Object)]
    public void Object_HoldsUntilTheHunterTurnsToIt_OrLeavesOnceItIsFarAndAfterSomeoneElse(bool hunted, float away, PlayerStateID after)
    {
        var hunter = Hunter(new Vector3(0f, 0f, away), thinking: false);
        var other = Survivor("other", new Vector3(30f, 0f, 0f));
        var survivor = Survivor("still", Vector3.zero);
        // The survivor is not thinking here, so the hunter it reacts to is handed to it directly.
        survivor.enemyTran = hunter.transform;
        survivor.InitFSM();
        survivor.fsm.PerformTransition(PlayerTransition.BeObject);
        Assert.Equal(PlayerStateID.Object, survivor.currentStateID);

        hunter.lockedPlayer = hunted ? survivor.transform : other.transform;
        survivor.fsm.Update(survivor.gameObject);
        Assert.Equal(after, survivor.currentStateID);
    }
}
