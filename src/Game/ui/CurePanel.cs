using SchoolEscape.Engine.UI;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.ui;

/// <summary>The healing bar while the user heals a downed teammate.</summary>
public partial class CurePanel : WindowManager
{
    public Image image_Prg;
    public AiInteractable ai;
    public float CureTotalTime;

    public void SetCureTime() { }
}
