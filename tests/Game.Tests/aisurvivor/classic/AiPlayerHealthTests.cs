/*
 * Exercises how the classic survivor takes hits, goes down, may revive itself and finally dies.
 * Tests place a survivor, tick so that it is set up, then drive it through BeAttack or SetAIState
 * and read its state, speed and health. The shared Rules object supplies the minutes left and
 * counts downed survivors, and the side the user plays changes what a fall does. Random draws are
 * fixed beforehand wherever the outcome hangs on one.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.core;
using SchoolEscape.Game.Tests.hunter;
using Xunit;

namespace SchoolEscape.Game.Tests.aisurvivor.classic;

/// <summary>The classic computer survivor's hits, falls, self-revive and voices.</summary>
public class AiPlayerHealthTests : OpponentFixture
{
    [Fact]
    public void BeAttack_FourthHitAtFullHealth_DownsTheSurvivor_StatusToldAfterEachHit()
    {
        var survivor = Survivor("Ai1", Vector3.zero);
        Tick();
        survivor.StartAI();
        var told = new List<(string name, int hp, bool dying)>();
        // The values are copied inside the handler, so the list shows what a listener would see at
        // the moment of each event, not the final state.
        EventListener.On<string>(PathData.Event_UpdatePlayerStatus, n => told.Add((n, survivor.hpValue, survivor.isDying)));

        for (int hit = 1; hit <= 3; hit++)
        {
            survivor.BeAttack();
            Assert.False(survivor.isDying, "down after hit " + hit);
        }
        // The third hit already brought health to 0 without a fall; it takes one more hit at 0 to
        // go down. The survivor then returns to Search, crawling at 0.2.
        survivor.BeAttack();

        Assert.True(survivor.isDying);
        Assert.Equal(0, survivor.hpValue);
        Assert.Equal(AiPlayerState.Search, survivor.currentState);
        Assert.Equal(0.2f, survivor.agent.speed);
        Assert.Equal(new[] { ("Ai1", 2, false), ("Ai1", 1, false), ("Ai1", 0, false), ("Ai1", 0, true) }, told);
    }

    [Fact]
    public void BeAttack_HunterSideDownedSurvivorHitAgain_CountedOnceWithoutSelfRevive()
    {
        // Set before the survivor is made. On this side a fall counts towards aiDeathNum and no
        // self-revive is rolled.
        UserPlaysHunter();
        var survivor = Survivor("Ai1", Vector3.zero);
        Tick();
        survivor.StartAI();

        for (int hit = 0; hit < 4; hit++) survivor.BeAttack();
        Assert.True(survivor.isDying);
        Assert.Equal(1, Rules.aiDeathNum);

        // A hit on a survivor already down must not raise the count again.
        survivor.BeAttack();

        Assert.Equal(1, Rules.aiDeathNum);
        Assert.True(survivor.isDying);
        Assert.False(survivor.isAutoRevive);
    }

    [Fact]
    public void BeAttack_HitAtFullHealth_LeavesItSearchingSlowerWithANewMachine()
    {
        MachineAt(new Vector3(5f, 0f, 0f), new Vector3(5f, 0f, 1f));
        var survivor = Survivor("Ai1", Vector3.zero);
        Tick(2);
        survivor.StartAI();

        survivor.BeAttack();

        Assert.Equal(AiPlayerState.Search, survivor.currentState);
        // No tick has passed since the hit, so the one call went through RunAway and on to Search.
        Assert.Equal(AiPlayerState.RunAway, survivor.lastState);
        // The agent is slowed while moveSpeed is still 4, so the two must not be taken for the
        // same value.
        Assert.Equal(2.5f, survivor.agent.speed);
        Assert.Equal(4f, survivor.moveSpeed);
    }

    /// <summary>
    /// The rows pair a passing and a failing draw in each band of the clock: with 10 or 7 minutes
    /// left 7 passes and 8 fails, with 6 or 4 left 4 passes and 5 fails, with 3 or 1 left 1 passes
    /// and 2 fails. At 0 minutes even a draw of 0 fails.
    /// </summary>
    [Theory]
    [InlineData(10, 7, true)]
    [InlineData(7, 8, false)]
    [InlineData(6, 4, true)]
    [InlineData(4, 5, false)]
    [InlineData(3, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(0, 0, false)]
    public void Dying_SurvivorSide_SelfReviveRolledByTheClock(int minutes, int draw, bool revives)
    {
        var survivor = Survivor("Ai1", Vector3.zero);
        Tick();
        Rules.min = minutes;
        NextDrawIs(draw);

        survivor.SetAIState(AiPlayerState.Dying);

        // True whatever the draw, so the flag records that the roll was made; the running
        // coroutine tells whether it succeeded.
        Assert.True(survivor.isAutoRevive);
        Assert.Equal(revives ? 1 : 0, Engine.Coroutines.CountFor(survivor));
    }

    [Fact]
    public void Dying_SecondTime_RollsNoSecondSelfRevive()
    {
        var survivor = Survivor("Ai1", Vector3.zero);
        Tick();
        survivor.SetAIState(AiPlayerState.Dying);
        // Cleared by hand so that the survivor can fall a second time.
        survivor.isDying = false;
        // Lets a revive started by the first, unfixed roll run out, as it would otherwise be
        // counted below.
        Tick(Frames(3.5f));
        NextDrawIs(0);

        survivor.SetAIState(AiPlayerState.Dying);

        Assert.Equal(0, Engine.Coroutines.CountFor(survivor));
    }

    [Fact]
    public void HurtToMove_RepairStartedWithinHurtCD_PullsBackToSearch()
    {
        var machine = MachineAt(new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, 1f));
        var survivor = Survivor("Ai1", Vector3.zero, AIPlayerType.Advanced);
        Tick();
        survivor.StartAI();
        survivor.BeAttack();
        // Repair starts 2 s after the hit. It still holds 2.9 s later and is gone at 3.1 s, so the
        // pull back to Search falls between 4.9 s and 5.1 s after the hit.
        Tick(Frames(2f));
        survivor.SetAIState(AiPlayerState.Repair);
        survivor.currentMachine = machine;
        Assert.True(survivor.repair);

        Tick(Frames(2.9f));
        Assert.Equal(AiPlayerState.Repair, survivor.currentState);
        Tick(Frames(0.2f));

        Assert.Equal(AiPlayerState.Search, survivor.currentState);
        Assert.False(survivor.repair);
    }

    [Fact]
    public void Death_IsFinalAndHidesTheModel()
    {
        var survivor = Survivor("Ai1", Vector3.zero);
        Tick();
        survivor.SetAIState(AiPlayerState.Death);

        // Neither a new state nor a hit may bring the survivor back from Death.
        survivor.SetAIState(AiPlayerState.Search);
        survivor.BeAttack();

        Assert.Equal(AiPlayerState.Death, survivor.currentState);
        Assert.False(survivor.body.activeSelf);
        Assert.True(survivor.agent.isStopped);
    }

    /// <summary>
    /// Adds the case of a survivor without character data, which a bool could not express.
    /// </summary>
    public enum Voice { Man, Woman, NoData }

    [Theory]
    [InlineData(Voice.Man, "beAttack_man", "die_man")]
    [InlineData(Voice.Woman, "beAttack_woman", "die_woman")]
    [InlineData(Voice.NoData, "beAttack_woman", "die_woman")]
    public void Voices_ChosenByTheCharactersSex_WomanWithoutData(Voice voice, string hurt, string die)
    {
        var sounds = new GameObject("SoundManager");
        // Inactive until the clips are assigned, so that the manager wakes with its list filled.
        sounds.SetActive(false);
        var manager = sounds.AddComponent<SoundManager>();
        string[] names = { SoundName.mainBgm, SoundName.beAttack_man, SoundName.beAttack_woman, SoundName.die_man, SoundName.die_woman };
        // The samples do not matter; clips are told apart by name.
        manager.audioClipArr = Array.ConvertAll(names, n => new Engine.Audio.AudioClip(n, new float[441], 44100));
        sounds.SetActive(true);
        var survivor = Survivor("Ai1", Vector3.zero);
        if (voice != Voice.NoData) survivor.data = new Game.progress.CharacterData { isMan = voice == Voice.Man };
        Tick();

        survivor.BeAttack();
        Assert.Equal(hurt, manager.m_Effect.clip.name);
        survivor.SetAIState(AiPlayerState.Dying);
        Assert.Equal(die, manager.m_Effect.clip.name);
    }
}
