/*
 * Moves the survivor between states: SetAIState runs the old state's exit work, records the change
 * and runs the new state's entry work. Entry work may call SetAIState again, so one call can pass
 * through several states, and currentState may then differ from the state asked for: a hit goes
 * through Hurt and RunAway to Search before it returns. Being down is therefore carried by isDying
 * and not by currentState, which is back at Search while the survivor crawls.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.aisurvivor.classic;

public partial class AiPlayer
{
    /// <summary>How fast a downed survivor crawls on.</summary>
    public const float CrawlSpeed = 0.2f;

    /// <summary>The only state change: leaves the current state, records it, enters the new one; nothing after death.</summary>
    public void SetAIState(AiPlayerState state)
    {
        if (currentState == AiPlayerState.Death) return;
        Leave(currentState);
        lastState = currentState;
        currentState = state;
        // NullState, Object and Heal have no case, so entering them only records the change.
        switch (state)
        {
            case AiPlayerState.Search:
                AimAtRandomMachine();
                RollSpeedBurst();
                break;
            case AiPlayerState.Repair:
                StartRepair();
                if (!GameSys.IsSurvivorSide) SetOutline(true);
                break;
            case AiPlayerState.RunAway:
                // There is no separate flight: passing on to Search draws a random machine again
                // and leaves lastState at RunAway.
                SetAIState(AiPlayerState.Search);
                break;
            case AiPlayerState.Hurt:
                EnterHurt();
                break;
            case AiPlayerState.Dying:
                EnterDying();
                break;
            case AiPlayerState.Death:
                EnterDeath();
                break;
        }
    }

    private void Leave(AiPlayerState state)
    {
        if (state == AiPlayerState.Hurt)
        {
            // This one lasts: on the survivor side a speed burst after a hit runs at 4, while the
            // walk itself drops to 2.5.
            moveSpeed = 4f;
            SetMoveSpeed(2.5f);
        }
        else if (state == AiPlayerState.Repair)
        {
            StopRepair();
            if (!GameSys.IsSurvivorSide) SetOutline(false);
        }
    }

    // Three hits are taken; the fourth, at no health left, downs the survivor.
    private void EnterHurt()
    {
        SetBool("BeAttack", true);
        beAttack = false;
        if (hpValue <= 0) SetAIState(AiPlayerState.Dying);
        else
        {
            hpValue--;
            PlayVoice(IsMan ? SoundName.beAttack_man : SoundName.beAttack_woman);
        }
        // A new hit restarts the wait: with hurtCD at 5, hits at 0 s and 3 s end the hurt pose at
        // 8 s, not at 5 s.
        StopCoroutine(nameof(HurtToMove));
        this.StartDelayed(nameof(HurtToMove), TunedWait.For(ref _hurtWait, hurtCD), static p => p.HurtToMove());
        SetAIState(AiPlayerState.RunAway);
    }

    private void EnterDying()
    {
        ClearHunterTarget();
        // Tested before isDying is set, and again in EnterDeath, so a survivor hit or killed while
        // already down is not counted twice.
        if (!GameSys.IsSurvivorSide && !isDying) AddKill();
        isDying = true;
        SetBool("Death", true);
        if (agent != null) agent.speed = CrawlSpeed;
        LieClear();
        AimAtRandomMachine();
        ShowTip(DownTip);
        PlayVoice(IsMan ? SoundName.die_man : SoundName.die_woman);
        if (GameSys.IsSurvivorSide) RollSelfRevive();
    }

    private void EnterDeath()
    {
        ClearHunterTarget();
        SetBool("Death", true);
        if (agent != null) agent.isStopped = true;
        ShowTip(DeadTip);
        if (!GameSys.IsSurvivorSide && !isDying) AddKill();
        PlayVoice(IsMan ? SoundName.die_man : SoundName.die_woman);
        if (body != null) body.SetActive(false);
    }

    // The body lies where the floor is clear and stays turned so while it crawls, so it never sinks into furniture.
    private void LieClear()
    {
        var facing = LyingRoom.Facing(transform.position, transform.forward);
        transform.rotation = Quaternion.LookRotation(facing, Vector3.up);
        // Update hands the turning back to the agent once isDying clears.
        if (agent != null) agent.updateRotation = false;
    }

    private bool IsMan => data != null && data.isMan;

    private static void ClearHunterTarget()
    {
        EventListener.Dispatch(MatchEvents.HunterLetGo);
    }

    private static void AddKill()
    {
        var sys = GameSys.Instance;
        if (sys != null) sys.AddKillNum(1);
    }

    private void SetOutline(bool on)
    {
        if (outline != null) outline.enabled = on;
    }

    private void AimAtRandomMachine()
    {
        var sys = GameSys.Instance;
        if (agent == null || sys == null || sys.machinesTrans.Count == 0) return;
        // StepSearch uses the same index to look up the approach point in machinesTransList, so
        // both lists must keep the same order.
        machinesIndex = GameRandom.Current.Range(0, sys.machinesTrans.Count - 1);
        var machine = sys.machinesTrans[machinesIndex];
        if (machine != null) agent.SetDestination(machine.position);
    }

    // One burst a match; after each roll, the next is allowed once 7 s of Search entries have counted down.
    private void RollSpeedBurst()
    {
        // True means a roll is allowed. Each call takes off one frame's time, so at 0.02 s a frame
        // the 7 s last about 350 calls.
        if (!lockAccelerate)
        {
            if (lockAccelerateTime <= 0f) lockAccelerate = true;
            else lockAccelerateTime -= Time.deltaTime;
            return;
        }
        int r = GameRandom.Current.Range(0, 9);
        if (SkillRoll.Bursts(aiType, r) && isAccelerate)
        {
            SetFloat("Speed", 6f);
            SetFloat("MotionSpeed", 1f);
            if (agent != null) agent.speed = GameSys.IsSurvivorSide ? moveSpeed : hideSpeed;
            isAccelerate = false;
        }
        lockAccelerate = false;
        lockAccelerateTime = SkillRoll.BurstPause;
    }

    // Rolled once a match, with odds falling as the clock runs down: 8, 5, 2 and 0 in 10.
    private void RollSelfRevive()
    {
        if (isAutoRevive) return;
        // Without a GameSys the minutes count as 0, which no range accepts. At 5 minutes, a draw
        // of 4 revives and a draw of 5 does not.
        int m = GameSys.Instance != null ? GameSys.Instance.min : 0;
        int r = GameRandom.Current.Range(0, 9);
        bool revive = (m >= 7 && r <= 7) || (m >= 4 && m <= 6 && r <= 4) || (m >= 1 && m <= 3 && r <= 1);
        if (revive) this.StartDelayed(HealDelay, static p => p.DelayHeal());
        isAutoRevive = true;
    }
}
