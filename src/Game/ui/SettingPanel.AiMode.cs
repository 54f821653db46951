using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.lang;

namespace SchoolEscape.Game.ui;

public partial class SettingPanel
{
    public const string AiModeCaption = "对手AI（仅求生者局）";
    public const string ClassicAiText = "经典";
    public const string FsmAiText = "状态机";

    /// <summary>The caption of the opponents switch; it names the mode the next match runs.</summary>
    public Text aiModeText;

    /// <summary>Switches the computer opponents of the next match between the classic and the state-machine ones.</summary>
    public void OnAiModeClick()
    {
        var mode = GameEngine.Current.GetService<AiMode>();
        mode.Choose(mode.UsesStateMachines ? AiMode.Classic : AiMode.Fsm);
        ShowAiMode();
    }

    public void ShowAiMode()
    {
        if (aiModeText != null)
            aiModeText.text = LanguageManager.getLanguageText(GameEngine.Current.GetService<AiMode>().UsesStateMachines ? FsmAiText : ClassicAiText);
    }
}
