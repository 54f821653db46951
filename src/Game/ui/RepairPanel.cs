using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ui;

/// <summary>The decoding bar while the user decodes.</summary>
public partial class RepairPanel : WindowManager
{
    public Image image_Prg;
    public bool isRepair;
}
