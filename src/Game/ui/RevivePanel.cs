using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.ui;

/// <summary>The remaining-time bar while the user's survivor is down.</summary>
public partial class RevivePanel : MonoBehaviour
{
    public Image image_Prg;
    public bool isDeathing;
    public float countNum;

    /// <summary>Opens the bar full and remembers the length of the revive window.</summary>
    public void ShowDeathPanel()
    {
        gameObject.SetActive(true);
        image_Prg.fillAmount = 1f;
        isDeathing = true;
        countNum = CharacterManager.Instance.reviveTime;
    }

    protected override void Update()
    {
        if (!isDeathing) return;
        var character = CharacterManager.Instance;
        // Quitting the match while down takes the character away with the scene; the bar must not stay over the menu.
        if (character == null)
        {
            HideDeathPanel();
            return;
        }
        if (image_Prg.fillAmount > 0.01f) image_Prg.fillAmount = character.reviveTime * (1f / countNum);
    }

    /// <summary>Closes the bar and gives the character its full revive window back for the next time it goes down.</summary>
    public void HideDeathPanel()
    {
        gameObject.SetActive(false);
        image_Prg.fillAmount = 1f;
        isDeathing = false;
        // Never shown yet: there is no length to restore, and writing 0 would end the next revive window at once.
        if (countNum > 0f && CharacterManager.Instance != null) CharacterManager.Instance.reviveTime = countNum;
    }
}
