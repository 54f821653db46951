/*
 * Closes the store window, hiding it first and then playing the click sound.
 */
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.ui;

/// <summary>The item store.</summary>
public class StorePanel : WindowManager
{
    public void CloseStorePanel()
    {
        SetWndState(false);
        SoundManager.instance.PlayEffect(SoundName.click, 0.7f);
    }
}
