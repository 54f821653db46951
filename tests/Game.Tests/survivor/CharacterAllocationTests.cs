/*
 * Checks that settled frames of the character's code allocate no managed memory. Each test brings
 * the character into a state, then passes AllocationMeter.SteadyBytes the step to repeat and
 * expects zero.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public class CharacterAllocationTests : CharacterFixture
{
    [Fact]
    public void SteadyFrames_HealingWithTheDisguiseCoolingDown_AllocateNothing()
    {
        var cure = Teammate("Student_2", dying: true, new Vector3(0.5f, 0f, 0.5f));
        Tick(3);
        Character.Heal();
        Character.ChangeProp();
        Tick(45);

        Assert.Equal(0, AllocationMeter.SteadyBytes(() => Tick(), 20));
        // Both must still hold after the measurement; otherwise the measured frames could have
        // been idle ones.
        Assert.True(cure.isCuring);
        Assert.True(Character.changeTime > 0f);
    }

    [Fact]
    public void Disguise_ChangingBackAndForth_AllocatesNothing()
    {
        Character.ChangeProp();
        Host.TickSeconds(2.6f);

        // A press is refused for 2.5 seconds after the last change, so the 2.6-second wait makes
        // consecutive passes alternate between prop and human.
        Assert.Equal(0, AllocationMeter.SteadyBytes(() => { Character.ChangeProp(); Host.TickSeconds(2.6f); }, 2));
    }

    [Fact]
    public void SteadyFrames_DownWithTheReviveWindowRunning_AllocateNothing()
    {
        Character.lifeValue = 0;
        Character.Hurt();
        Tick(30);

        Assert.Equal(0, AllocationMeter.SteadyBytes(() => Tick(), 60));
        Assert.True(Character.death && !Character.isSettle);
    }
}
