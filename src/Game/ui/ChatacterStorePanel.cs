using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.ui;

/// <summary>The character store: fragments, unlocks and the character in use.</summary>
public class ChatacterStorePanel : WindowManager
{
    public override void OnBtnClick(GameObject go) => SoundManager.instance.PlayEffect(SoundName.click, 0.7f);

    public void CloseChatacterStorePanel() => SetWndState(false);
}
