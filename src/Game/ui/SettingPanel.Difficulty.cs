using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

public partial class SettingPanel
{
    public const string DifficultyLabel = "难度";
    public const string HowToPlayLabel = "玩法说明";

    /// <summary>The difficulty switch's caption: the level the next match plays at.</summary>
    public Text difficultyText;

    public HowToPlayPanel howToPlay;

    /// <summary>Steps the difficulty of the next match round 简单, 普通, 困难 and keeps it in the settings.</summary>
    public void OnDifficultyClick()
    {
        GameEngine.Current.GetService<Difficulty>().ChooseNext();
        ShowDifficulty();
    }

    public void ShowDifficulty()
    {
        if (difficultyText != null) difficultyText.text = DifficultyText.Current();
    }

    /// <summary>The card of the side the player is on (or last chose).</summary>
    public void OnHowToPlayClick()
    {
        if (howToPlay != null) howToPlay.Show(GameManager.Instance == null || GameManager.Instance.isHidden);
    }
}
