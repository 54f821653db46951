/*
 * Shows how far the user's current machine is decoded. While enabled, each Update copies the ratio
 * of repairTimer to repairTime into the bar, and losing the character or its machine closes the
 * window.
 */
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.ui;

/// <summary>The decoding bar while the user decodes.</summary>
public partial class RepairPanel : WindowManager
{
    public Image image_Prg;
    public bool isRepair;

    protected override void OnEnable() => isRepair = true;

    protected override void Update()
    {
        if (isRepair) SetRepairPrg();
    }

    protected override void OnDisable()
    {
        // Emptied on closing so that the next opening does not begin with the last machine's
        // progress.
        image_Prg.fillAmount = 0f;
        isRepair = false;
    }

    /// <summary>Follows the character's machine; without one the bar hides itself.</summary>
    public void SetRepairPrg()
    {
        var character = CharacterManager.Instance;
        var machine = character != null ? character.currentMachine : null;
        if (machine == null)
        {
            SetWndState(false);
            return;
        }
        image_Prg.fillAmount = machine.repairTimer / machine.repairTime;
    }
}
