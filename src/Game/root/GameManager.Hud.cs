using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.root;

/// <summary>The in-match dialogs under the game root, for the match scene to wire into its characters and rules object.</summary>
public partial class GameManager
{
    public RepairPanel repairPanel;
    public RevivePanel revivePanel;
    public CurePanel curePanel;
    public TipPanel tipPanel;
    public WarnPanel warnPanel;
}
