using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ui;

/// <summary>The remaining-time bar while the user's survivor is down.</summary>
public partial class RevivePanel : MonoBehaviour
{
    public Image image_Prg;
    public bool isDeathing;
    public float countNum;

    public void ShowDeathPanel() { }
    public void HideDeathPanel() { }
}
