/*
 * Checks how MatchSenses.NearestOpenMachine chooses when the pilot already has a machine in mind.
 * RulesWith lays machines out along the x axis, and the tests ask from the origin with the kept
 * machine farther off than the other. The gaps are multiples of MatchSenses.KeepBonus, so they
 * follow that constant if it changes.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.autoplay;
using SchoolEscape.Game.match;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.autoplay;

public class MachineChoiceTests : GameTestFixture
{
    private GameSys RulesWith(params float[] machineX)
    {
        Engine.MakeCurrent();
        var holder = new GameObject("Holder");
        holder.SetActive(false);
        var rules = holder.AddComponent<GameSys>();
        rules.machines = new Machine[machineX.Length];
        for (int i = 0; i < machineX.Length; i++)
        {
            var machine = new GameObject("Machine" + i);
            machine.transform.SetParent(holder.transform, false);
            machine.transform.position = new Vector3(machineX[i], 0f, 0f);
            rules.machines[i] = machine.AddComponent<Machine>();
        }
        return rules;
    }

    [Theory]
    [InlineData(-1, false, 0)]  // nothing headed for yet: the nearer one
    [InlineData(1, false, 1)]   // the one headed for, a little farther, is kept
    [InlineData(1, true, 0)]    // unless it has been decoded meanwhile
    public void NearestOpenMachine_TheOneHeadedForALittleFarther_IsKept(int kept, bool keptDecoded, int expected)
    {
        // Machine 0 is 10 away and machine 1 is half a KeepBonus farther, a gap the bonus covers
        // as long as machine 1 is still open.
        var rules = RulesWith(10f, -10f - MatchSenses.KeepBonus * 0.5f);
        rules.machines[1].RepairComplete = keptDecoded;
        Assert.Equal(expected, MatchSenses.NearestOpenMachine(rules, Vector3.zero, false, default, kept));
    }

    [Fact]
    public void NearestOpenMachine_AnotherClearlyNearer_WinsOverTheOneHeadedFor()
    {
        // One and a half bonuses is more than the kept machine can make up.
        var rules = RulesWith(10f, -10f - MatchSenses.KeepBonus * 1.5f);
        Assert.Equal(0, MatchSenses.NearestOpenMachine(rules, Vector3.zero, false, default, kept: 1));
    }
}
