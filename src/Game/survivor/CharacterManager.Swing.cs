using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.survivor;

public partial class CharacterManager
{
    private WaitForSeconds _atkWait;

    /// <summary>The hunter's swing, when it is ready and the character stands on the ground.</summary>
    public void Attack()
    {
        if (!canAtk || personController == null || !personController.Grounded) return;
        personController.Attack();
    }

    /// <summary>Called by the swing clip: the cooldown starts at the blow, not at the press.</summary>
    public void AttackEvent()
    {
        canAtk = false;
        this.StartDelayed(TunedWait.For(ref _atkWait, atkCD), static c => c.canAtk = true);
    }

    /// <summary>Called by the jump clip.</summary>
    public void JumpSoundEvent()
    {
        if (SoundManager.instance != null) SoundManager.instance.PlayEffect(SoundName.jump, SoundManager.EffectVolume);
    }
}
