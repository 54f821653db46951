using SchoolEscape.Game.core;

namespace SchoolEscape.Game.ui;

/// <summary>The ordinary and the super treasure chest.</summary>
public class TreasurePanel : WindowManager
{
    public void CloseTreasurePanel()
    {
        SetWndState(false);
        SoundManager.instance.PlayEffect(SoundName.click, 0.7f);
    }
}
