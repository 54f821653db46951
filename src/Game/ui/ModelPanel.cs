using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Engine.Tweening;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

/// <summary>
/// The side chooser in front of character selection, with the difficulty of the next match. It opens on the side
/// chosen last (kept in the settings), and before the first match on a side it shows that side's how-to-play card.
/// </summary>
public class ModelPanel : WindowManager
{
    public const string LastSideKey = "LastSide";
    private const float FadeSeconds = 0.3f;
    private const float Dimmed = 0.5f;

    public ModelPanel modelPanel;
    public CharacterPanel characterPanel;
    public HowToPlayPanel howToPlay;
    public Image player;
    public Image enemy;
    public Text difficultyText;

    protected override void OnEnable()
    {
        if (PlayerPrefs.GetInt(LastSideKey, 1) == 1) ChoicePlayer();
        else ChoiceEnemy();
        if (difficultyText != null) difficultyText.text = DifficultyText.Current();
    }

    /// <summary>Steps the difficulty of the next match, as the settings' switch does.</summary>
    public void OnDifficultyClick()
    {
        GameEngine.Current.GetService<Difficulty>().ChooseNext();
        if (difficultyText != null) difficultyText.text = DifficultyText.Current();
    }

    protected override void Start()
    {
        base.Start();
        modelPanel = this;
    }

    public void ChoicePlayer()
    {
        player.TweenAlpha(1f, FadeSeconds);
        enemy.TweenAlpha(Dimmed, FadeSeconds);
        GameManager.Instance.isHidden = true;
        PlayerPrefs.SetInt(LastSideKey, 1);
    }

    public void ChoiceEnemy()
    {
        player.TweenAlpha(Dimmed, FadeSeconds);
        enemy.TweenAlpha(1f, FadeSeconds);
        GameManager.Instance.isHidden = false;
        PlayerPrefs.SetInt(LastSideKey, 0);
    }

    public void CloseModelPanel() => SetWndState(false);

    public void IntoChoiceCharPanel()
    {
        SetWndState(false);
        bool survivorSide = GameManager.Instance.isHidden;
        if (howToPlay != null && !HowToPlayPanel.Seen(survivorSide)) howToPlay.Show(survivorSide, OpenCharacterPanel);
        else OpenCharacterPanel();
    }

    private void OpenCharacterPanel() => characterPanel.SetWndState(true);
}
