using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.match;

public partial class Machine
{
    public const float NormalSpeed = 0.5f;
    public const float PillSpeed = 1f;

    /// <summary>
    /// The display moves in steps finer than one shade of a drawn colour and a few millimetres of its strip, so frames
    /// that would not change what it shows leave its mesh alone.
    /// </summary>
    public const float ScreenStep = 1f / 256f;

    [NonSerialized] private float _shownProgress = -1f;

    // The decoder's own factor (a computer survivor's difficulty), read once when it starts.
    [NonSerialized] private float _decoderScale = 1f;

    /// <summary>A decoder starts or takes over; the computer hunter learns that someone is decoding.</summary>
    public void StartRepair(GameObject obj)
    {
        repairPlayer = obj;
        var survivor = obj != null ? obj.GetComponent<AiPlayer>() : null;
        _decoderScale = survivor != null ? survivor.decodeScale : 1f;
        isStart = true;
        isRepaired = true;
        if (EnemyAI.Instance != null) EnemyAI.Instance.hasPlayerInRepair = true;
    }

    /// <summary>The decoder leaves; the progress stays for whoever decodes next.</summary>
    public void StopRepair()
    {
        repairPlayer = null;
        isStart = false;
    }

    /// <summary>The per-frame decoding step: progress while someone decodes, then completion exactly once.</summary>
    public void OnRepairMachine()
    {
        if (!isStart) return;
        if (repairTimer <= repairTime)
        {
            var character = CharacterManager.Instance;
            repairSpeed = character != null && character.iTill ? PillSpeed : NormalSpeed;
            repairTimer += Time.deltaTime * repairSpeed * _decoderScale;
            if (screen != null) ShowProgress(repairTimer / repairTime);
            if (repairTimer <= repairTime) return;
        }
        ReleaseDecoder();
        if (RepairComplete) return;
        var rules = GameSys.Instance;
        if (rules != null) rules.GetRepairedMachine(this);
        RepairComplete = true;
        if (checkCollider != null) checkCollider.enabled = false;
        if (outline != null) outline.enabled = false;
        if (rules != null) rules.AddRepairNum(1);
    }

    private void ShowProgress(float progress)
    {
        if (progress < 1f && MathF.Abs(progress - _shownProgress) < ScreenStep) return;
        _shownProgress = progress;
        screen.SetProgress(progress);
    }

    private void ReleaseDecoder()
    {
        if (repairPlayer == null) return;
        var user = repairPlayer.GetComponent<ThirdPersonController>();
        if (user != null)
        {
            user.OutMachine();
            repairPlayer = null;
            return;
        }
        // A state-machine survivor notices the completion by itself; its disabled classic twin stays out of it.
        var ai = repairPlayer.GetComponent<AiPlayer>();
        if (ai != null && ai.enabled) ai.StopRepair();
    }
}
