using SchoolEscape.Engine.UI;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.ui;

/// <summary>The healing bar while the user heals a downed teammate.</summary>
public partial class CurePanel : WindowManager
{
    public Image image_Prg;
    public AiInteractable ai;
    public float CureTotalTime;

    /// <summary>Takes the teammate being healed and its full healing time, right after the heal starts.</summary>
    public void SetCureTime()
    {
        ai = CharacterManager.Instance.aiInteractable;
        CureTotalTime = ai.cureTime;
    }

    protected override void Update() => SetCuring();

    // The panel outlives the match: a teammate kept after the bar hides would keep that match's scene alive.
    protected override void OnDisable()
    {
        image_Prg.fillAmount = 0f;
        ai = null;
    }

    /// <summary>Follows the healing timer; once healing stops for any reason the bar hides itself.</summary>
    public void SetCuring()
    {
        if (ai != null && ai.isCuring)
        {
            image_Prg.fillAmount = CharacterManager.Instance.aiInteractable.cureTimer / CureTotalTime;
            return;
        }
        SetWndState(false);
    }
}
