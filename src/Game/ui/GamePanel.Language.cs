using SchoolEscape.Game.root;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.ui;

public partial class GamePanel : ILanguageListener
{
    /// <summary>The task lines again, in the language just chosen, while a match runs.</summary>
    public void OnLanguageChanged()
    {
        var sys = GameSys.Instance;
        var game = GameManager.Instance;
        if (sys == null || game == null || playerTaskUI == null) return;
        InitTaskInfo(game.isHidden ? sys.repairNum : sys.aiDeathNum);
    }
}
