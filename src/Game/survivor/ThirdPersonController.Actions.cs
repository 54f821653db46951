using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.survivor;

public partial class ThirdPersonController
{
    private static readonly WaitForSeconds HurtTime = new(2f);
    private const float DownSpeed = 0.2f;
    private const float RevivedSpeed = 6f;

    /// <summary>The repair button: sits down at the machine in reach and starts decoding it.</summary>
    public void RepairMachine()
    {
        characterManager.repair = true;
        if (characterManager.isProp) characterManager.ChangeHuman();
        if (_hasAnimator) _animator.SetBool(_animIDRepair, true);
        SetRepairPanel(true);
        if (characterManager.repair_btn != null) characterManager.repair_btn.SetActive(false);
        var machine = characterManager.currentMachine;
        if (machine == null) return;
        machine.StartRepair(gameObject);
        var sound = SoundManager.instance;
        if (sound == null) return;
        sound.PlayOtherMusic(SoundName.decode, 1f);
        sound.PlayOther1Music(SoundName.heart, 1f);
    }

    /// <summary>Gets up from the machine: pose, dialog and decoding sounds off, and the machine stops counting.</summary>
    public void OutMachine()
    {
        characterManager.repair = false;
        if (_hasAnimator) _animator.SetBool(_animIDRepair, false);
        SetRepairPanel(false);
        var sound = SoundManager.instance;
        if (sound != null)
        {
            sound.StopOtherMusic();
            sound.StopOther1Music();
        }
        isRepair = false;
        var machine = characterManager.currentMachine;
        if (machine != null) machine.StopRepair();
    }

    /// <summary>The hit reaction: 2 s at hurt speed, breaking off any decoding.</summary>
    public void Hurt()
    {
        isHurt = true;
        if (characterManager != null && characterManager.currentMachine != null)
        {
            var repair = GetComponent<RepairMachine>();
            if (repair != null) repair.BeAttack();
            if (SoundManager.instance != null) SoundManager.instance.StopOtherMusic();
        }
        if (_hasAnimator) _animator.SetBool(_animIDHurt, true);
        this.StartDelayed(HurtTime, static c => c.EndHurt());
    }

    private void EndHurt()
    {
        if (_hasAnimator) _animator.SetBool(_animIDHurt, false);
        isHurt = false;
    }

    public void Death()
    {
        MoveSpeed = DownSpeed;
        death = true;
        if (_hasAnimator) _animator.SetBool(_animIDDeath, true);
    }

    public void Revive()
    {
        MoveSpeed = RevivedSpeed;
        death = false;
        if (_hasAnimator) _animator.SetBool(_animIDDeath, false);
    }

    /// <summary>The flash-camera pose.</summary>
    public void Camera()
    {
        if (_hasAnimator) _animator.SetTrigger(_animIDCamera);
    }

    /// <summary>The hunter's swing; its state takes the steering away until it ends.</summary>
    public void Attack()
    {
        if (!_hasAnimator) return;
        // The swing takes the steering only through its state's hook, so the state played must carry it whatever controller the scene gave.
        if (_animator.runtimeAnimatorController != null) AnimatorState.AttachTo(_animator.runtimeAnimatorController);
        _animator.Play(AnimatorState.AttackState);
    }

    public void Heal()
    {
        if (_hasAnimator) _animator.SetBool(_animIDHeal, true);
    }

    public void ExitHeal()
    {
        if (_hasAnimator) _animator.SetBool(_animIDHeal, false);
    }

    private static void SetRepairPanel(bool shown)
    {
        var rules = GameSys.Instance;
        if (rules != null && rules.repairPanel != null) rules.repairPanel.SetWndState(shown);
    }
}
