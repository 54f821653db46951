using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ui;

/// <summary>Fades the start-of-match line, the task banner and a tip line in and out.</summary>
public partial class TipPanel : WindowManager
{
    public TipPanel tipPanel;
    public Text textStartTip;
    public Image imageTask;
    public Text textModel;
    public Text textTask;
    public Text textTip;
    public Image imageTip;
}
