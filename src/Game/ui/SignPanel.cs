/*
 * Closes the sign-in window, hiding it first and then playing the click sound.
 */
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.ui;

/// <summary>The seven-day sign-in calendar.</summary>
public class SignPanel : WindowManager
{
    public void CloseSignPanel()
    {
        SetWndState(false);
        SoundManager.instance.PlayEffect(SoundName.click, 0.7f);
    }
}
