using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ui;

/// <summary>Pulses a warning picture.</summary>
public partial class WarnPanel : WindowManager
{
    public WarnPanel warnPanel;
    public Image imageWarn;
}
