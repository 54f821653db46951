using SchoolEscape.Engine.Tweening;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

/// <summary>The side chooser in front of character selection; it always opens on the survivor side.</summary>
public class ModelPanel : WindowManager
{
    private const float FadeSeconds = 0.3f;
    private const float Dimmed = 0.5f;

    public ModelPanel modelPanel;
    public CharacterPanel characterPanel;
    public Image player;
    public Image enemy;

    protected override void OnEnable() => ChoicePlayer();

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
    }

    public void ChoiceEnemy()
    {
        player.TweenAlpha(Dimmed, FadeSeconds);
        enemy.TweenAlpha(1f, FadeSeconds);
        GameManager.Instance.isHidden = false;
    }

    public void CloseModelPanel() => SetWndState(false);

    public void IntoChoiceCharPanel()
    {
        SetWndState(false);
        characterPanel.SetWndState(true);
    }
}
