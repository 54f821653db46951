using SchoolEscape.Game.core;

namespace SchoolEscape.Game.ui;

/// <summary>Character selection, the last screen before a match.</summary>
public class CharacterPanel : WindowManager
{
    public void CloseCharacterPanel()
    {
        SetWndState(false);
        SoundManager.instance.PlayEffect(SoundName.click, 0.7f);
    }
}
