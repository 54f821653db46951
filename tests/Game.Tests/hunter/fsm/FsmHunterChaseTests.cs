/*
 * Follows the state-machine hunter from sighting to strike and checks what makes it let go. The
 * tests place a target, tick until the hunter reaches Chase or Attack by itself, then change one
 * condition such as distance, sight or remaining life. The state reached next tells the causes
 * apart: a target out of range leads to Patrol, blocked sight to Observe.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.hunter.fsm;
using Xunit;

namespace SchoolEscape.Game.Tests.hunter.fsm;

/// <summary>The state-machine hunter's chase and its strike cycle.</summary>
public class FsmHunterChaseTests : FsmMatchFixture
{
    [Fact]
    public void Attack_OnTheUser_StrikesThroughItsHurt_AndAtNoLifeLeftLetsGoInTheSameFrame()
    {
        var hunter = Hunter(Vector3.zero);
        var user = User(new Vector3(0f, 0f, 1f), 1);
        TickUntil(hunter, EnemyStateID.Attack);
        // The loop ends with the very frame that takes the last life, and no tick follows, so the
        // checks below prove that the hunter let go in that same frame.
        for (int i = 0; i < Frames(2f) && user.lifeValue > 0; i++) Tick();
        Assert.Equal(0, user.lifeValue);
        Assert.True(user.beAttack);
        Assert.Equal(EnemyStateID.Patrol, hunter.currentStateID);
        Assert.Null(hunter.lockedPlayer);
    }

    [Fact]
    public void Chase_EndsAsSoonAsTheTargetIsBeyondFive()
    {
        var hunter = Hunter(Vector3.zero);
        var survivor = Survivor("runner", new Vector3(0f, 0f, 3f));
        TickUntil(hunter, EnemyStateID.Chase);
        Assert.Same(survivor.transform, hunter.lockedPlayer);

        // Just past the limit of 5, one frame is enough. There is no grace time as there is for
        // blocked sight.
        survivor.transform.position = new Vector3(0f, 0f, 5.2f);
        Tick();
        Assert.Equal(EnemyStateID.Patrol, hunter.currentStateID);
    }

    [Fact]
    public void Chase_LosesTheTargetAfterTwoSecondsOfBlockedSight()
    {
        var hunter = Hunter(Vector3.zero);
        Survivor("hider", new Vector3(0f, 0f, 4f));
        TickUntil(hunter, EnemyStateID.Chase);

        var wall = Wall(new Vector3(0f, 1f, 2f), new Vector3(4f, 4f, 0.2f));
        TickSeconds(1f);
        // One clear frame between two blocked spells must restart the count. Sight is blocked for
        // 1 + 1.9 = 2.9 seconds in total, yet the chase holds; it ends only when the second spell
        // passes two seconds.
        wall.enabled = false;
        Tick();
        wall.enabled = true;
        TickSeconds(1.9f);
        Assert.Equal(EnemyStateID.Chase, hunter.currentStateID);
        TickSeconds(0.2f);
        Assert.Equal(EnemyStateID.Observe, hunter.currentStateID);
    }

    [Fact]
    public void Attack_StrikesHalfASecondIntoItsCycle_AndAVisitResumesTheCycleWhereTheLastOneStopped()
    {
        var hunter = Hunter(Vector3.zero);
        var survivor = Survivor("victim", new Vector3(0f, 0f, 1f));
        TickUntil(hunter, EnemyStateID.Attack);

        // Two frames short of half a second nothing has happened; three frames later the strike
        // has landed.
        Tick(Frames(0.5f) - 2);
        Assert.False(survivor.beAttack);
        Tick(3);
        Assert.True(survivor.beAttack);

        // Leave one second into the cycle; the next visit still owes the rest of it.
        TickSeconds(0.5f);
        survivor.beAttack = false;
        hunter.fsm.PerformTransition(EnemyTransition.LostPlayer);
        Tick();
        Assert.Equal(EnemyStateID.Attack, hunter.currentStateID);
        // The cycle lasts about four seconds and was left at one, so the next strike is due about
        // 3.5 seconds after the return. It is absent at 3.3 and present by 3.7; a cycle begun anew
        // would have struck after 0.5.
        TickSeconds(3.3f);
        Assert.False(survivor.beAttack);
        TickSeconds(0.4f);
        Assert.True(survivor.beAttack);
    }

    [Fact]
    public void Attack_OnASurvivorWithNoLifeLeft_GivesUpAtTheNextCycleStart()
    {
        var hunter = Hunter(Vector3.zero);
        var survivor = Survivor("spent", new Vector3(0f, 0f, 1f));
        survivor.lifeValue = 0;
        TickUntil(hunter, EnemyStateID.Attack);
        int frames = 0;
        while (hunter.currentStateID == EnemyStateID.Attack && frames < Frames(6f))
        {
            Tick();
            frames++;
        }
        Assert.Equal(EnemyStateID.Patrol, hunter.currentStateID);
        // The hunter does not notice the missing life on entry. It stays for one whole cycle of
        // about four seconds and drops the target when the next would begin.
        Assert.InRange(frames, Frames(3.95f), Frames(4.1f));
        Assert.Null(hunter.lockedPlayer);
    }
}
